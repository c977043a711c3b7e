using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Services;
using Game.Titans;
using Game.Tools;

namespace Game.Shell;

/// <summary>
/// The grab and tap tool, on the invisible anchor body: a press on a body joins it to the anchor by a hinge, from
/// 0.25 s after the press the anchor (and the body) follows the finger with a line drawn to it, and the release lets
/// go. Hand-held weapons sit beside the finger, on the side facing the other finger. A tap reaches the tap action
/// of the first tappable object within 0.25 units.
/// </summary>
public partial class InteractorController : Singleton<InteractorController>, IUpdatable
{
    /// <summary>Seconds after a press before the held body starts to follow the finger.</summary>
    public const float FollowDelay = 0.25f;

    /// <summary>Radius of the tap pick, world units, whatever the zoom.</summary>
    public const float TapRadius = 0.25f;

    /// <summary>Length of the press ray along the camera axis, world units.</summary>
    public const float RayLength = 20f;

    /// <summary>
    /// Fastest the anchor follows the finger, m/s: a swipe throws what is held at up to this speed, which a ragdoll's
    /// joints hold together through (a finger may move far faster).
    /// </summary>
    public const float MaxFollowSpeed = 18f;

    /// <summary>Screen width on which <see cref="offsetValue"/> is given, pixels.</summary>
    public const float ReferenceScreenWidth = 1920f;

    /// <summary>Layers the grab ray and pick circle test.</summary>
    public int clickLayerMask = Physics2D.DefaultRaycastLayers;

    /// <summary>The hinge holds a body.</summary>
    public bool holding;

    /// <summary>Pick radius at the closest zoom, world units; default 0.25.</summary>
    public float minSelectRadius = 0.25f;

    /// <summary>Pick radius at the farthest zoom, world units; default 1.</summary>
    public float maxSelectRadius = 1f;

    /// <summary>The camera whose zoom widens the pick, found when the tool starts.</summary>
    public CameraDrag? cameraController;

    /// <summary>The held body; none when nothing is held.</summary>
    public Rigidbody2D? holdingObject;

    /// <summary>Grip offset of hand-held weapons, pixels on a 1920-pixel-wide screen (scaled when the tool starts); default 100.</summary>
    public float offsetValue = 100f;

    /// <summary>The grip offset in use, screen pixels, eased towards <see cref="currentOffset"/>.</summary>
    public Vector3 holdOffset;

    /// <summary>A firing weapon stays held after the finger lifts.</summary>
    public bool keepHoldObject;

    /// <summary>The anchor body.</summary>
    public Rigidbody2D? rb;

    /// <summary>Joins the anchor to the held body.</summary>
    public HingeJoint2D? hinge;

    /// <summary>The locked object whose unlock was requested.</summary>
    public IRewardItem? currentRewardItem;

    /// <summary>The held body is a hand-held weapon.</summary>
    public bool needOffset;

    /// <summary>The grip offset target, screen pixels.</summary>
    public Vector3 currentOffset;

    /// <summary>The held body follows the finger; when clear it stays at <see cref="lastHoldPoint"/>.</summary>
    public bool moveObject;

    /// <summary>Where the first finger was last lifted, screen pixels.</summary>
    public Vector2 lastHoldPoint;

    /// <summary>Seconds since the latest press.</summary>
    public float deltaBegin;

    /// <summary>The held body is a ragdoll or a titan and the control button is offered.</summary>
    public bool isActive;

    [NoCopy] private Routine? changeOffsetAwait;
    [NoCopy] private TouchEventManager? hub;
    [NoCopy] private readonly List<Collider2D> tapHits = [];

