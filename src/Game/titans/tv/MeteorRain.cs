using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// A meteor rain (the TV titan's, drill titan V2's): while it runs, a meteor from its <see cref="Pool"/> every 0.1 s at
/// one of the two spawn points, sized 3 to 6, flying at 10 to 15 u/s towards a random point of the target line, from a
/// spawn point drawn a second time (so a meteor that appears on the left may fly as if it came from the right). A new
/// start stops the rain already running, so one rain runs at a time.
/// </summary>
public abstract class MeteorRain : Component
{
    /// <summary>Seconds between two meteors.</summary>
    public const float SpawnInterval = 0.1f;

    public Transform? posSpawnLeft, posSpawnRight, posTargetLeft, posTargetRight;

    /// <summary>The running rain, or none.</summary>
    [NoCopy] public Routine? rain;

    /// <summary>The pool the meteors come from.</summary>
    protected abstract ObjectPool? Pool { get; }

    /// <summary>Starts the rain, stopping one already running.</summary>
    public virtual void StartTestCoroutine()
    {
        StopTestCoroutine();
        rain = StartRoutine(DrillAttack());
    }

    /// <summary>Stops the rain; meteors in flight fly on.</summary>
    public void StopTestCoroutine()
    {
        rain?.Stop();
        rain = null;
    }

    /// <summary>One meteor.</summary>
    public TvBullet? SpawnMeteor()
    {
        var random = Runtime.Current.Random;
        var spawn = RandomPosSpawn();
        if (Pool?.GetObjectFromPool(spawn.ToVector3(), Quaternion.Identity) is not { } go || go.GetComponent<TvBullet>() is not { } meteor) return null;
        meteor.SetUp();
        var size = random.Range(3f, 6f);
        go.Transform.LocalScale = new Vector3(size, size, 0);
        var target = RandomPosTarget();
        var d = target - RandomPosSpawn();
        var direction = d.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(d);
        go.Transform.Rotation = Euler.FromAngle(MathF.Atan2(direction.Y, direction.X) * Mathf.Rad2Deg - 90);
        var speed = random.Range(10f, 15f);
        if (go.GetComponent<Rigidbody2D>() is { } body) body.Velocity = direction * speed;
        meteor.direction = direction;
        meteor.speed = speed;
        return meteor;
    }

    /// <summary>The left or the right spawn point, with equal chance.</summary>
    public Vector2 RandomPosSpawn()
    {
        var point = Runtime.Current.Random.Range(1, 2) == 1 ? posSpawnLeft : posSpawnRight;
        return point != null && point.GameObject ? point.Position.ToVector2() : Transform.Position.ToVector2();
    }

    /// <summary>A point of the target line: x between its ends, y of its right end.</summary>
    public Vector2 RandomPosTarget()
    {
        if (posTargetLeft == null || !posTargetLeft.GameObject || posTargetRight == null || !posTargetRight.GameObject) return Transform.Position.ToVector2();
        float a = posTargetLeft.Position.X, b = posTargetRight.Position.X;
        return new Vector2(Runtime.Current.Random.Range(MathF.Min(a, b), MathF.Max(a, b)), posTargetRight.Position.Y);
    }

    /// <summary>The rain routine.</summary>
    public IEnumerator DrillAttack()
    {
        while (true)
        {
            SpawnMeteor();
            yield return new WaitForSeconds(SpawnInterval);
        }
    }
}

/// <summary>The TV titan's meteor rain, from <see cref="PoolingTvBullet"/>; the rain last started is kept for the run.</summary>
public class TestTv : MeteorRain
{
    private static readonly RunSlot<TestTv?> last = new();

    /// <summary>The rain last started (for the run), while it exists.</summary>
    public static TestTv? instance => last.Live();

    protected override ObjectPool? Pool => PoolingTvBullet.instance;

    protected override void Start() => last.Value = this;

    public override void StartTestCoroutine()
    {
        base.StartTestCoroutine();
        last.Value = this;
    }
}
