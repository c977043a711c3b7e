using Engine;
using Game.Items;
using Game.Shell;

namespace Game.Tools;

public partial class PropertiesPanelController
{
    /// <summary>The hint shown for <see cref="BuildHintSeconds"/> when build mode starts.</summary>
    public const string BuildHint = "Move items closer together to connect them.";

    public const float BuildHintSeconds = 5;

    /// <summary>How far an ungrouped part drops below where it was, world units.</summary>
    public const float UngroupDrop = 1;

    /// <summary>Toggles build mode; shows itself selected while it is on.</summary>
    public UISelectedButtton? buildBtn;

    /// <summary>HUD objects shown only outside build mode.</summary>
    public GameObject[] BuildUIComponents = [];

    /// <summary>The select panel's build buttons: take the selected parts out of their groups, open the move-part editor, save the selection.</summary>
    public ButtonClick? unGroupBtn, moveBtn, saveBtn;

    /// <summary>The move-part editor.</summary>
    public GameObject? moveItemBuildingPanel;

    /// <summary>
    /// The build button: entering build mode stops every build where it is (bodies off loose parts and groups,
    /// powered parts unmounted) and clears the other tools; leaving it gives loose parts their own mass, each group one
    /// body of 50 kg per part, lights the fuses of explosive parts and mounts the powered parts.
    /// </summary>
    public void BuildingClicked()
    {
        var groups = GameObject.FindGameObjectsWithTag(BuildGroups.GroupTag);
        if (buildingActive) LeaveBuildMode(groups);
        else EnterBuildMode(groups);
    }

    /// <summary>Shows (true) or hides the HUD objects that belong outside build mode.</summary>
    public void ActivateBuildUIComponents(bool isActive) => SetActive(BuildUIComponents, isActive);

    /// <summary>
    /// With false (build mode starts) every loose build part loses its body; with true (it ends) every loose part
    /// without a body gets one of its <see cref="MaterialBuilding.mass"/>, and every explosive part, loose or
    /// grouped, lights its fuse.
    /// </summary>
    public void SetObjInBuild(bool isBuilding)
    {
        foreach (var part in FindObjectsByType<MaterialBuilding>())
        {
            var loose = part.Transform.Parent == null;
            var body = part.GetComponent<Rigidbody2D>();
            if (!isBuilding)
            {
                if (loose) BuildGroups.RemoveBody(body);
                continue;
            }
            if (loose && body == null) BuildGroups.AddBody(part.GameObject, part.mass);
            part.GetComponent<Explosives>()?.Explosion();
        }
    }

    /// <summary>The ungroup button: every selected part leaves its group, keeping its place but 1 unit lower; the parts stay selected.</summary>
    public void UngroudItemBuilding()
    {
        foreach (var selected in Selection)
        {
            var t = selected.Transform;
            if (t.Parent == null) continue;
            if (selected.GetComponent<Collider2D>() is { } collider)
                t.Parent.GameObject.GetComponent<IgnorCollisionItemBuilding>()?.RestoreCollision(collider);
            t.SetParent(null, worldPositionStays: true);
            t.Position -= new System.Numerics.Vector3(0, UngroupDrop, 0);
        }
        HideSelectPanel();
    }

    /// <summary>The move button: opens the move-part editor.</summary>
    public void MoveItemBuilding() => OpenEditor(moveItemBuildingPanel);

    private void EnterBuildMode(List<GameObject> groups)
    {
        ToastMessage.Instance?.SendToastMessageBuild(BuildHint, BuildHintSeconds);
        buildingActive = true;
        buildBtn?.SetSelected();
        ActivateBuildUIComponents(false);
        var bar = ItemBarController.InstanceIfAny;
        bar?.HidePopup();
        CloseDrawingAndNatureTools();
        bar?.ClearSelected();
        SetObjInBuild(false);
        foreach (var group in groups)
        {
            BuildGroups.RemoveBody(group.GetComponent<Rigidbody2D>());
            foreach (var child in group.Transform.Children) child.GameObject.GetComponent<ObjectBuilding>()?.DestroyWheel();
        }
    }

    private void LeaveBuildMode(List<GameObject> groups)
    {
        buildingActive = false;
        buildBtn?.SetUnSelected();
        var bar = ItemBarController.InstanceIfAny;
        bar?.HidePopup();
        bar?.ClearSelected();
        ActivateBuildUIComponents(true);
        foreach (var positioner in posYTest) positioner.SetPos();
        CloseProperties();
        HideSelectPanel();
        SetObjInBuild(true);
        foreach (var group in groups)
        {
            if (!group.IsAlive) continue;
            if (group.GetComponent<Rigidbody2D>() == null) BuildGroups.AddBody(group, group.Transform.ChildCount * BuildGroups.MassPerChild);
            foreach (var child in group.Transform.Children) child.GameObject.GetComponent<ObjectBuilding>()?.SetUpBuilding();
        }
    }
}
