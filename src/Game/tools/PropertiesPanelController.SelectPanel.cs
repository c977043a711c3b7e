using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Tools;

public partial class PropertiesPanelController
{
    /// <summary>Where the select panel may be placed in <see cref="rect"/>: x within ±this, y from 0 to <see cref="PanelMaxY"/>.</summary>
    public const float PanelMaxX = 500, PanelMaxY = 100;

    /// <summary>The select panel's x in build mode when the first selected object lies more than <see cref="SideDistance"/> units beside the camera.</summary>
    public const float SideX = 450, SideDistance = 3;

    /// <summary>The selection's objects that still exist, in order (after <see cref="IsNotEmpty"/> dropped the others).</summary>
    public IReadOnlyList<SelectableObject> Selection
    {
        get
        {
            IsNotEmpty();
            return currentSelectedObjects;
        }
    }

    /// <summary>Shows the select panel for the selection, or hides it when nothing selected exists any more.</summary>
    public void ShowSelectPanel()
    {
        if (!IsNotEmpty())
        {
            HideSelectPanel();
            isInControl = false;
            return;
        }
        isShowSelect = true;
        HideAllPropertiesPanel();
        // Coming back from an editor: the rotation editor let physics run, so edit mode freezes again.
        if (isInControl && propertieActive) Freeze();
        SetActive(totalDisableObjects, false);
        SetActive(selectPanel, true);
        PlaceBesideCamera();
        if (buildingActive)
        {
            OnBuildInteractive.Invoke();
            var bar = ItemBarController.InstanceIfAny;
            bar?.HidePopup();
            bar?.ClearSelected();
            if (currentSelectedObjects.TrueForAll(o => o.Transform.Parent != null)) SetActive(unGroupPanel, true);
            return;
        }
        KindEvent(SelectionKinds.Of(currentSelectedObjects)).Invoke();
        PlaceAtCentroid();
        isInControl = false;
    }

    /// <summary>Hides the select panel and every editor panel.</summary>
    public void HideSelectPanel()
    {
        isShowSelect = false;
        SetActive(selectPanel, false);
        HideAllPropertiesPanel();
    }

    /// <summary>Hides every editor panel (not the select panel).</summary>
    public void HideAllPropertiesPanel()
    {
        foreach (var panel in EditorPanels) SetActive(panel, false);
    }

    /// <summary>Ends the editing of the selection: hides the select panel and empties the selection.</summary>
    public void CloseProperties()
    {
        isInControl = false;
        SetActive(selectPanel, false);
        UpdateSelected(false);
    }

    /// <summary>With true, every selected object shows itself selected; with false, each is unselected and the selection emptied.</summary>
    public void UpdateSelected(bool select)
    {
        foreach (var o in currentSelectedObjects)
        {
            if (!o) continue;
            if (select) o.OnSelected();
            else o.OnUnSelected();
        }
        if (!select) currentSelectedObjects.Clear();
    }

    /// <summary>Drops the selected objects that were destroyed; true when any remain.</summary>
    public bool IsNotEmpty()
    {
        currentSelectedObjects.RemoveAll(o => !o);
        return currentSelectedObjects.Count > 0;
    }

    /// <summary>The mean position of the selected objects that still exist (also kept in <see cref="centerPoint"/>).</summary>
    public Vector2 CalculateCentroid()
    {
        var sum = Vector2.Zero;
        var n = 0;
        foreach (var o in currentSelectedObjects)
        {
            if (!o || o.GetTransform() is not { } t) continue;
            sum += t.Position.ToVector2();
            n++;
        }
        centerPoint = n == 0 ? Vector2.Zero : sum / n;
        return centerPoint;
    }

    /// <summary>The select panel's anchored position for a point of <see cref="rect"/>: x within ±500, y within 0..100.</summary>
    public static Vector2 ClampPanelPosition(Vector2 local) =>
        new(Math.Clamp(local.X, -PanelMaxX, PanelMaxX), Math.Clamp(local.Y, 0, PanelMaxY));

    private IEnumerable<GameObject?> EditorPanels =>
        [scalePanel, colorPanel, gravityPanel, materialpanel, healthPanel, rotationPanel, spinSpeedPanel, fireRatePanel, bulletSizePanel, bulletSpeedPanel, moveItemBuildingPanel];

    private RectTransform? SelectPanelRect => selectPanel.Exists() ? selectPanel.GetComponent<RectTransform>() : null;

    private ListenerList KindEvent(SelectionKind kind) => kind switch
    {
        SelectionKind.Limbs => OnBodyInteractive,
        SelectionKind.Guns => OnRangedInteractive,
        SelectionKind.MeleeWeapons => OnMeleeInteractive,
        _ => OnCommonInteractive,
    };

    /// <summary>x = -450 or 450 when the first selected object lies more than 3 units left or right of the camera, else 0; y stays.</summary>
    private void PlaceBesideCamera()
    {
        var panel = SelectPanelRect;
        var cam = Camera.Main;
        if (panel == null || cam == null || currentSelectedObjects[0].GetTransform() is not { } first) return;
        var dx = first.Position.X - cam.Transform.Position.X;
        var x = dx < -SideDistance ? -SideX : dx > SideDistance ? SideX : 0;
        panel.AnchoredPosition = panel.AnchoredPosition with { X = x };
    }

    private void PlaceAtCentroid()
    {
        var panel = SelectPanelRect;
        var cam = Camera.Main;
        if (panel == null || rect == null || cam == null) return;
        var screen = cam.WorldToScreenPoint(CalculateCentroid().ToVector3());
        panel.AnchoredPosition = ClampPanelPosition(rect.ScreenToLocal(screen));
    }
}
