using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>
/// A limb's painter: draws wounds, paint, burning, acid and ice into a private copy of the limb's sprite, and puts
/// on cloth sprites. The marks themselves are drawn by the wound painter; until then they leave the sprite as it is.
/// </summary>
public class BodyTextureHandle : Component
{
    /// <summary>A wound at a world point; the colour and the diameter do not change the mark.</summary>
    public void TakeBlood(Vector2 worldPoint, Color colour, int diameter) { }

    /// <summary>A paint disc of <paramref name="diameter"/> pixels at a world point.</summary>
    public void FillColorInPosition(Vector2 worldPoint, Color colour, int diameter) { }

    /// <summary>Starts burning (water puts it out).</summary>
    public void HotBody() { }

    /// <summary>Freezes the limb in its pose (water or fire thaws it).</summary>
    public void StartIce() { }

    /// <summary>Starts acid, once per limb.</summary>
    public void TakeAxit() { }

    /// <summary>Puts on a cloth sprite; later marks are drawn on it.</summary>
    public void AppyTexture(Sprite sprite)
    {
        if (TryGetComponent<SpriteRenderer>(out var renderer)) renderer.Sprite = sprite;
    }
}
