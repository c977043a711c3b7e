using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// What the form swaps do to a form's root and its direct children (the robot's limbs, the car's chassis parts): set
/// their gravity and turn their colliders into triggers.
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
}

/// <summary>
/// A form growing in from nothing over <paramref name="seconds"/> (<see cref="Run"/>): every frame the root's scale is
/// elapsed / seconds (the last frame's growth short of 1, where it stays), then the direct children get their gravity
/// back. While it grows its bodies are kinematic and follow the root where it was made, so the joints of a form drawn
/// smaller than it was made cannot tear its limbs about; a push meanwhile (<see cref="Push"/>) is kept for the whole
/// form, which is thrown with it once it is grown.
/// </summary>
public sealed class FormGrowth(Transform root, float seconds)
{
    /// <summary>The speed the pushes give the whole form, units per second; it flies off with it once grown.</summary>
    public Vector2 Throw { get; private set; }

    public bool Growing { get; private set; }

    /// <summary>A force applied for one physics step to the whole form while it grows.</summary>
    public void Push(Vector2 force)
    {
        var mass = Bodies().Sum(b => b.Mass);
        if (mass > 0) Throw += force * (Time.FixedDeltaTime / mass);
    }

    public IEnumerator Run()
    {
        var bodies = Bodies().ToList();
        Growing = true;
        foreach (var body in bodies) body.BodyType = RigidbodyType2D.Kinematic;
        for (var t = 0f; t < seconds; t += Time.DeltaTime)
        {
            if (!root.GameObject) yield break;
            var s = Mathf.Clamp01(t / seconds);
            root.LocalScale = new Vector3(s, s, s);
            yield return null;
        }
        Growing = false;
        if (!root.GameObject) yield break;
        foreach (var body in bodies)
        {
            if (!body.Exists()) continue;
            body.BodyType = RigidbodyType2D.Dynamic;
            body.Velocity = Throw;
        }
        FormBodies.SetGravity(root, 1);
    }

    private IEnumerable<Rigidbody2D> Bodies()
    {
        foreach (var child in root.Children)
            if (child.GameObject.GetComponent<Rigidbody2D>() is { } body) yield return body;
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

    [NoCopy] private FormGrowth? growth;

    /// <summary>Grows the robot in over <see cref="GrowSeconds"/> (see <see cref="FormGrowth"/>).</summary>
    public IEnumerator ScaleByTime()
    {
        growth = new FormGrowth(Transform, GrowSeconds);
        return growth.Run();
    }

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
        var force = dir * TitanForces.Scaled(Push);
        if (growth is { Growing: true }) growth.Push(force);
        else if (body.Exists()) body.AddForce(force);
    }
}
