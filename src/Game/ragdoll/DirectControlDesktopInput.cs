using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Ragdoll;

/// <summary>
/// The mouse and keyboard standing in for the control panel's fingers while the panel is shown: WASD or the arrow keys
/// hold the move stick towards them; for a ragdoll Space jumps and the right mouse button holds the attack stick towards
/// the pointer as seen from the character's middle body; for a titan Space flips the fly toggle and a right click
/// presses the attack button. The keys and the button press the sticks as a finger would; a stick that a finger holds
/// stays with the finger.
/// </summary>
public class DirectControlDesktopInput : Component, IUpdatable
{
    /// <summary>Pointer ids of the keys and of the right mouse button as they press the sticks; no finger or mouse has them.</summary>
    public const int KeysPointerId = -2, RightButtonPointerId = -3;

    public JoystickMove? moveStick;

    public VariableJoystick? attackStick;

    /// <summary>The ragdoll panel: Space and the mouse work only while it is the enabled one.</summary>
    public UiControllCharacter? ragdollPanel;

    /// <summary>The titan panel: Space and the right click work for it while it is the enabled one.</summary>
    public Titans.UiControllTitan? titanPanel;

    [NoCopy] private bool movingByKeys;
    [NoCopy] private bool attackingByMouse;

    public void Update()
    {
        var input = Input.State;
        MoveByKeys(new Vector2(input.HorizontalAxis, input.VerticalAxis));
        if (titanPanel is { Enabled: true } titan)
        {
            if (input.GetKeyDown(Key.Space)) titan.OnClickFly();
            if (input.GetMouseButtonDown(1)) titan.OnClickAttack();
        }
        var panel = ragdollPanel is { Enabled: true } enabled ? enabled : null;
        if (panel != null && input.GetKeyDown(Key.Space)) panel.JumpCharacter();
        Rigidbody2D? middle = null;
        if (panel != null && panel.ragdoll.Exists()) middle = panel.ragdoll.MiddleBody;
        AttackByMouse(input.GetMouseButton(1) && middle != null ? WorldPick.ToWorld(input.PointerPosition) - middle.Position : null);
    }

    /// <summary>The sticks let go by themselves when the panel hides; the keys and the button start afresh.</summary>
    protected override void OnDisable()
    {
        movingByKeys = false;
        attackingByMouse = false;
    }

    /// <summary>Holds the move stick at its rim towards <paramref name="axis"/> (dragged a background's height away), or lets it go when no key is held.</summary>
    private void MoveByKeys(Vector2 axis)
    {
        if (moveStick?.joystickBg?.GetComponent<RectTransform>() is not { } background) return;
        if (axis == Vector2.Zero)
        {
            if (movingByKeys) moveStick.PointerUp();
            movingByKeys = false;
            return;
        }
        if (!movingByKeys)
        {
            if (moveStick.isMoveJoystick) return;
            var rest = moveStick.handleRec?.ScreenRect.Center ?? background.ScreenRect.Center;
            moveStick.PointerDown(new PointerEventData(KeysPointerId, rest));
            movingByKeys = true;
        }
        var area = background.ScreenRect;
        moveStick.Drag(new PointerEventData(KeysPointerId, area.Center + Vector2.Normalize(axis) * area.Height));
    }

    /// <summary>Holds the attack stick at its rim along <paramref name="towards"/> (dragged a background's height away), or lets it go when none is given.</summary>
    private void AttackByMouse(Vector2? towards)
    {
        if (attackStick?.background is not { } background) return;
        if (towards is not { } dir)
        {
            if (attackingByMouse) attackStick.OnPointerUp(new PointerEventData(RightButtonPointerId, background.ScreenRect.Center));
            attackingByMouse = false;
            return;
        }
        var length = dir.Length();
        if (!attackingByMouse)
        {
            if (attackStick.input != Vector2.Zero) return;
            attackStick.OnPointerDown(new PointerEventData(RightButtonPointerId, background.ScreenRect.Center));
            attackingByMouse = true;
        }
        if (length <= JoystickMove.ZeroLength) return;
        var area = background.ScreenRect;
        attackStick.OnDrag(new PointerEventData(RightButtonPointerId, area.Center + dir / length * area.Height));
    }
}
