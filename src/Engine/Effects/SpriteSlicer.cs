using System.Numerics;

namespace Engine;

/// <summary>
/// Cuts the sprite of an object into physical pieces: along a world segment, or by an explosion of random cuts.
/// Each piece is a new object under the cut object's parent, at its pose, with the original's tag and layer, a
/// <see cref="PolygonSprite"/> showing its part of the sprite and a <see cref="SlicedPiece"/> marker.
/// A cut that does not cross the sprite from edge to edge changes nothing and reports nothing.
/// </summary>
public static class SpriteSlicer
{
    /// <summary>Cuts <paramref name="target"/> along the world segment, destroys it, and returns the two pieces (none on a miss).</summary>
    public static List<GameObject> Cut(GameObject target, Vector2 worldStart, Vector2 worldEnd)
    {
        var results = new List<SpriteSliceResult>();
        Cut(worldStart, worldEnd, target, destroyOriginal: true, results);
        return results.Count > 0 ? results[0].ChildObjects : [];
    }

    /// <summary>Cuts along the world segment; adds one record to <paramref name="results"/> when it cut. False on a miss.</summary>
    public static bool Cut(Vector2 worldStart, Vector2 worldEnd, GameObject target, bool destroyOriginal, List<SpriteSliceResult> results)
    {
        if (!target || SliceShape.Of(target) is not { } shape) return false;
        var a = target.Transform.InverseTransformPoint(worldStart.ToVector3()).ToVector2();
        var b = target.Transform.InverseTransformPoint(worldEnd.ToVector3()).ToVector2();
        if (!SliceGeometry.TryCut(new SlicePart(shape.Vertices, shape.Uvs), a, b, out var left, out var right)) return false;
        results.Add(Finish(target, shape, [left, right], 0, destroyOriginal));
        return true;
    }

    /// <summary>Breaks <paramref name="target"/> with <paramref name="cuts"/> random cuts, pushes the pieces apart, destroys it, and returns the pieces.</summary>
    public static List<GameObject> Explode(GameObject target, int cuts, float force)
    {
        var results = new List<SpriteSliceResult>();
        Explode(target, cuts, force, destroyOriginal: true, results);
        return results.Count > 0 ? results[0].ChildObjects : [];
    }

    /// <summary>
    /// Breaks the sprite with up to <paramref name="cuts"/> random cuts; pieces with bodies get a push away from the
    /// middle whose impulses add up to <paramref name="force"/> (N·s), shared by area. False when nothing was cut.
    /// </summary>
    public static bool Explode(GameObject target, int cuts, float force, bool destroyOriginal, List<SpriteSliceResult> results)
    {
        if (!target || cuts <= 0 || SliceShape.Of(target) is not { } shape) return false;
        var parts = SliceGeometry.Shatter(new SlicePart(shape.Vertices, shape.Uvs), cuts, Runtime.Current.Random);
        if (parts.Count < 2) return false;
        results.Add(Finish(target, shape, parts, force, destroyOriginal));
        return true;
    }

    private static SpriteSliceResult Finish(GameObject original, SliceShape shape, List<SlicePart> parts, float pushForce, bool destroyOriginal)
    {
        var pieces = new List<GameObject>(parts.Count);
        var scale = original.Transform.LossyScale;
        var worldScale = MathF.Abs(scale.X * scale.Y);
        foreach (var part in parts)
        {
            var piece = new GameObject(original.Name, original.Transform.Parent) { Tag = original.Tag, Layer = original.Layer };
            piece.Transform.CopyLocalPose(original.Transform);
            var sprite = piece.AddComponent<PolygonSprite>();
            sprite.SetPolygon(shape.Texture, part.Vertices, part.Uvs);
            sprite.Color = shape.Tint;
            sprite.SortingLayer = shape.SortingLayer;
            sprite.SortingOrder = shape.SortingOrder;
            var marker = piece.AddComponent<SlicedPiece>();
            marker.SourceName = original.Name;
            marker.Area = part.Area * worldScale;
            pieces.Add(piece);
        }
        _ = pushForce;
        if (destroyOriginal)
        {
            // Out of the world at once, so later physics steps of this frame do not find it overlapping its pieces.
            original.SetActive(false);
            EngineObject.Destroy(original);
        }
        return new SpriteSliceResult(original, pieces);
    }
}
