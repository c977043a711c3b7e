using System.Numerics;

namespace Engine;

/// <summary>One line of world text at its object's position and turn (countdowns, labels); size is the line height in world units.</summary>
public sealed class TextMesh : Component, IWorldDrawable
{
    public string Text { get; set; } = "";

    /// <summary>Line height in world units; default 0.5. The object's y scale multiplies it.</summary>
    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Where the text sits around the object's position; default centred.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    public void Draw(IWorldPainter painter)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0) return;
        var scale = Math.Abs(Transform.LossyScale.Y);
        painter.DrawText(Text, Transform.Position.ToVector2(), Size * scale, Color, Alignment, Transform.Angle2D);
    }

    /// <summary>The anchor's offset for a line <paramref name="width"/> wide, before turning.</summary>
    public static Vector2 AlignmentOffset(TextAlignment alignment, float width, float height) => alignment switch
    {
        TextAlignment.Left => new Vector2(0, -height / 2),
        TextAlignment.Right => new Vector2(-width, -height / 2),
        _ => new Vector2(-width / 2, -height / 2),
    };
}
