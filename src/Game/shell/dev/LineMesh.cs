using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// A mesh of line segments in the object's own frame, drawn as hairlines in one colour: vertices in pairs, each pair
/// one segment. Whoever fills it keeps the arrays and rewrites them in place.
/// </summary>
public sealed class LineMesh : Component, IWorldDrawable
{
    /// <summary>Segment ends in the object's frame, two per segment.</summary>
    [NoCopy] public Vector3[] vertices = [];

    /// <summary>Indices into <see cref="vertices"/>, two per segment.</summary>
    [NoCopy] public int[] indices = [];

    public Color color = Color.White;

    /// <summary>Stroke width in screen pixels.</summary>
    public float pixelWidth = 1.5f;

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    public void Draw(IWorldPainter painter)
    {
        var width = pixelWidth * painter.UnitsPerPixel;
        for (var i = 0; i + 1 < indices.Length; i += 2)
        {
            var a = Transform.TransformPoint(vertices[indices[i]]).ToVector2();
            var b = Transform.TransformPoint(vertices[indices[i + 1]]).ToVector2();
            painter.DrawLine(a, b, width, color, color);
        }
    }
}
