using Engine;

namespace Game.Items;

/// <summary>
/// A set-up step of templates only: <see cref="Apply"/> gives the sprite renderer on its own object the sprite of the
/// sprite renderer on its parent, so an overlay (a glow, a shade) always matches the part it lies on. Nothing happens
/// while the game runs.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Copies the parent's sprite onto this object's renderer; a template calls it once its parts are painted.</summary>
    public void Apply()
    {
        var own = GetComponent<SpriteRenderer>();
        var parent = Transform.Parent?.GameObject.GetComponent<SpriteRenderer>();
        if (own != null && parent != null) own.Sprite = parent.Sprite;
    }
}
