using Engine;
using Engine.UI;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// The direct-control panel of a titan, beside the ragdoll panel on the same object. Every frame the move stick flies
/// the titan freely (its <see cref="TitanAction.isFly"/> and <see cref="TitanAction.direction"/>), the fly toggle lifts
/// it 4 units a second (<see cref="TitanAction.lift"/>; the titan's physics step makes both moves together) until, one
/// second after it went on, <see cref="Stand"/> holds its height; the attack button runs
/// the titan's attacks one at a time without the rise (1, 2, ..., its <see cref="amountAttack"/>, 1, ...), ignoring
/// presses while one runs. On every map but map 0 the camera follows the titan. The panel closes itself when its titan
/// dies or no longer exists.
/// </summary>
public class UiControllTitan : ControllCharacter, IUpdatable
{
    /// <summary>Upward speed of the fly toggle, units per second.</summary>
    public const float LiftSpeed = 4f;

    /// <summary>Seconds from the fly toggle going on to the held height.</summary>
    public const float StandDelay = 1f;

    public const string AttackLabel = "ATTACK", FlyLabel = "FLY", LandLabel = "LAND";

    private static readonly RunSlot<UiControllTitan?> first = new();

    /// <summary>The first titan panel created (later ones do not replace it), or none.</summary>
    public static UiControllTitan? instance => first.Live();

    /// <summary>The controlled titan.</summary>
    [NoCopy] public TitanAction? titanAction;

    /// <summary>The titan's attack count: the upper end of the cycle.</summary>
    public int amountAttack;

    /// <summary>The attack the button runs next; a new titan continues the cycle where the last one stopped.</summary>
    public int currentCount = 1;

    /// <summary>The fly toggle; closing the panel leaves it as it is.</summary>
    public bool isClickFly;

    /// <summary>The attack button and the fly toggle, whose labels show what they do next.</summary>
    public ButtonClick? btnAttack, btnFly;

    protected override void Awake() => first.TryAdopt(this);

    protected override void OnDestroy() => first.Release(this);

    /// <summary>Puts <paramref name="titan"/> under direct control: kept, its attack count copied, marked controlled, then the common set-up.</summary>
    public void SetTitanCtrl(TitanAction titan)
    {
        if (titanAction.Exists()) titanAction.lift = 0;
        titanAction = titan;
        amountAttack = titan.amountAttack;
        titan.isControl = true;
        SetUpWhenGoControll();
        ShowLabels();
    }

    /// <summary>The camera follows the titan's flying body.</summary>
    public override void SetTarget() => cameraDrag?.SetPosFollow(titanAction.Exists() ? titanAction.startPosition : null);

    /// <summary>The attack button: the next attack of the cycle, unless one still runs.</summary>
    public void OnClickAttack()
    {
        if (!titanAction.Exists() || titanAction.isAttack) return;
        propertiesPanel?.HideUIInControl(false);
        var id = currentCount;
        if (amountAttack < id) currentCount = id = 1;
        titanAction.AttackByCount(id);
        currentCount++;
        ShowLabels();
    }

    /// <summary>The fly toggle: on, the titan rises and holds its height a second later; off, it is let go at once.</summary>
    public void OnClickFly()
    {
        isClickFly = !isClickFly;
        propertiesPanel?.HideUIInControl(false);
        if (isClickFly) Invoke(nameof(Stand), StandDelay);
        else CancleStand();
        ShowLabels();
    }

    /// <summary>Holds the titan's height.</summary>
    public void Stand()
    {
        if (titanAction.Exists()) titanAction.Stand();
    }

    /// <summary>Lets the titan go.</summary>
    public void CancleStand()
    {
        if (titanAction.Exists()) titanAction.CancleStand();
    }

    /// <summary>Ends control: the camera stops following, the HUD comes back, the titan is let go and the panel hides.</summary>
    public override void OnClickClose()
    {
        StopFollowing();
        CancleStand();
        if (titanAction.Exists()) titanAction.lift = 0;
        EvenWhenOnClickClose();
    }

    public void Update()
    {
        if (titanAction is null) return;
        if (!titanAction.Exists() || titanAction.isDeath)
        {
            OnClickClose();
            return;
        }
        titanAction.lift = isClickFly ? LiftSpeed : 0;
        if (moveCtrl2 != null && moveCtrl2.isMoveJoystick)
        {
            propertiesPanel?.HideUIInControl(false);
            moveCtrl2.SetRecDef();
            titanAction.direction = moveCtrl2.GetDir();
            titanAction.isFly = true;
        }
        else
        {
            titanAction.isFly = false;
        }
    }

    /// <summary>The attack button names the attack it runs next, the toggle what it does next.</summary>
    private void ShowLabels()
    {
        var next = amountAttack < currentCount ? 1 : currentCount;
        SetLabel(btnAttack, $"{AttackLabel} {next}");
        SetLabel(btnFly, isClickFly ? LandLabel : FlyLabel);
    }

    private static void SetLabel(ButtonClick? button, string text)
    {
        if (button.Exists() && button.GetComponent<Button>() is { } ui && UiFactory.LabelOf(ui) is { } label) label.Content = text;
    }
}
