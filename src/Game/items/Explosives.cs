using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// Base of every bomb and explosive projectile. After its fuse (<see cref="delayTime"/> s; none in build mode) it
/// blows once: it sweeps every collider within <see cref="maxRange"/> (default 10) with the fall-off
/// 1 − distance / range, pushing with up to <see cref="force"/> (default 10), hurting limbs and setting off live
/// explosives in turn, each finishing before the sweep goes on.
/// </summary>
public abstract partial class Explosives : TakeDamageBehavior, IGrabableObject
{
    /// <summary>The explosion's visual, created at the blast centre and left to end by itself.</summary>
    public GameObject? ExplosivesVisual;

    /// <summary>Fuse length in seconds; default 0.</summary>
    public float delayTime;

    /// <summary>Push at the blast centre; also the force handed to creature bodies. Default 10.</summary>
    public float force = 10f;

    /// <summary>Blast radius in world units; default 10.</summary>
    public float maxRange = 10f;

    /// <summary>The fuse ends in the blast; default true.</summary>
    public bool autoExplosives = true;

    /// <summary>Played once when the blast begins.</summary>
    public AudioClip? exploisionSound;

    /// <summary>Layers an explosive projectile goes off on (read by the projectiles, not by the base).</summary>
    public LayerMask hitLayer;

    /// <summary>The explosive's own collider, removed when the blast begins.</summary>
    public Collider2D? col;

    /// <summary>The explosive's own body.</summary>
    public Rigidbody2D? rigid;

    /// <summary>The colliders the blast found.</summary>
    [NoCopy] public Collider2D[] cols = [];

    /// <summary>Not blown yet; cleared when the blast begins, so it blows at most once.</summary>
    public bool isAlive = true;

    /// <summary>The blast leaves breakable item bodies alone (it still pushes them).</summary>
    public bool isAttackToItemBuilding;

    [NoCopy] private bool counted;

    /// <summary>When grabbed in build mode the explosive keeps its rotation.</summary>
    public virtual void BeginGrab(Vector2 pos)
    {
        if (rigid.Exists() && PropertiesPanelController.buildingActive) rigid.Constraints = RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Released outside build mode, its body is free again.</summary>
    public virtual void EndGrab(Vector2 pos)
    {
        if (rigid.Exists() && !PropertiesPanelController.buildingActive) rigid.Constraints = RigidbodyConstraints2D.None;
    }

    /// <summary>Counts itself in, reports its spawn and, outside build mode, lights the fuse.</summary>
    protected override void Start()
    {
        CountIn();
        Game.Services.GoogleFirebase.instance?.EventLogSpawn(id);
        if (!PropertiesPanelController.buildingActive) StartRoutine(IEStart());
    }

    /// <summary>Counts the explosive in the live-item table; it counts itself out when it goes.</summary>
    protected void CountIn()
    {
        ItemBarController.AddItem(id, 1);
        counted = true;
    }

    /// <summary>An explosive that counted itself in counts itself out; kinds with a start step of their own never counted.</summary>
    protected override void OnDestroy()
    {
        if (counted) ItemBarController.AddItem(id, -1);
    }

    /// <summary>The fuse: waits <see cref="delayTime"/>, then blows when it is automatic and still alive.</summary>
    public virtual IEnumerator IEStart()
    {
        yield return new WaitForSeconds(delayTime);
        if (autoExplosives && isAlive) yield return DOExplosivesActive();
    }

    /// <summary>Sets the explosive off at once, when it is still alive.</summary>
    public virtual void ExplosivesActive()
    {
        if (isAlive) StartRoutine(DOExplosivesActive());
    }

    /// <summary>Lights the fuse whatever the mode (build tools setting a build going).</summary>
    public void Explosion() => StartRoutine(IEStart());

    /// <summary>
    /// The blast: sound and visual, the explosive's collider removed, one overlap query of <see cref="maxRange"/> at
    /// the end of the frame, the sweep to its end, then the explosive's removal.
    /// </summary>
    public virtual IEnumerator DOExplosivesActive()
    {
        if (!isAlive) yield break;
        isAlive = false;
        SoundPlayer.Instance?.PlayFXSound(exploisionSound);
        if (ExplosivesVisual.Exists()) Instantiate(ExplosivesVisual, Transform.Position, ExplosivesVisual.Transform.Rotation);
        col ??= GetComponent<Collider2D>();
        HideCollider();
        yield return WaitForEndOfFrame.Instance;
        cols = Physics2D.OverlapCircleAll(Transform.Position.ToVector2(), maxRange, Physics2D.AllLayers);
        yield return AttackToObject(cols, force);
        HideBoom();
    }

    /// <summary>Removes the explosive's object.</summary>
    public virtual void HideBoom() => Destroy(GameObject);

    /// <summary>Removes the explosive's own collider.</summary>
    public virtual void HideCollider() => Destroy(col);
}
