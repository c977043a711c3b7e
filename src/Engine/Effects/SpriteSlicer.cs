using System.Numerics;

namespace Engine;

/// <summary>
/// Cuts the sprite of an object into physical pieces: along a world segment, or by an explosion of random cuts.
/// Each piece is a new object under the cut object's parent, at its pose, with the original's tag and layer, a
/// <see cref="PolygonSprite"/> showing its part of the sprite, a <see cref="PolygonCollider2D"/> of its outline (with
/// the original collider's material), a <see cref="SlicedPiece"/> marker and, when the original had a body, a body
/// of the same kind whose mass is the original's share by area and whose velocity is the original's at the piece.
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
    /// middle whose impulses add up to <paramref name="force"/> (N·s), shared by mass. False when nothing was cut.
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
        var transform = original.Transform;
        var scale = transform.LossyScale;
        var worldScale = MathF.Abs(scale.X * scale.Y);
        var body = original.GetComponent<Rigidbody2D>();
        var material = original.GetComponent<Collider2D>()?.SharedMaterial;
        var wholeCentre = transform.TransformPoint(ConvexPolygon.Centroid(shape.Vertices).ToVector3()).ToVector2();
        var random = Runtime.Current.Random;
        foreach (var part in parts)
        {
            var piece = new GameObject(original.Name, transform.Parent) { Tag = original.Tag, Layer = original.Layer };
            piece.Transform.CopyLocalPose(transform);
            var sprite = piece.AddComponent<PolygonSprite>();
            sprite.SetPolygon(shape.Texture, part.Vertices, part.Uvs);
            sprite.Color = shape.Tint;
            sprite.SortingLayer = shape.SortingLayer;
            sprite.SortingOrder = shape.SortingOrder;
            var collider = piece.AddComponent<PolygonCollider2D>();
            collider.Points = part.Vertices;
            collider.SharedMaterial = material;
            var marker = piece.AddComponent<SlicedPiece>();
            marker.SourceName = original.Name;
            marker.Area = part.Area * worldScale;
            if (body != null)
            {
                var share = part.Area / shape.Area;
                var centre = transform.TransformPoint(ConvexPolygon.Centroid(part.Vertices).ToVector3()).ToVector2();
                var away = (centre - wholeCentre).NormalizedOrZero();
                if (away == Vector2.Zero) away = Mathf.Rotate(Vector2.UnitX, random.Range(0f, 360f));
                AddBody(piece, body, share, body.GetPointVelocity(centre) + away * (pushForce / Math.Max(1e-4f, body.Mass)));
            }
            pieces.Add(piece);
        }
        if (destroyOriginal)
        {
            // Out of the world at once, so later physics steps of this frame do not find it overlapping its pieces.
            original.SetActive(false);
            EngineObject.Destroy(original);
        }
        return new SpriteSliceResult(original, pieces);
    }

    /// <summary>
    /// A body like <paramref name="source"/> with its share of the mass. An explosion's push adds up to the given
    /// impulse over all pieces, so each piece gains the same speed away from the middle: impulse / whole mass.
    /// </summary>
    private static void AddBody(GameObject piece, Rigidbody2D source, float massShare, Vector2 velocity)
    {
        var rb = piece.AddComponent<Rigidbody2D>();
        rb.BodyType = source.BodyType;
        rb.Mass = Math.Max(1e-4f, source.Mass * massShare);
        rb.GravityScale = source.GravityScale;
        rb.LinearDrag = source.LinearDrag;
        rb.AngularDrag = source.AngularDrag;
        rb.CollisionDetectionMode = source.CollisionDetectionMode;
        rb.Velocity = velocity;
        rb.AngularVelocity = source.AngularVelocity;
    }
}
