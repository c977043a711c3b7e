using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Ragdoll;

/// <summary>
/// The direct-control panel of a ragdoll. Every frame the move stick steps the character left or right, the attack
/// stick holds its fighting updater on and aims it (<see cref="RagdollController.dir"/>; each new use of the stick starts
/// a new fighting state), and the pick-up button is enabled only while a free weapon lies within
/// <see cref="PickUpReach"/> of the middle body. Jump hops; pick-up and drop take and let go of a weapon. The panel
/// closes itself when its character dies or no longer exists.
/// </summary>
public class UiControllCharacter : ControllCharacter, IUpdatable
{
    /// <summary>Farthest a free weapon may lie from the middle body and still be picked up, world units.</summary>
    public const float PickUpReach = 2f;

    /// <summary>Directions shorter than this squared length count as the attack stick at rest.</summary>
    public const float RestSquaredLength = 1e-10f;

    public const string PickUpLabel = "PICK UP", DropLabel = "DROP";

    private static readonly RunSlot<UiControllCharacter?> first = new();

    /// <summary>The first ragdoll panel created (later ones do not replace it), or none.</summary>
    public static UiControllCharacter? instance => first.Live();

    /// <summary>The first frame of the attack stick's current use has been handled.</summary>
    public bool isSetState;

    /// <summary>The player picked up a weapon with the button; closing the panel does not clear it.</summary>
    public bool isPickup;

    /// <summary>The ragdoll under direct control.</summary>
    [NoCopy] public RagdollController? ragdoll;

    /// <summary>Picks up or drops; its action switches with each use.</summary>
    public ButtonClick? btnPickUp;

    /// <summary>The HUD's in-control group is shown (the show-UI button).</summary>
    public bool isShowUi;

    protected override void Awake() => first.TryAdopt(this);

    protected override void OnDestroy() => first.Release(this);

    /// <summary>The base start step, then the pick-up button's first action.</summary>
    protected override void Start()
    {
        base.Start();
        UpdateWeaponButtonListener(PickUpWeapon);
    }

    /// <summary>Puts <paramref name="character"/> under direct control: its own weapon is shown and taken, then the common set-up runs.</summary>
    public void SetRagdollControll(RagdollController character)
    {
        ragdoll = character;
        if (character.GetCheckWeapon()) character.SetActiveWeapon(true);
        SetUpWhenGoControll();
    }

    /// <summary>The character is under control from now on; then the base set-up.</summary>
    public override void SetUpWhenGoControll()
    {
        if (ragdoll.Exists()) ragdoll.isControll = true;
        base.SetUpWhenGoControll();
    }

    /// <summary>The camera follows the character's middle body.</summary>
    public override void SetTarget() => cameraDrag?.SetPosFollow(ragdoll.Exists() ? ragdoll.MiddleBody : null);

    /// <summary>Shows or hides the HUD's in-control group, each press the other way; the move stick's touch area shrinks to the stick.</summary>
    public override void ShowUi()
    {
        isShowUi = !isShowUi;
        propertiesPanel?.HideUIInControl(isShowUi);
        base.ShowUi();
    }

    /// <summary>A panel shown without a character idles; one whose character died or is gone closes.</summary>
    public void Update()
    {
        if (ragdoll is null) return;
        if (!ragdoll.Exists() || !ragdoll.isAlive)
        {
            OnClickClose();
            return;
        }
        MoveStep(ragdoll);
        AttackStep(ragdoll);
        RefreshPickUpButton(ragdoll);
    }

    /// <summary>The character hops.</summary>
    public void JumpCharacter()
    {
        if (ragdoll.Exists()) ragdoll.ControllJump();
        HideUiInUse();
    }

    /// <summary>Hides the own weapon and takes the nearest free one (nothing when none is in sight); the button then drops.</summary>
    public void PickUpWeapon()
    {
        isPickup = true;
        if (ragdoll.Exists())
        {
            ragdoll.SetActiveWeapon(false);
            ragdoll.DisConnectWeapon();
            ragdoll.GetWeapone()?.ApplyToRagdoll(ragdoll);
        }
        UpdateWeaponButtonListener(DropWeapon);
    }

