namespace Engine;

/// <summary>Temporary stand-in for the engine's sound clip until audio lands.</summary>
public sealed class AudioClip;
