using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// Root component of a titan, the base of every titan family. A titan registers itself in the HUD's titan list, shows
/// its first-use hint until the first rise of its kind (stored under the titan's object name), runs its action chain
/// (rise, attack steps, landing) when an attack button is pressed or, in the automatic fight, whenever it is idle, and
/// dies when the joint that holds its head is gone. Limbs, the touch hub, the grab tool and weapons find a titan by
/// looking for it among a body part's parents.
/// </summary>
/// <remarks>
/// Per frame, in this order: a dead titan hides its hint and does nothing else; a living titan whose head joint is gone
/// dies (<see cref="TitanDead"/>); otherwise, not under direct control, with the automatic fight on and no chain
/// running, it starts its chain (<see cref="ActiveAllAction"/>). Per physics step, direct-control flight moves
/// <see cref="startPosition"/> (see <see cref="isFly"/>). A family overrides <see cref="TitanDead"/>,
/// <see cref="MoveTitan"/>, the attacks it has, <see cref="BeforeLanding"/> and <see cref="AfterLanding"/>; the chain's
/// shared rules are <see cref="Rise"/>, <see cref="ContinueChain"/> and <see cref="Landing"/>.
/// </remarks>
public partial class TitanAction : Component, IUpdatable, IFixedUpdatable
{
    /// <summary>The rigid body on the titan's root object, taken at start; titans built by the template builder have none.</summary>
    [NoCopy] public Rigidbody2D? rb;

    /// <summary>The first on-screen attack button.</summary>
    public BtnClickAction? btnClickAction;

    /// <summary>The joint that holds the head; once it is gone the titan dies. A titan built without one never dies this way.</summary>
    public HingeJoint2D? hingeHead;

    public bool isDeath;

    /// <summary>The first-use hint shown with the titan.</summary>
    public GameObject? tutorials;

    /// <summary>Flight direction under direct control.</summary>
    public System.Numerics.Vector2 direction;

    /// <summary>Step length of the stepwise <see cref="Fly()"/>; default 1.5.</summary>
    public float distanceFromCurrent = 1.5f;

    /// <summary>How many attacks the control panel cycles through (at most the attacks the family has).</summary>
    public int amountAttack;

    /// <summary>Set when the player takes direct control and never cleared: the titan no longer starts chains by itself.</summary>
    public bool isControl;

    /// <summary>The body that every flight moves and that <see cref="Stand"/> holds.</summary>
    public Rigidbody2D? startPosition;

    /// <summary>The limbs whose balance force <see cref="SetStateShoot"/> sets.</summary>
    public Balance[] balances = [];

    /// <summary>Goal of the rise.</summary>
    public System.Numerics.Vector2 newPosition;

    /// <summary>The point the rise moves towards the goal.</summary>
    public System.Numerics.Vector2 currentPosition;

    /// <summary>Upper bound of a random flight goal's height; default 6.</summary>
    public float maxYLimit = 6;

    /// <summary>Lower bound of a random flight goal's height; default 2.</summary>
    public float minYLimit = 2;

    /// <summary>An attack started by <see cref="AttackByCount"/> is running.</summary>
    public bool isAttack;

    /// <summary>Direct-control flight speed, units per second; default 10.</summary>
    public float speed = 10;

    /// <summary>Direct-control flight is on: every physics step moves <see cref="startPosition"/> along <see cref="direction"/> at <see cref="speed"/>.</summary>
    public bool isFly;

    /// <summary>Upward speed of the control panel's fly toggle, units per second; 0 while it is off or the panel is closed.</summary>
    [NoCopy] public float lift;

    /// <summary>The second and third attack buttons of the families that have them.</summary>
    public BtnClickAction? btnClickAction2, btnClickAction3;

    /// <summary>Which attack button started the rise (the families' attack flags; see <see cref="RisePattern"/>).</summary>
    public bool isAction1, isAction2, isAction3;