    /// <summary>True while the scene's grab tool holds a body.</summary>
    public static bool IsHolding => InstanceIfAny?.holding ?? false;

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody2D>();
        if (rb != null) rb.MaxSpeed = MaxFollowSpeed;
        hinge ??= GetComponent<HingeJoint2D>();
        if (hinge != null) hinge.Enabled = false;
        hub = TouchEventManager.Instance;
        if (hub != null)
        {
            hub.FirstPointDown += OnTouchDown;
            hub.FirstPointUp += OnTouchUp;
            hub.FirstPointSingleClick += OnSingClicked;
        }
        cameraController ??= FindFirstObjectByType<CameraDrag>();
        offsetValue = offsetValue / ReferenceScreenWidth * Camera.ScreenSize.X;
    }

    protected override void OnRelease()
    {
        if (hub == null) return;
        hub.FirstPointDown -= OnTouchDown;
        hub.FirstPointUp -= OnTouchUp;
        hub.FirstPointSingleClick -= OnSingClicked;
    }

    private float PickRadius => WorldPick.PickRadius(cameraController, minSelectRadius, maxSelectRadius);

    private void OnTouchDown(Vector2 screen) => OnHoldDown(screen);

    /// <summary>The press: takes hold of the body under the finger (exact test first, then the pick circle).</summary>
    public void OnHoldDown(Vector2 screen)
    {
        deltaBegin = 0;
        if (PropertiesPanelController.propertieActive || PropertiesPanelController.buildingActive) return;
        if (RopeController.isSelected || NewItemRopeCtrl.isSelected) return;
        if (keepHoldObject && holdingObject == null) keepHoldObject = false;
        if (ItemBarController.InstanceIfAny is { EraseObject: true }) return;
        var w = WorldPick.ToWorld(screen);
        if (hub is { lastClickOnUI: true }) return;

        var hit = WorldPick.Ray(w, RayLength, clickLayerMask);
        var collider = hit.Collider;
        if (collider != null && collider.GetComponent<Rigidbody2D>() != null)
        {
            if (collider.GetComponentInParent<IRewardItem>() != null) return;
            if (KeptWeaponTakesPress(collider.GameObject, w)) return;
            BeginHoldObject(collider, w);
            return;
        }
        if (collider == null || collider.Transform.Parent == null)
        {
            PressByPickCircle(w);
            return;
        }
        var group = collider.Transform.Parent.GameObject;
        if (group.Name != GameConst.ItemSaveName) return;
        if (KeptWeaponTakesPress(group, w)) return;
        BeginHoldObject(collider, w);
    }

    private void PressByPickCircle(Vector2 w)
    {
        var hit = Physics2D.CircleCast(w, PickRadius, WorldPick.PlaneForward, RayLength, clickLayerMask);
        var collider = hit.Collider;
        if (collider == null || collider.GetComponent<Rigidbody2D>() == null) return;
        var locked = collider.GetComponentInParent<IRewardItem>();
        if (locked != null)
        {
            UnlockItem(locked);
            return;
        }
        if (KeptWeaponTakesPress(collider.GameObject, w)) return;
        BeginHoldClosetObject(collider, w);
    }

    /// <summary>While a firing weapon is kept: a press on it makes it follow again (true); a press elsewhere ends its grab.</summary>
    private bool KeptWeaponTakesPress(GameObject pressed, Vector2 w)
    {
        if (!keepHoldObject || holdingObject == null) return false;
        if (pressed == holdingObject.GameObject)
        {
            moveObject = true;
            return true;
        }
        holdingObject.GetComponent<IGrabableObject>()?.EndGrab(w);
        return false;
    }

    /// <summary>Takes hold of the collider's body (or the body among its parents) with the anchor at the press.</summary>
    public void BeginHoldObject(Collider2D collider, Vector2 w)
    {
        var body = collider.GetComponent<Rigidbody2D>() ?? collider.GetComponentInParent<Rigidbody2D>();
        TakeHold(collider, body, w, w);
    }

    /// <summary>Takes hold of the collider's own body with the anchor at the collider point closest to the press.</summary>
    public void BeginHoldClosetObject(Collider2D collider, Vector2 w) =>
        TakeHold(collider, collider.GetComponent<Rigidbody2D>(), collider.ClosestPoint(w), w);

    private void TakeHold(Collider2D collider, Rigidbody2D? body, Vector2 anchorPoint, Vector2 w)
    {
        var bar = ItemBarController.InstanceIfAny;
        bar?.HidePopup();
        bar?.ClearSelected();
        holding = true;
        MoveAnchorTo(anchorPoint);
        Connect(body);
        Log.Dev(" hit " + collider.GameObject.Name);
        collider.GetComponent<IGrabableObject>()?.BeginGrab(w);
        needOffset = collider.GetComponent<IControllerWeapone>() != null;
        holdingObject = body;
        if (body != null && (body.GetComponentInParent<RagdollController>() != null || body.GetComponentInParent<TitanAction>() != null))
        {
            isActive = true;
            SetActiveBtn();
        }
        moveObject = true;
    }

    private void MoveAnchorTo(Vector2 point)
    {
        Transform.Position = new Vector3(point, 0);
        if (rb != null) rb.Position = point;
    }

    private void Connect(Rigidbody2D? body)
    {
        if (hinge == null) return;
        hinge.ConnectedBody = body;
        hinge.Enabled = body != null;
    }

    private void Disconnect()
    {
        if (hinge == null) return;
        hinge.Enabled = false;
        hinge.ConnectedBody = null;
    }


    public void Update()
    {
        if (holdingObject == null)
        {
            ShowLine(false);
            return;
        }
        deltaBegin += Time.DeltaTime;
        if (deltaBegin <= FollowDelay) return;
        if (holding) MovePositon(moveObject ? hub?.firstPointPosition ?? lastHoldPoint : lastHoldPoint);
        ShowLine(true);
    }

    /// <summary>Moves the anchor to the screen position plus the grip offset with a kinematic move, and draws the line.</summary>
    public void MovePositon(Vector2 screen)
    {
        if (needOffset) AimGrip();
        else holdOffset = Vector3.Zero;
        var offset = PropertiesPanelController.buildingActive ? Vector3.Zero : holdOffset;
        var target = WorldPick.ToWorld(screen + new Vector2(offset.X, offset.Y));
        rb?.MovePosition(target);
        DrawLine(rb?.Position ?? target, target);
    }

    /// <summary>The grip sits on the side of the finger that faces the second finger, or the screen centre.</summary>
    private void AimGrip()
    {
        var first = hub?.firstPointInWorldPoint.X ?? 0;
        var reference = hub is { secondPointIsTouchDown: true } ? hub.secondPointInWorldPoint.X : Camera.Main?.Transform.Position.X ?? 0;
        var target = new Vector3(first < reference ? offsetValue : -offsetValue, 0, 0);
        if (target == currentOffset) return;
        currentOffset = target;
        StopRoutine(changeOffsetAwait);
        changeOffsetAwait = StartRoutine(changeOffset(target));
    }

    private IEnumerator changeOffset(Vector3 target)
    {
        var start = holdOffset;
        var t = 0f;
        while (t < 1)
        {
            t += Time.DeltaTime * 2;
            holdOffset = Vector3.Lerp(start, target, Math.Min(t, 1));
            yield return WaitForEndOfFrame.Instance;
        }
        holdOffset = target;
    }

    private void OnTouchUp(Vector2 screen)
    {
        lastHoldPoint = screen;
        needOffset = false;
        var grabbable = holdingObject?.GetComponent<IGrabableObject>();
        if (holdingObject != null && grabbable == null)
        {
            LetGo();
            keepHoldObject = false;
        }
        if (keepHoldObject)
        {
            moveObject = false;
            return;
        }
        grabbable?.EndGrab(WorldPick.ToWorld(screen));
        LetGo();
    }

    private void LetGo()
    {
        holding = false;
        Disconnect();
        if (isActive)
        {
            isActive = false;
            SetActiveBtn();
        }
        holdingObject = null;
    }

    /// <summary>A firing weapon asks to stay held after the finger lifts.</summary>
    public void KeepHold(Rigidbody2D body)
    {
        holdingObject = body;
        keepHoldObject = true;
    }

    /// <summary>Lets go of <paramref name="body"/>; the control button is left as it is.</summary>
    public void UnHold(Rigidbody2D? body)
    {
        holdingObject = body;
        if (body == null) return;
        keepHoldObject = false;
        holding = false;
        Disconnect();
        body.GetComponent<IGrabableObject>()?.EndGrab(WorldPick.ToWorld(lastHoldPoint));
        holdingObject = null;
    }

    /// <summary>Lets go of the held body, if any.</summary>
    public void ClearHold() => UnHold(holdingObject);

    /// <summary>The tap: the release first, then the tap action of the first tappable object within 0.25 units.</summary>
    private void OnSingClicked(Vector2 screen)
    {
        OnTouchUp(screen);
        if (hub is { lastClickOnUI: true }) return;
        if (ItemBarController.InstanceIfAny is { slectedItem.IsEmpty: false }) return;
        if (PropertiesPanelController.propertieActive || PropertiesPanelController.buildingActive) return;
        Physics2D.OverlapCircle(WorldPick.ToWorld(screen), TapRadius, tapHits, Physics2D.DefaultRaycastLayers);
        foreach (var hit in tapHits)
        {
            var go = hit.GameObject;
            var own = go.GetComponent<ISingleClickAction>();
            if (own != null)
            {
                own.OnClick(screen);
                return;
            }
            FirstChildTapAction(go)?.OnClick(screen);
        }
    }

    private static ISingleClickAction? FirstChildTapAction(GameObject go)
    {
        foreach (var child in go.Transform.Children)
        {
            var action = child.GameObject.GetComponentInChildren<ISingleClickAction>();
            if (action != null) return action;
        }
        return null;
    }

    /// <summary>Asks for a rewarded unlock of a locked object; it opens when the reward is earned.</summary>
    public void UnlockItem(IRewardItem locked)
    {
        currentRewardItem = locked;
        var panel = RewardPanel.instance;
        if (panel == null) return;
        panel.RequestUnlockItem(earned =>
        {
            if (earned) currentRewardItem?.Unlock();
        });
    }
}
