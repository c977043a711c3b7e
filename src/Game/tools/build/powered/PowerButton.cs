using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>The on/off lamp of a powered build part: red while off, green while on.</summary>
public static class PowerButton
{
    public static readonly Color Off = new(1, 0, 0, 1);
    public static readonly Color On = new(0, 1, 0, 1);

    /// <summary>Paints <paramref name="buttonImage"/> <paramref name="clickedColor"/> while on and <paramref name="normalColor"/> while off.</summary>
    public static void Paint(SpriteRenderer? buttonImage, bool isOn, Color normalColor, Color clickedColor)
    {
        if (buttonImage.Exists()) buttonImage.Color = isOn ? clickedColor : normalColor;
    }

    /// <summary>True while a powered part may move <paramref name="body"/>: build mode is off and the body exists.</summary>
    public static bool MayAct([NotNullWhen(true)] Rigidbody2D? body) => !PropertiesPanelController.buildingActive && body.Exists();

    /// <summary><paramref name="axis"/> of the part, mirrored with it when its x scale is negative (a flipped part pushes the other way).</summary>
    public static Vector2 Facing(Transform part, Vector3 axis) => (part.LossyScale.X < 0 ? -axis : axis).ToVector2();
}
