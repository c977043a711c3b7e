using System.Numerics;
using Engine;
using Game.Shell;
using Game.Tools;

namespace Game.Ragdoll;

/// <summary>
/// Root of a ragdoll character; the limbs (<see cref="BodyPath"/>) are its direct children. It counts the character
/// in the HUD, walks and hops it by pushing its feet, runs its behaviour state, finds enemies and free weapons
/// within <see cref="attackRange"/> (14) of its head, goes limp while held, follows the automatic fight switch, and
/// offers death, tint, scale, clothing and teleport for the whole body.
/// </summary>
public partial class RagdollController : Component, IUpdatable
{
    /// <summary>How far enemies and free weapons are seen, world units.</summary>
    public const float AttackRange = 14f;

    /// <summary>Seconds between hops while walking.</summary>
    public const float JumpDuration = 1f;

    public int CharacterIndex;

    /// <summary>Push of a bare-hand blow or kick; default 10000.</summary>
    public float AttackForce = 10000f;

    public HingeJoint2D? head;

    /// <summary>Arm joints: [0] upper arm, [1] lower arm.</summary>
    public HingeJoint2D?[] leftHands = [];

    public HingeJoint2D?[] rightHands = [];

    /// <summary>Leg joints: [0] upper leg, [1] lower leg.</summary>
    public HingeJoint2D?[] leftFoots = [];

    public HingeJoint2D?[] rightFoots = [];

    /// <summary>Trunk joints: [0] upper, [1] middle (what the camera follows and two-hand guns aim at), [2] lower body.</summary>
    public HingeJoint2D?[] bodys = [];

    /// <summary>The head limb: every distance and direction of the fight logic is measured from it.</summary>
    public BodyPath? ragdollHead;

    public bool moveLeft;

    public bool moveRight;

    public Rigidbody2D? firstHand;

    public Rigidbody2D? secondHand;

    public Rigidbody2D? firstFoot;

    public Rigidbody2D? secondFoot;

    public Transform? firstHandGrabTransform;

    public Transform? secondHandGrabTransfom;

    public Balance? upperRigtHand;

    public Balance? lowerRightHand;

    /// <summary>Wears a protective suit: gas and acid leave it alone.</summary>
    public bool isProtect;

    [NoCopy] public RagdollWeapone? currentWeapone;

    public List<HingeJoint2D> handJoints = [];

    public bool clothApplied;

    /// <summary>Under direct control: no automatic walking, and the automatic fight switch does not reach it.</summary>
    public bool isControll;

    public bool isControllAttack;

    [NoCopy] public RagdollControllerState? currentState;

    public float attackRange = AttackRange;

    [NoCopy] public List<RagdollWeapone> avaiableWeapones = [];

    [NoCopy] public List<RagdollController> ragdollControllers = [];

    public bool jumping;

    /// <summary>Base upward push of a hop; default 1000.</summary>
    public float jumpForcce = 1000f;

    public bool changeFoot;

    public float delta;

    /// <summary>Step strength; default 10 (a push of force × 500 × frame time).</summary>
    public float force = 10f;

    /// <summary>Seconds of one step; default 1.</summary>
    public float moveStep = 1f;

    public float jumpDuration = JumpDuration;

    public float jumpDelta;

    public Rigidbody2D? leftFoot;

    public Rigidbody2D? rightFoot;

    /// <summary>The grab tool holds one of its limbs: no walking and no righting force.</summary>
    public bool isHolding;

    public bool isAlive = true;

    public bool isBamboo;

    [NoCopy] public List<Transform> childTransforms = [];

    public List<Collider2D> testColliders = [];

    public bool isHide;

    /// <summary>Step strength factor under direct control.</summary>
    public float value;

    public Vector2 dir;

    /// <summary>The character's own weapon: a child carrying a <see cref="RagdollWeapone"/>; may be empty.</summary>
    public GameObject? weapon;

    [NoCopy] private AutoAttackManager? autoAttack;

    protected override void Start()
    {
        foreach (var child in Transform.Children) childTransforms.Add(child);
        IgnoreOwnCollisions();
        ReportToHud(true);
        ChangeState(new RagdollSanboxState());
        autoAttack = AutoAttackManager.Instance;
        if (autoAttack == null) return;
        autoAttack.OnAutoAttackChanged += OnAutoAttackChanged;
        if (autoAttack.IsActive) ChangeState(new RagdollAttackState());
    }

    protected override void OnDestroy()
    {
        ReportToHud(false);
        if (autoAttack.Exists()) autoAttack.OnAutoAttackChanged -= OnAutoAttackChanged;
        autoAttack = null;
    }

    public void Update()
    {
        currentState?.UpdateState(this);
        if (isHolding || isControll || currentState is RagdollSanboxState || !isAlive) return;
        if (PropertiesPanelController.propertieActive || PropertiesPanelController.buildingActive) return;
        Walk(Time.DeltaTime);
    }

    /// <summary>The current state's exit step, then <paramref name="newState"/> (when given) becomes current and enters.</summary>
    public void ChangeState(RagdollControllerState? newState)
    {
        currentState?.ExitState(this);
        if (newState == null) return;
        currentState = newState;
        newState.EnterState(this);
    }

    /// <summary>The character dies: drops its weapon, leaves the HUD's list and goes limp for good.</summary>
    public void Dead()
    {
        if (currentWeapone.Exists()) currentWeapone.RealseWeapone();
        isAlive = false;
        ReportToHud(false);
        StopBalance();
    }

    /// <summary>The grab tool took hold: every balance stops.</summary>
    public void StopBalance()
    {
        isHolding = true;
        foreach (var balance in GetComponentsInChildren<Balance>()) balance.StopBalance();
    }

    /// <summary>The grab tool let go: a living character ramps every balance back up.</summary>
    public void RevoverBalance()
    {
        isHolding = false;
        if (!isAlive) return;
        foreach (var balance in GetComponentsInChildren<Balance>()) balance.PlayBalance();
    }

    /// <summary>The automatic fight switch changed; ignored while dead or under direct control.</summary>
    public void OnAutoAttackChanged(bool isActive)
    {
        if (isControll || !isAlive) return;
        if (isActive)
        {
            ChangeState(new RagdollAttackState());
            return;
        }
        if (currentWeapone.Exists()) currentWeapone.RealseWeapone();
        if (GetCheckWeapon()) SetActiveWeapon(false);
        else currentWeapone = null;
        ChangeState(new RagdollSanboxState());
    }

    /// <summary>Whether the character has an own weapon.</summary>
    public bool GetCheckWeapon() => weapon;

    /// <summary>Shows (applying it to this character first) or hides the own weapon.</summary>
    public void SetActiveWeapon(bool isActive)
    {
        if (!weapon.Exists()) return;
        if (isActive) weapon.GetComponent<RagdollWeapone>()?.ApplyToRagdoll(this);
        weapon.SetActive(isActive);
    }

    /// <summary>Releases the own weapon while it is shown.</summary>
    public void DisConnectWeapon()
    {
        if (weapon.Exists() && weapon.ActiveSelf) weapon.GetComponent<RagdollWeapone>()?.RealseWeapone();
    }

    private void ReportToHud(bool present) => UIController.Instance?.UpdateActorCount?.Invoke(this, present);

    /// <summary>Limbs of one character never collide with each other; each limb remembers whom it ignores.</summary>
    private void IgnoreOwnCollisions() => OwnBodyCollisions.Ignore(GetCollider2Ds());
}
