using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tools;

public partial class PropertiesPanelController
{
    /// <summary>Seconds a first-finger press waits before its hold starts to count towards a box.</summary>
    public const float PressCooldown = 0.15f;

    private static bool AnyModeOn => propertieActive || buildingActive;

    /// <summary>
    /// A tap in edit or build mode replaces the selection with the selectable under it (none on empty world), then
    /// shows the select panel. Ignored while an item-bar entry is chosen or when the touch began over the UI.
    /// </summary>
    public void OnSingleClicked(Vector2 screen)
    {
        if (isSpawnItem || !AnyModeOn || ItemEntryChosen() || (hub?.lastClickOnUI ?? false)) return;
        UpdateSelected(false);
        if (hub != null && hub.GetColliderOnPoint(screen, out var collider, out _, selectMask) && collider != null)
            TryAdd(collider);
        else
            UpdateSelected(false);
        ShowSelectPanel();
    }

    /// <summary>Every first-finger press restarts the countdown before a hold counts towards a box.</summary>
    public void OnMouseClick(Vector2 screen) => timeCd = PressCooldown;

    /// <summary>The finger lifted: a box being dragged ends and the select panel shows its selection.</summary>
    public void OnFirstPointUp(Vector2 screen)
    {
        if (!isSelecting) return;
        if (!(hub?.lastClickOnUI ?? false)) ShowSelectPanel();
        isSelecting = false;
    }

    /// <summary>Times the hold that starts a box and draws the box while the finger drags it; a build part being dragged holds the timing.</summary>
    public void Update()
    {
        if (!AnyModeOn || isInControl) return;
        timeCd -= Time.DeltaTime;
        if (timeCd > 0 || (buildingActive && MoveBuilding.IsDragging)) return;
        if (hub == null || !hub.firstPointIsTouchDown || hub.lastClickOnUI)
        {
            multiselectDelta = 0;
            initialMousePosition = Vector2.Zero;
            if (lineRend.Exists() && lineRend.Enabled) lineRend.Enabled = false;
            return;
        }
        if (multiselectDelta < multiselectThreshold)
        {
            multiselectDelta += Time.DeltaTime;
            isSelecting = false;
            return;
        }
        var finger = hub.GetWorldPos(hub.firstPointPosition);
        if (initialMousePosition.LengthSquared() < 1e-10f) initialMousePosition = finger;
        currentMousePosition = finger;
        DrawBox();
        isSelecting = true;
    }

    /// <summary>While a box is dragged, adds every selectable whose collider overlaps it.</summary>
    public void FixedUpdate()
    {
        if (!isSelecting) return;
        var centre = (initialMousePosition + currentMousePosition) / 2;
        var size = Vector2.Abs(currentMousePosition - initialMousePosition);
        foreach (var collider in Physics2D.OverlapBoxAll(centre, size, 0)) TryAdd(collider);
    }

    private void DrawBox()
    {
        if (!lineRend.Exists()) return;
        lineRend.Enabled = true;
        var a = initialMousePosition;
        var b = currentMousePosition;
        lineRend.SetPositions([new Vector3(a.X, a.Y, 0), new Vector3(a.X, b.Y, 0), new Vector3(b.X, b.Y, 0), new Vector3(b.X, a.Y, 0), new Vector3(a.X, a.Y, 0)]);
    }

    /// <summary>Adds the collider's selectable (on its object or the nearest parent) unless it has none, is a limb in build mode, or is selected already.</summary>
    private void TryAdd(Collider2D collider)
    {
        var selectable = collider.GetComponentInParent<SelectableObject>();
        if (selectable == null || currentSelectedObjects.Contains(selectable)) return;
        if (buildingActive && selectable.GetComponent<BodyPath>() != null) return;
        currentSelectedObjects.Add(selectable);
        UpdateSelected(true);
    }

    private static bool ItemEntryChosen() => ItemBarController.InstanceIfAny?.slectedItem.itemPrefap != null;
}
