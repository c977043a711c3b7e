namespace Game.Titans;

/// <summary>The zombie titan's names.</summary>
public static class ZombieContent
{
    /// <summary>The family's tag, on every part, which its bullets spare.</summary>
    public const string Tag = "ZombieMonster";
}
