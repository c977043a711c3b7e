using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// The entry portal: once linked to its exit it grows from 0.2 to full size over <see cref="timeScale"/> seconds and
/// every frame moves every body within <see cref="circleRadius"/> (except scenery tagged "Ground") to the exit, with a
/// flash from the start-effect pool. A loose body moves by itself, a ragdoll through its "upper body" limb, a body
/// inside an item or a build group with its parent; bodies tagged "Weapon" arrive at rest, the others keep their speed.
/// </summary>
/// <remarks>
/// An exit placed inside the circle sends the same bodies round every frame; a body then flashes at most once every
/// <see cref="FlashInterval"/>, so the flashes out at a time stay bounded.
/// </remarks>
public class PortGreenCheck : Component, IUpdatable
{
    /// <summary>Scale of the portal until it is linked, on every axis.</summary>
    public const float StartScale = 0.2f;

    /// <summary>Shortest time between two flashes for one body, seconds.</summary>
    public const float FlashInterval = 0.5f;

    /// <summary>The exit portal; nothing happens until it is set.</summary>
    public Transform? target;

    /// <summary>Reach of the portal, world units; default 3.</summary>
    public float circleRadius = 3;

    /// <summary>Seconds the portal takes to grow to full size; default 1.</summary>
    public float timeScale = 1;

    /// <summary>Seconds since the pair was linked.</summary>
    public float timeCdTornado;

    [NoCopy] private readonly List<Collider2D> inCircle = [];
    [NoCopy] private readonly Dictionary<Rigidbody2D, float> lastFlash = new(ReferenceEqualityComparer.Instance);
    [NoCopy] private readonly List<Rigidbody2D> flashDone = [];

    public void SetTarget(Transform exit) => target = exit;

    protected override void Start() => Transform.LocalScale = new Vector3(StartScale, StartScale, StartScale);

    public void Update()
    {
        if (target == null || !target.GameObject) return;
        timeCdTornado += Time.DeltaTime;
        var grown = timeScale > 0 ? Mathf.Clamp01(timeCdTornado / timeScale) : 1;
        var scale = StartScale + (1 - StartScale) * grown;
        Transform.LocalScale = new Vector3(scale, scale, scale);
        ForgetOldFlashes();
        var exit = target.Position;
        Physics2D.OverlapCircle(Transform.Position.ToVector2(), circleRadius, inCircle);
        foreach (var collider in inCircle)
            if (collider && Teleport(collider.GameObject, exit) is { } moved) Flash(moved);
        inCircle.Clear();
    }

    /// <summary>Moves the collider's body (as its kind says) to <paramref name="exit"/>; the body moved, or none.</summary>
    private static Rigidbody2D? Teleport(GameObject owner, Vector3 exit)
    {
        if (!owner.TryGetComponent<Rigidbody2D>(out var body) || owner.CompareTag(MapBuilder.GroundTag)) return null;
        var parent = owner.Transform.Parent;
        if (parent == null)
        {
            StopWeapon(owner, body);
            owner.Transform.Position = exit;
            body.Position = exit.ToVector2();
            return body;
        }
        if (owner.GetComponentInParent<RagdollController>() is { } ragdoll)
        {
            if (owner.Name != RagdollLimbs.UpperBody) return null;
            parent.Position = exit;
            ragdoll.ResetAllChild(exit);
            return body;
        }
        StopWeapon(owner, body);
        parent.Position = exit;
        return body;
    }

    private static void StopWeapon(GameObject owner, Rigidbody2D body)
    {
        if (!owner.CompareTag(GunTemplates.WeaponTag)) return;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0;
    }

    /// <summary>A flash from the start-effect pool at the portal, unless this body flashed less than <see cref="FlashInterval"/> ago.</summary>
    private void Flash(Rigidbody2D body)
    {
        var now = Time.Now;
        if (lastFlash.TryGetValue(body, out var last) && now - last < FlashInterval) return;
        lastFlash[body] = now;
        var flash = PoolingEffectStart.instance?.GetObjectFromPool(Transform.Position, Quaternion.Identity);
        if (flash.Exists() && flash.TryGetComponent<HideEffectStart>(out var hide)) hide.Enabled = true;
    }

    private void ForgetOldFlashes()
    {
        var now = Time.Now;
        foreach (var (body, time) in lastFlash)
            if (now - time >= FlashInterval || !body) flashDone.Add(body);
        foreach (var body in flashDone) lastFlash.Remove(body);
        flashDone.Clear();
    }
}
