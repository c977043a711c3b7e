using System.Numerics;

namespace Game.Shell;

/// <summary>An object the grab tool can hold: told when the grab joint takes hold and when it lets go (2D world points).</summary>
public interface IGrabableObject
{
    void BeginGrab(Vector2 pos);

    void EndGrab(Vector2 pos);
}
