using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The ray of the beam guns: from a muzzle along its right axis, far past every map's edge, every hit nearest first.</summary>
internal static class BeamRay
{
    /// <summary>Length of a beam, world units: longer than the widest map.</summary>
    public const float Reach = 1000f;

    /// <summary>Fills <paramref name="hits"/> with every hit of the ray from <paramref name="muzzle"/>, nearest first, none on <paramref name="own"/>.</summary>
    public static void Cast(Transform muzzle, GameObject own, List<RaycastHit2D> hits)
    {
        Physics2D.RaycastAll(muzzle.Position.ToVector2(), muzzle.Right.ToVector2(), hits, Reach);
        hits.RemoveAll(hit => !hit.Collider.Exists() || hit.Collider.GameObject == own);
    }

    /// <summary>The far end of the ray from <paramref name="muzzle"/>.</summary>
    public static Vector2 End(Transform muzzle) => muzzle.Position.ToVector2() + muzzle.Right.ToVector2() * Reach;

    /// <summary>Shows a copy of <paramref name="effect"/> at <paramref name="point"/>, left to end by itself.</summary>
    public static void Mark(GameObject? effect, Vector2 point)
    {
        if (effect.Exists()) EngineObject.Instantiate(effect, point.ToVector3(), Quaternion.Identity);
    }
}
