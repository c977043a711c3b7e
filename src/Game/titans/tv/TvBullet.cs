using System.Collections;
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// The TV titan's meteor, a pooled explosive. Launched by <see cref="SetUp"/>, it speeds up by 2 a second after the
/// launch and bursts only on a trigger contact with an object tagged <see cref="TvTag"/> or with a limb not tagged
/// <see cref="nameTag"/> (the ground and items let it pass): the fuse of <see cref="Explosives.delayTime"/>, then a
/// titan blast that spares <see cref="nameTag"/> limbs (so a rain never wears down the titan that calls it), keeping
/// its own collider, and back to its own pool. It neither counts itself as a live item nor
/// lights a fuse when it starts; one that meets nothing goes home by its <see cref="PooledLife"/>.
/// </summary>
public class TvBullet : Explosives, ITriggerHandler
{
    /// <summary>The tag of what a meteor bursts on besides foreign limbs (the strip along the meteor target line).</summary>
    public const string TvTag = "TV";

    /// <summary>Seconds after the launch at which the meteor speeds up, and by how much.</summary>
    public const float BoostDelay = 1, Boost = 2;

    [NoCopy] public Rigidbody2D? rb;

    /// <summary>Unit direction of flight.</summary>
    public Vector2 direction;

    /// <summary>Speed along <see cref="direction"/>, units per second.</summary>
    public float speed;

    /// <summary>Tag of the limbs the meteor ignores.</summary>
    public string nameTag = "";

    /// <summary>The fuse last lit, or none.</summary>
    [NoCopy] public Routine? boom;

    /// <summary>Takes its body only: no live-item count, no fuse.</summary>
    protected override void Start() => rb = GetComponent<Rigidbody2D>();

    /// <summary>Launches the meteor: alive again and, a second later, the speed-up.</summary>
    public void SetUp()
    {
        isAlive = true;
        StartRoutine(Launch());
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(TvTag))
        {
            boom = StartRoutine(IEStart());
            Log.Debug("=====" + other.GameObject.Name);
        }
        if (other.GetComponent<BodyPath>() != null && !other.CompareTag(nameTag)) boom = StartRoutine(IEStart());
    }

    /// <summary>The blast, once per flight: sound, a pooled explosion effect, the sweep sparing its own family, then home.</summary>
    public override IEnumerator DOExplosivesActive()
    {
        if (!isAlive) yield break;
        isAlive = false;
        var at = Transform.Position;
        SoundPlayer.Instance?.OnSoundCombo(at);
        PoolingEffectExplosive.instance?.GetObjectFromPool(at, Quaternion.Identity)?.GetComponent<Explosion10Pool>()?.SetUp();
        col ??= GetComponent<Collider2D>();
        HideCollider();
        yield return WaitForEndOfFrame.Instance;
        cols = Physics2D.OverlapCircleAll(Transform.Position.ToVector2(), maxRange, Physics2D.AllLayers);
        yield return TitanBlast.Sweep(this, cols, force, nameTag);
        HideBoom();
    }

    /// <summary>Back to its own pool; the fuse kept in <see cref="boom"/> stops.</summary>
    public override void HideBoom()
    {
        if (PoolingTvBullet.instance is { } pool) pool.ReturnObjectToPool(GameObject);
        else PooledLife.SendHome(GameObject);
        boom?.Stop();
        boom = null;
    }

    /// <summary>The meteor keeps its collider.</summary>
    public override void HideCollider()
    {
    }

    private IEnumerator Launch()
    {
        yield return new WaitForSeconds(BoostDelay);
        if (rb.Exists()) rb.Velocity = direction * (speed + Boost);
    }
}
