using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// The build-mode drag of the sandbox scene. A first-finger press that is still down 0.1 s later on a build part
/// (the pick ray on <see cref="layerMove"/>) starts a drag: a loose part moves towards the finger at up to
/// <see cref="speed"/>, a grouped part carries its whole group so that it lies under the finger, and every part shows
/// its snap markers. The release ends the drag and snaps the part onto its candidate, if it has one.
/// </summary>
public class MoveBuilding : Component, IUpdatable
{
    /// <summary>Seconds a press waits before it may start a drag.</summary>
    public const float PressDelay = 0.1f;

    private static readonly RunSlot<MoveBuilding?> first = new();

    /// <summary>The first drag tool created in this run that still lives.</summary>
    public static MoveBuilding? instance => first.Live();

    /// <summary>The touch hub; the scene's when not set.</summary>
    public TouchEventManager? game;

    /// <summary>A drag is running.</summary>
    public bool isMove;

    /// <summary>The part being dragged; none otherwise.</summary>
    public Transform? obj;

    /// <summary>Layers of the parts that can be dragged.</summary>
    public int layerMove = BuildLayers.Mask;

    /// <summary>Most a loose part moves towards the finger, units per second; default 1.</summary>
    public float speed = 1;

    [NoCopy] private Routine? pending;

    /// <summary>True while a build part is being dragged.</summary>
    public static bool IsDragging => instance is { isMove: true };

    protected override void Awake() => first.TryAdopt(this);

    protected override void Start()
    {
        game ??= TouchEventManager.InstanceIfAny;
        if (game == null) return;
        game.FirstPointDown += StartMove;
        game.FirstPointUp += CancelMove;
    }

    protected override void OnDestroy()
    {
        first.Release(this);
        if (game == null) return;
        game.FirstPointDown -= StartMove;
        game.FirstPointUp -= CancelMove;
    }

    /// <summary>The first finger's press: a drag may start 0.1 s later.</summary>
    public void StartMove(Vector2 screen)
    {
        StopRoutine(pending);
        pending = StartRoutine(StartMoveLater());
    }

    /// <summary>The first finger's release: ends a running drag; its part snaps onto its candidate in the next frame.</summary>
    public void CancelMove(Vector2 screen)
    {
        StopRoutine(pending);
        pending = null;
        if (!isMove) return;
        isMove = false;
        var part = obj != null ? obj.GameObject.GetComponent<MaterialBuilding>() : null;
        if (part != null) part.isMoving = false;
        foreach (var each in FindObjectsByType<MaterialBuilding>())
        {
            each.SetPosLight(false);
            each.materialLine?.HideLine();
        }
        if (part is { currentObj: not null }) part.SetTarget(true);
        obj = null;
    }

    /// <summary>Moves the dragged part (or its group) with the finger.</summary>
    public void Update()
    {
        if (!isMove || game == null) return;
        if (!BuildGroups.Alive(obj))
        {
            isMove = false;
            obj = null;
            return;
        }
        var finger = game.firstPointInWorldPoint;
        var at = obj.Position;
        var target = finger with { Z = at.Z };
        if (obj.Parent is { } group)
        {
            group.Position += target - at;
            return;
        }
        var step = speed * Time.DeltaTime;
        var gap = target - at;
        obj.Position = gap.Length() <= step ? target : at + Vector3.Normalize(gap) * step;
    }

    private IEnumerator StartMoveLater()
    {
        yield return new WaitForSeconds(PressDelay);
        pending = null;
        if (game == null || !MayStart()) yield break;
        var hit = WorldPick.ColliderAt(game.firstPointInWorldPoint.ToVector2(), layerMove);
        if (hit == null || hit.GetComponentInParent<MaterialBuilding>() is not { } part) yield break;
        isMove = true;
        obj = part.Transform;
        part.isMoving = true;
        foreach (var each in FindObjectsByType<MaterialBuilding>()) each.SetPosLight(true);
    }

    /// <summary>
    /// Build mode is on and nothing else has the touch: not edit mode, no select panel, no rope or line kind, no
    /// erasing, tap or fresh spawn of the item bar, a press that did not begin over the UI and is still down.
    /// </summary>
    private bool MayStart()
    {
        if (PropertiesPanelController.propertieActive || !PropertiesPanelController.buildingActive || PropertiesPanelController.isShowSelect) return false;
        if (RopeController.isSelected || NewItemRopeCtrl.isSelected) return false;
        if (ItemBarController.InstanceIfAny is { } bar && (bar.EraseObject || bar.isSingleClick || bar.isInstanceObj)) return false;
        return game is { lastClickOnUI: false, firstPointIsTouchDown: true };
    }
}
