using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Titans;
using Game.Tools;

namespace Game.Shell;

public partial class TouchEventManager
{
    /// <summary>The direct-control panel; a double tap does nothing while it is shown.</summary>
    public GameObject? UIControl;

    /// <summary>Layers the double-tap ray tests.</summary>
    public int clickLayerMask = Physics2D.DefaultRaycastLayers;

    /// <summary>
    /// The body under a touch: the collider the 20-unit ray finds at its world point, else the one whose outline is
    /// nearest among the hits of a circle whose radius grows with the zoom (the first reported wins a tie).
    /// </summary>
    public bool GetColliderOnPoint(Vector2 screen, out Collider2D? collider, out Vector2 point, int layerMask)
    {
        var p = WorldPick.ToWorld(screen);
        var hit = WorldPick.Ray(p, WorldPick.RayLength, layerMask);
        if (hit)
        {
            collider = hit.Collider;
            point = hit.Point;
            return true;
        }
        collider = WorldPick.NearestInCircle(p, WorldPick.PickRadius(cameraController, minSelectRadius, maxSelectRadius), layerMask, out point);
        return collider != null;
    }

    /// <summary>Opens direct control of the ragdoll or titan whose limb lies under the position; anything else does nothing.</summary>
    public void DoubleClick(Vector2 screen)
    {
        if ((UIControl != null && UIControl.ActiveInHierarchy) || PropertiesPanelController.buildingActive) return;
        var hit = WorldPick.ColliderAt(WorldPick.ToWorld(screen), clickLayerMask);
        if (hit == null || hit.GetComponent<BodyPath>() == null) return;
        var ragdoll = hit.GetComponentInParent<RagdollController>();
        if (ragdoll != null)
        {
            OpenControl(panel => panel.GetComponent<UiControllCharacter>()?.SetRagdollControll(ragdoll), isRagdoll: true);
            return;
        }
        var titan = hit.GetComponentInParent<TitanAction>();
        if (titan != null) OpenControl(panel => panel.GetComponent<UiControllTitan>()?.SetTitanCtrl(titan), isRagdoll: false);
    }

    /// <summary>The control button: opens direct control of the ragdoll or titan the grab tool holds, and hides the button.</summary>
    public void SetUpBtn()
    {
        var held = InteractorController.InstanceIfAny?.holdingObject;
        if (held == null) return;
        var ragdoll = held.GetComponentInParent<RagdollController>();
        var opened = ragdoll != null
            ? OpenControl(panel => panel.GetComponent<UiControllCharacter>()?.SetRagdollControll(ragdoll), isRagdoll: true)
            : held.GetComponentInParent<TitanAction>() is { } titan && OpenControl(panel => panel.GetComponent<UiControllTitan>()?.SetTitanCtrl(titan), isRagdoll: false);
        if (opened) HideControlButton();
    }

    /// <summary>Shows the direct-control panel and hands it the body; a scene without a panel opens nothing and sets no flag. True when it opened.</summary>
    private bool OpenControl(Action<GameObject> handOver, bool isRagdoll)
    {
        if (UIControl == null) return false;
        UIControl.SetActive(true);
        Session.SetCountHint();
        doubleClick = true;
        handOver(UIControl);
        UIControl.GetComponent<UIControl>()?.SetStateControll(isRagdoll);
        return true;
    }
}
