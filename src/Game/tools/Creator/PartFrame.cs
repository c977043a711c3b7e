using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tools;

/// <summary>
/// How one part of the template body shows: its look image covers the limb's rectangle, or, for a picture, stands
/// on the limb's bottom edge one third of a world unit wide, as the spawned character wears it; the part's local
/// scale sizes the whole part around the limb's centre.
/// </summary>
public class PartFrame : Component
{
    /// <summary>The image that shows the part's look.</summary>
    public Image? look;

    /// <summary>The limb's size at scale 1, canvas units.</summary>
    public Vector2 limbSize;

    /// <summary>Canvas units per world unit of the template body.</summary>
    public float unitsPerWorldUnit;

    /// <summary>Shows <paramref name="sprite"/>; a picture (<paramref name="isPicture"/>) keeps its aspect at one third of a unit wide.</summary>
    public void Show(Sprite? sprite, bool isPicture)
    {
        if (look == null) return;
        look.Sprite = sprite;
        var rect = look.RectTransform;
        if (!isPicture || sprite == null || sprite.Rect.Width <= 0 || limbSize.X <= 0 || limbSize.Y <= 0)
        {
            rect.Stretch();
            return;
        }
        var width = unitsPerWorldUnit / 3f;
        var height = width * sprite.Rect.Height / sprite.Rect.Width;
        var k = width / limbSize.X;
        rect.SetAnchors(new Vector2(0.5f - k / 2, 0), new Vector2(0.5f + k / 2, height / limbSize.Y), Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Draws the part at <paramref name="alpha"/> (0..1).</summary>
    public void SetAlpha(float alpha)
    {
        if (look != null) look.Color = look.Color.WithAlpha(alpha);
    }

    /// <summary>Sets the part's uniform local scale and sizes it to match.</summary>
    public void SetScale(float scale)
    {
        Transform.LocalScale = new Vector3(scale, scale, scale);
        GameObject.GetOrAddComponent<RectTransform>().SizeDelta = limbSize * scale;
    }
}
