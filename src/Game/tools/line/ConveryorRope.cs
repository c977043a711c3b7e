namespace Game.Tools;

/// <summary>A conveyor's belt line: a plain line with no pins.</summary>
/// <remarks>The class name keeps the game's established spelling.</remarks>
public class ConveryorRope : Line;
