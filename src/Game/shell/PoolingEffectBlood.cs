using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// The blood pool: two queues made in advance when it starts, ragdoll blood and robot oil (<see cref="poolSize"/>
/// copies of each template). The scene's pool is <see cref="instance"/>.
/// </summary>
public class PoolingEffectBlood : Component
{
    /// <summary>The pool of the current scene: the first one created while none is alive.</summary>
    public static PoolingEffectBlood? instance => slot.Live();

    private static readonly RunSlot<PoolingEffectBlood?> slot = new();

    /// <summary>The blood effect of ragdolls.</summary>
    public GameObject? bloodTemplate;

    /// <summary>The oil effect of robot bodies.</summary>
    public GameObject? oilTemplate;

    /// <summary>Copies made in advance of each template; default 100.</summary>
    public int poolSize = 100;

    [NoCopy] protected PoolQueue objectPool = new();
    [NoCopy] protected PoolQueue objectPoolRobot = new();

    /// <summary>Copies waiting in the blood queue (true) or the oil queue (false).</summary>
    public int QueuedCount(bool isRagdoll) => Queue(isRagdoll).Count;

    protected override void Awake()
    {
        slot.TryAdopt(this);
    }

    protected override void Start()
    {
        objectPool.Fill(bloodTemplate, poolSize, Transform);
        objectPoolRobot.Fill(oilTemplate, poolSize, Transform);
    }

    protected override void OnDestroy()
    {
        slot.Release(this);
    }

    /// <summary>An active blood (true) or oil (false) effect at <paramref name="position"/> relative to the pool and world <paramref name="rotation"/>.</summary>
    public virtual GameObject? GetObjectFromPool(Vector3 position, Quaternion rotation, bool isRagdoll) =>
        Queue(isRagdoll).Take(isRagdoll ? bloodTemplate : oilTemplate, position, rotation);

    /// <summary>Deactivates the effect and queues it in the blood (true) or oil (false) queue, once.</summary>
    public void ReturnObjectToPool(GameObject obj, bool isRagdoll) => Queue(isRagdoll).Return(obj);

    private PoolQueue Queue(bool isRagdoll) => isRagdoll ? objectPool : objectPoolRobot;
}
