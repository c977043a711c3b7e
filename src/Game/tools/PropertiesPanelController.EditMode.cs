using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

public partial class PropertiesPanelController
{
    /// <summary>Name of the panel's physics hold.</summary>
    public const string HoldReason = "edit mode";

    [NoCopy] private PhysicsHold? editHold;

    /// <summary>True while the panel holds the world frozen (edit mode, except while the rotation editor is open).</summary>
    public bool IsFreezing => editHold is { IsHeld: true };

    /// <summary>The stop button: switches edit mode on or off.</summary>
    public void StopClicked()
    {
        if (propertieActive) LeaveEditMode();
        else EnterEditMode();
    }

    /// <summary>Holds the physics world (once) and stops every rigid body of the scene where it is.</summary>
    public void Freeze()
    {
        if (!IsFreezing) editHold = Physics2D.Hold(HoldReason);
        foreach (var rb in FindObjectsByType<Rigidbody2D>())
        {
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0;
        }
    }

    private void EnterEditMode()
    {
        propertieActive = true;
        stopButton?.SetSelected();
        SetActive(NormalUIComponents, false);
        if (lastGravity.LengthSquared() < 1e-10f) lastGravity = Physics2D.Gravity;
        Freeze();
        var bar = ItemBarController.InstanceIfAny;
        bar?.ClearSelected();
        bar?.HidePopup();
        CloseDrawingAndNatureTools();
        SetActive(GridObjects, true);
    }

    private void LeaveEditMode()
    {
        propertieActive = false;
        stopButton?.SetUnSelected();
        SetActive(NormalUIComponents, true);
        foreach (var positioner in posYTest) positioner.SetPos();
        Physics2D.Gravity = lastGravity;
        CloseProperties();
        RunPhysics();
        HideSelectPanel();
        SetActive(GridObjects, false);
    }

    /// <summary>Closes the rope, line and nature tools' panels and clears their choice (entering edit or build mode).</summary>
    private static void CloseDrawingAndNatureTools()
    {
        var rope = RopeController.InstanceIfAny;
        rope?.hidePanel();
        rope?.ClearRope();
        var line = NewItemRopeCtrl.InstanceIfAny;
        line?.hidePanel(true);
        line?.ClearRope();
        NaturalController.Instance?.hidePanel();
        NaturalController.Instance?.ClearAllNatural();
    }

    /// <summary>Gives the world back: the panel's hold is released (other holds may still freeze it).</summary>
    private void RunPhysics()
    {
        editHold?.Release();
        editHold = null;
    }
}