    /// <summary>The chosen map's area, read when the titan starts: direct-control flight stays inside it.</summary>
    [NoCopy] private Engine.RectF mapArea;

    /// <summary>Takes the root's body, joins the HUD's titan list and shows the hint unless this kind has risen before.</summary>
    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        mapArea = MapArea.Current;
        OwnBodyCollisions.Ignore(LimbColliders());
        UIController.Instance?.UpdateTitanCount?.Invoke(this, true);
        tutorials?.SetActive(PlayerPrefs.GetInt(GameObject.Name, 0) <= 0);
    }

    /// <summary>Marks the titan dead, takes it off the HUD's titan list and hides its attack buttons for good.</summary>
    public virtual void TitanDead()
    {
        isDeath = true;
        UIController.Instance?.UpdateTitanCount?.Invoke(this, false);
        SetAttackButtons(false);
    }

    /// <summary>Leaves the HUD's titan list (again, for a titan that died first).</summary>
    protected override void OnDestroy() => UIController.Instance?.UpdateTitanCount?.Invoke(this, false);

    public virtual void Update()
    {
        if (isDeath)
        {
            if (tutorials.Exists() && tutorials.ActiveSelf) tutorials.SetActive(false);
            return;
        }
        if (hingeHead is not null && !hingeHead.Exists())
        {
            TitanDead();
            return;
        }
        if (!isControl && AutoAttackManager.IsOn && action == null) ActiveAllAction();
    }

    /// <summary>The titan's death by a cut limb it needs: its limbs go limp (<see cref="StopBalance"/>).</summary>
    public virtual void Dead() => StopBalance();

    /// <summary>Every balance below the titan goes limp, with no recovery.</summary>
    public virtual void StopBalance()
    {
        foreach (var balance in GetComponentsInChildren<Balance>(includeInactive: true)) balance.StopBalance();
    }

    /// <summary>Sets the balance force of every limb in <see cref="balances"/>: 20 while attacking, 90 for a stiff pose, 0 after.</summary>
    public virtual void SetStateShoot(float value)
    {
        foreach (var balance in balances)
            if (balance.Exists()) balance.currentBalanceForce = value;
    }

    /// <summary>Hides the hint for good: hidden now and 1 stored under the titan's name, so no titan of this kind shows it again.</summary>
    public void HideTutorial()
    {
        if (!tutorials.Exists() || !tutorials.ActiveSelf) return;
        tutorials.SetActive(false);
        PlayerPrefs.SetInt(GameObject.Name, 1);
    }

    /// <summary>How many attacks <paramref name="family"/> (a <see cref="TitanAction"/> class) has: its overridden attacks from the first on.</summary>
    public static int AttacksOf(Type family)
    {
        var count = 0;
        foreach (var name in (string[])[nameof(ActionAttack1), nameof(ActionAttack2), nameof(ActionAttack3)])
        {
            if (family.GetMethod(name, Type.EmptyTypes)?.DeclaringType == typeof(TitanAction)) break;
            count++;
        }
        return count;
    }

    /// <summary>The colliders of the titan's limbs (not its skills' triggers).</summary>
    public List<Collider2D> LimbColliders()
    {
        var colliders = new List<Collider2D>();
        foreach (var limb in GetComponentsInChildren<BodyPath>(includeInactive: true))
            if (limb.TryGetComponent<Collider2D>(out var collider)) colliders.Add(collider);
        return colliders;
    }

    /// <summary>Shows or hides the three attack buttons (those the family has).</summary>
    protected void SetAttackButtons(bool isActive)
    {
        ShowButton(btnClickAction, isActive);
        ShowButton(btnClickAction2, isActive);
        ShowButton(btnClickAction3, isActive);
    }

    /// <summary>Shows or hides one attack button when it exists (a dead titan's stays hidden, see <see cref="BtnClickAction.ActiveBtn"/>).</summary>
    protected static void ShowButton(BtnClickAction? button, bool isActive)
    {
        if (button.Exists()) button.ActiveBtn(isActive);
    }
}
