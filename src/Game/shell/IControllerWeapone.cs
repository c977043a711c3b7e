namespace Game.Shell;

/// <summary>Marks hand-held weapons, which the grab tool holds with a grip offset.</summary>
public interface IControllerWeapone;
