using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// What the form swaps do to a form's root and its direct children (the robot's limbs, the car's chassis parts): set
/// their gravity, turn their colliders into triggers, and grow the root in from nothing.
/// </summary>
public static class FormBodies
{
    /// <summary>Sets the gravity scale of the body of every direct child of <paramref name="root"/> (children without one are skipped).</summary>
    public static void SetGravity(Transform root, float scale)
    {
        foreach (var child in root.Children)
            if (child.GameObject.GetComponent<Rigidbody2D>() is { } body) body.GravityScale = scale;
    }

    /// <summary>Turns the collider of every direct child of <paramref name="root"/> into a trigger, so the form falls through the ground.</summary>
    public static void AllColliderTrigger(Transform root)
    {
        foreach (var child in root.Children)
            if (child.GameObject.GetComponent<Collider2D>() is { } collider) collider.IsTrigger = true;
    }

    /// <summary>
    /// Grows <paramref name="root"/> in over <paramref name="seconds"/>: every frame its scale is elapsed / seconds
    /// (the last frame's growth short of 1, where it stays), then the direct children get their gravity back.
    /// </summary>
    public static IEnumerator GrowIn(Transform root, float seconds)
    {
        for (var t = 0f; t < seconds; t += Time.DeltaTime)
        {
            if (!root.GameObject) yield break;
            var s = Mathf.Clamp01(t / seconds);
            root.LocalScale = new Vector3(s, s, s);
            yield return null;
        }
        if (root.GameObject) SetGravity(root, 1);
    }
}

/// <summary>
/// On the car robot's root, whose direct children are its limbs: how the form swaps and the spawners grow the robot in
/// (<see cref="ScaleByTime"/>, 2 s), hold its gravity, drop it through the ground, push it and freeze its height.
/// </summary>
public class ControllOptimus : Component
{
    /// <summary>Seconds of the grow-in.</summary>
    public const float GrowSeconds = 2;

    /// <summary>The stated push of <see cref="AddForce"/>, before the force scale.</summary>
    public const float Push = 80000;

    /// <summary>The body that <see cref="AddForce"/> pushes and <see cref="Stand"/> freezes.</summary>
    public Rigidbody2D? body;

    /// <summary>The sword; read by no operation.</summary>
    public Transform? Sword;

    public IEnumerator ScaleByTime() => FormBodies.GrowIn(Transform, GrowSeconds);

    public void StartScale() => StartRoutine(ScaleByTime());

    public void SetGravityStand() => FormBodies.SetGravity(Transform, 0);

    public void SetGravity() => FormBodies.SetGravity(Transform, 1);

    public void AllColliderTrigger() => FormBodies.AllColliderTrigger(Transform);

    public void Stand()
    {
        if (body.Exists()) body.Constraints = RigidbodyConstraints2D.FreezePositionY;
    }

    /// <summary>Pushes <see cref="body"/> along <paramref name="dir"/> with the stated 80000, through the force scale.</summary>
    public void AddForce(Vector2 dir)
    {
        if (body.Exists()) body.AddForce(dir * TitanForces.Scaled(Push));
    }
}
