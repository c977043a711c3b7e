using Engine;

namespace Game.Titans;

/// <summary>The third TV titan.</summary>
public class TitanTvV3 : TitanAction
{
    /// <summary>The family's tag, on every part of the titan.</summary>
    public const string FamilyTag = "TitanTv3";
}
