using Engine;

namespace Game.Shell;

/// <summary>How a solid map piece is painted: its body colour and a top band (grass, snow, sand) of a thickness in world units.</summary>
internal readonly record struct Surface(Color Body, Color Top, float TopThickness)
{
    /// <summary>A surface of one colour.</summary>
    public static Surface Plain(Color body) => new(body, body, 0);
}
