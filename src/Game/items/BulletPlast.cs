namespace Game.Items;

/// <summary>An explosive ball fired by launcher guns.</summary>
public class BulletPlast : Explosives;
