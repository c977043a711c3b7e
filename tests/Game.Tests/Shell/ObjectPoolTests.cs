/*
 * Checks the pools that keep inactive copies of a template ready for use: the general ObjectPool,
 * PoolingEffectBlood with one queue for blood and one for oil, and PoolingEffectExplosive with its
 * shared instance. A test adds the pool, sets its template and size, and runs a frame, after which
 * the copies exist. Objects then go out through GetObjectFromPool and come back through
 * ReturnObjectToPool, and QueuedCount tells how many are waiting.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static GameObject Template(string name) => Runtime.Current.Templates.BuildPrototype(() => new GameObject(name));

    /// <summary>
    /// Template and size have to be set before the frame runs, because that is when the pool makes
    /// its copies.
    /// </summary>
    private ObjectPool StartedPool(int size)
    {
        var pool = new GameObject("Pool").AddComponent<ObjectPool>();
        pool.template = Template("Spark");
        pool.poolSize = size;
        host.RunFrame();
        return pool;
    }

    [Fact]
    public void HandsOutItsCopiesInCreationOrderThenGrowsByOneAndQueuesAllOnReturn()
    {
        var pool = StartedPool(3);
        var made = pool.Transform.Children.Select(c => c.GameObject).ToList();
        Assert.All(made, c => Assert.False(c.ActiveSelf));

        // Four requests against three copies: the first three empty the queue in creation order,
        // and the fourth makes a new object. That one joins the queue on return, which then holds
        // 4.
        var taken = Enumerable.Range(0, 4).Select(_ => pool.GetObjectFromPool(Vector3.Zero, Quaternion.Identity)!).ToList();
        Assert.Equal(made, taken.Take(3));
        Assert.DoesNotContain(taken[3], made);
        Assert.All(taken, t => Assert.True(t.ActiveSelf));
        Assert.Equal(0, pool.QueuedCount);

        foreach (var t in taken) pool.ReturnObjectToPool(t);
        Assert.Equal(4, pool.QueuedCount);
        Assert.All(taken, t => Assert.False(t.ActiveSelf));
    }

    [Fact]
    public void AQueuedCopyIsPlacedRelativeToThePool()
    {
        var pool = StartedPool(1);
        // The pool is moved after its copy was made, so the requested (1, 2, 0) must be added to
        // the pool's place at the time of the request, giving (11, 2, 0).
        pool.Transform.Position = new Vector3(10, 0, 0);
        var spark = pool.GetObjectFromPool(new Vector3(1, 2, 0), Quaternion.Identity)!;
        Assert.Equal(new Vector3(11, 2, 0), spark.Transform.Position);
    }

    [Fact]
    public void HandingOutAQueuedCopyWritesTheDeveloperLineAndANewCopyWritesNone()
    {
        var pool = StartedPool(1);
        using var log = new LogCapture(withDebug: true);

        // The first request takes the queued copy and logs the line; the second finds the queue
        // empty and makes a copy silently. The line is written at debug level, hence withDebug.
        pool.GetObjectFromPool(Vector3.Zero, Quaternion.Identity);
        pool.GetObjectFromPool(Vector3.Zero, Quaternion.Identity);

        Assert.Contains("ZovInstance", log.Lines);
        Assert.Equal(1, log.Count("Instance"));
    }

    [Fact]
    public void ReturningTwiceQueuesOnceSoTwoRequestsGetTwoObjects()
    {
        var pool = StartedPool(0);
        var a = pool.GetObjectFromPool(Vector3.Zero, Quaternion.Identity)!;
        pool.ReturnObjectToPool(a);
        // A second entry for the same object would let the two requests below share it.
        pool.ReturnObjectToPool(a);
        Assert.Equal(1, pool.QueuedCount);
        var first = pool.GetObjectFromPool(Vector3.Zero, Quaternion.Identity);
        var second = pool.GetObjectFromPool(Vector3.Zero, Quaternion.Identity);
        Assert.Same(a, first);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void ASizeOfZeroMakesNothingInAdvance()
    {
        var pool = StartedPool(0);
        Assert.Equal(0, pool.Transform.ChildCount);
        Assert.NotNull(pool.GetObjectFromPool(Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void TheBloodPoolKeepsBloodAndOilApart()
    {
        var pool = new GameObject("Blood").AddComponent<PoolingEffectBlood>();
        pool.bloodTemplate = Template("Blood");
        pool.oilTemplate = Template("Oil");
        pool.poolSize = 2;
        host.RunFrame();
        Assert.Same(pool, PoolingEffectBlood.instance);

        var oil = pool.GetObjectFromPool(Vector3.Zero, Quaternion.Identity, isRagdoll: false)!;
        Assert.StartsWith("Oil", oil.Name);
        // The pairs are blood first, then oil. Taking one oil gives (2, 1), and returning it twice
        // gives (2, 2), not (2, 3).
        Assert.Equal((2, 1), (pool.QueuedCount(true), pool.QueuedCount(false)));
        pool.ReturnObjectToPool(oil, isRagdoll: false);
        pool.ReturnObjectToPool(oil, isRagdoll: false);
        Assert.Equal((2, 2), (pool.QueuedCount(true), pool.QueuedCount(false)));
    }

    [Fact]
    public void ANewScenesPoolTakesOverOnlyWhenTheOldOneIsGone()
    {
        var first = new GameObject("A").AddComponent<PoolingEffectExplosive>();
        var second = new GameObject("B").AddComponent<PoolingEffectExplosive>();
        Assert.Same(first, PoolingEffectExplosive.instance);
        // The destroyed pool is gone once the frame has run. The second pool, passed over when it
        // was created, does not move up; the next one created takes the place.
        EngineObject.Destroy(first.GameObject);
        host.RunFrame();
        var third = new GameObject("C").AddComponent<PoolingEffectExplosive>();
        Assert.Same(third, PoolingEffectExplosive.instance);
        Assert.NotSame(second, PoolingEffectExplosive.instance);
    }

    [Fact]
    public void ACopyGivenToAnotherPoolGoesHomeOnceAndAnObjectOfNoPoolIsDestroyed()
    {
        var home = StartedPool(1);
        var other = StartedPool(0);
        var copy = home.GetObjectFromPool(Vector3.Zero, Quaternion.Identity)!;
        var stranger = new GameObject("Stranger");

        // The other pool passes the copy on to the pool that made it, and the two further returns
        // change nothing, so the counts end at 1 and 0.
        other.ReturnObjectToPool(copy);
        other.ReturnObjectToPool(copy);
        home.ReturnObjectToPool(copy);
        other.ReturnObjectToPool(stranger);
        host.RunFrame();

        Assert.Equal((1, 0), (home.QueuedCount, other.QueuedCount));
        Assert.False(copy.ActiveSelf);
        Assert.Same(copy, home.GetObjectFromPool(Vector3.Zero, Quaternion.Identity));
        // An engine object converts to false once it is destroyed, so this shows that the stranger
        // was not kept.
        Assert.False(stranger);
    }
}