    /// <summary>Lets go of the held weapon (if it is still held) and takes the own weapon again; the button then picks up.</summary>
    public void DropWeapon()
    {
        isPickup = false;
        if (ragdoll.Exists())
        {
            if (ragdoll.currentWeapone.Exists()) ragdoll.currentWeapone.RealseWeapone();
            ragdoll.currentWeapone = null;
            ragdoll.SetActiveWeapon(true);
        }
        UpdateWeaponButtonListener(PickUpWeapon);
    }

    /// <summary>
    /// Ends control (the close button, or the character's death or disappearance): the own weapon is put away, the
    /// camera stops following, the HUD comes back, a held weapon is let go and the character returns to the sandbox
    /// state; the pick-up button picks up again, and the panel hides.
    /// </summary>
    public override void OnClickClose()
    {
        var character = ragdoll.Exists() ? ragdoll : null;
        character?.SetActiveWeapon(false);
        character?.DisConnectWeapon();
        StopFollowing();
        isSetState = false;
        if (character != null)
        {
            if (character.currentWeapone.Exists()) character.currentWeapone.RealseWeapone();
            character.currentWeapone = null;
            character.ChangeState(new RagdollSanboxState());
            character.isControll = false;
        }
        UpdateWeaponButtonListener(PickUpWeapon);
        isShowUi = true;
        EvenWhenOnClickClose();
    }

    /// <summary>The button's click runs <paramref name="action"/> only; the extra UI hides.</summary>
    public void UpdateWeaponButtonListener(Action action)
    {
        if (btnPickUp != null)
        {
            btnPickUp.onClick.RemoveAllListeners();
            btnPickUp.onClick.AddListener(action);
            if (btnPickUp.GetComponent<Button>() is { } button && UiFactory.LabelOf(button) is { } label) label.Content = action == (Action)DropWeapon ? DropLabel : PickUpLabel;
        }
        HideUiInUse();
    }

    /// <summary>Whether <paramref name="weapon"/> lies within <see cref="PickUpReach"/> of the character's middle body (x and y).</summary>
    public static bool InPickUpReach(RagdollController character, RagdollWeapone weapon) =>
        character.MiddleBody is { } middle && Vector2.Distance(weapon.Transform.Position.ToVector2(), middle.Transform.Position.ToVector2()) <= PickUpReach;

    private void MoveStep(RagdollController character)
    {
        if (moveCtrl2 == null || !moveCtrl2.isMoveJoystick) return;
        HideUiInUse();
        var dir = moveCtrl2.GetDir();
        if (dir.X < 0) character.ControllMoveLeft();
        else if (dir.X > 0) character.ControllMoveRight();
    }

    private void AttackStep(RagdollController character)
    {
        if (attackCtrl == null) return;
        var dir = attackCtrl.Direction;
        if (dir.LengthSquared() < RestSquaredLength)
        {
            character.isControllAttack = false;
            isSetState = false;
            attackCtrl.SetOpacityBg(colorDefault);
            return;
        }
        character.isControllAttack = true;
        character.SetDir(dir);
        if (isSetState) return;
        character.ChangeState(new RagdollAttackState());
        isSetState = true;
        attackCtrl.SetOpacityBg(colorActive);
        HideUiInUse();
    }

    private void RefreshPickUpButton(RagdollController character)
    {
        if (isPickup || btnPickUp?.GetComponent<Button>() is not { } button) return;
        button.Interactable = character.GetWeapone() is { } weapon && InPickUpReach(character, weapon);
    }

    /// <summary>What every use of a stick or button does: the in-control group hides, and the move stick's touch area grows to its default rectangle.</summary>
    private void HideUiInUse()
    {
        propertiesPanel?.HideUIInControl(false);
        isShowUi = false;
        moveCtrl2?.SetRecDef();
    }
}
