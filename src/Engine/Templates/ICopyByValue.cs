namespace Engine;

/// <summary>
/// Marks a plain data class that components hold by reference but that every copy must own: the copier clones it
/// field by field (with the same remapping rules) instead of sharing it.
/// </summary>
public interface ICopyByValue;
