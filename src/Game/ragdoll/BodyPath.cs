using Engine;
using Game.Shell;
using Game.Titans;

namespace Game.Ragdoll;

/// <summary>
/// One limb of a ragdoll or a titan: a sprite with a collider and a rigid body, joined towards the trunk by its own
/// hinge. Every hit goes to its <see cref="currentState"/>; it also holds the painter, the blood spawner, the
/// heat/cold/acid effects and the answers to the grab tool. Titan limbs (a <see cref="TitanAction"/> among the
/// parents) take damage alike but get no painting and ignore heat, cold, acid and gas.
/// </summary>
public partial class BodyPath : BaseMonoBehivor, IGrabableObject, ISingleClickAction, IUpdatable
{
    /// <summary>The overflow of the last health change that went below zero; the hurt state subtracts it on entry.</summary>
    public int remainDamage;

    [NoCopy] public RagdollController? m_controller;

    /// <summary>Neighbouring limbs that take damage when this limb is destroyed; only shrinks.</summary>
    public List<BodyPath> connectedBodys = [];

    public body_material body_Material = body_material.human;

    /// <summary>The health state; a fresh intact state each time the limb is enabled.</summary>
    [NoCopy] public BodyPathState currentState = null!;

    /// <summary>The painter on the same object, fetched when the limb is enabled; may be missing.</summary>
    [NoCopy] public BodyTextureHandle? textureHandle;

    /// <summary>Health the hurt state starts with.</summary>
    public int healState_1;

    /// <summary>Health the cut and pieced states start with, and the cap bleeding puts on every state.</summary>
    public int healState_2;

    /// <summary>The limb's own dripping-blood effect, inactive until the first spray with a direction.</summary>
    public GameObject? localDripingParticle;

    public BloodEffectPooling? bloodPool;

    /// <summary>The limb bleeds (10 health a second); set by the first spray with a direction, never cleared.</summary>
    public bool hurt;

    /// <summary>Effects shown at a titan limb's joint when it breaks.</summary>
    public GameObject? particle;

    public GameObject? particle2;

    /// <summary>Colliders of the same body this limb ignores; the cut state lets them collide again.</summary>
    public List<Collider2D> igroneCollision = [];

    public Color fromColor = Color.White;

    public Color toColor = Color.Red;

    public Color toColorIce = Color.Blue;

    /// <summary>Seconds of heat or cold exposure before it takes effect, and the length of the fade back; default 3.</summary>
    public float timeTarget = 3f;

    public Color lerpedColor;

    public bool isAttacking;

    public bool isCoolingDown;

    public float currentTime;

    public AudioClip? hitClip;

    /// <summary>The body cannot live without this limb: cutting, burning or freezing it kills the ragdoll.</summary>
    public bool requireForAlive;

    /// <summary>True when the limb belongs to a titan.</summary>
    public bool IsTitanLimb => GetComponentInParent<TitanAction>() != null;

    protected override void OnEnable()
    {
        ChangeState(new BodyFullPathState());
        if (TryGetComponent<SpriteMask>(out var mask) && TryGetComponent<SpriteRenderer>(out var sprite)) mask.Sprite = sprite.Sprite;
        textureHandle = GetComponent<BodyTextureHandle>();
    }

    protected override void Start() => m_controller = GetComponentInParent<RagdollController>();

    public void Update() => currentState.UpdateState(this);

    /// <summary>The old state's exit step, then <paramref name="target"/> becomes current, then its entry step.</summary>
    public void ChangeState(BodyPathState target)
    {
        currentState?.ExitState(this);
        currentState = target;
        target.EnterState(this);
    }
}
