using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Shell;

/// <summary>
/// Moves the sandbox's orthographic camera: a one-finger drag on empty space pans, a two-finger pinch zooms between
/// <see cref="minZoom"/> and <see cref="maxZoom"/> (orthographic sizes), and under direct control it follows
/// the controlled body; pan and follow keep the camera inside the map bounds. Idle while edit mode, build mode or a
/// nature power is on.
/// </summary>
public partial class CameraDrag : Component, IUpdatable
{
    /// <summary>Pinch changes of this many pixels per frame or less do not zoom.</summary>
    public const float PinchDeadZone = 20f;

    /// <summary>Camera depth on the z axis after every pan and follow.</summary>
    public const float CameraZ = -10f;

    /// <summary>Scales the pan's blend rate; default 30.</summary>
    public float panSpeed = 30f;

    /// <summary>Scales the zoom's blend rate; default 1.</summary>
    public float zoomSpeed = 1f;

    /// <summary>The closest orthographic size; default 1.</summary>
    public float minZoom = 1f;

    /// <summary>The farthest orthographic size; default 5.</summary>
    public float maxZoom = 5f;

    /// <summary>World point under the finger where the current drag started.</summary>
    public Vector3 touchStartPos;

    /// <summary>Pixels between the two fingers at the latest zoom step.</summary>
    public float initialZoom;

    /// <summary>Panning is allowed; default true.</summary>
    public bool controllerAvaiable = true;

    public float minX = -10f;
    public float maxX = 10f;
    public float minY = -10f;
    public float maxY = 10f;

    /// <summary>
    /// World y of the map's floor top: the lowest the camera goes keeps the floor at the height on screen it has at
    /// <see cref="boundsSize"/>, whatever the zoom (so zooming in never hides it under the item bar). NaN: no floor.
    /// </summary>
    public float floorY = float.NaN;

    /// <summary>The orthographic size <see cref="minY"/> is given for: the map's starting size; default 5.</summary>
    public float boundsSize = 5f;

    /// <summary>The world area the view never leaves, the painted map; none when null.</summary>
    public RectF? viewArea;

    /// <summary>Orthographic size when the camera started.</summary>
    public float currentCam;

    /// <summary>Index of the current map.</summary>
    public int currentMap;

    /// <summary>Layers whose bodies block panning and zooming when touched.</summary>
    public int clickLayer = Physics2D.DefaultRaycastLayers;

    /// <summary>The current first-finger press started on empty space.</summary>
    public bool isTouching;

    /// <summary>Camera position after the latest pan.</summary>
    public Vector3 currentPos = new(0, 1.8f, CameraZ);

    /// <summary>Camera position after the latest move.</summary>
    public Vector3 currentPosCam;

    /// <summary>Each decoration's offset from the camera when the camera started.</summary>
    public Vector3[] initialOffsets = [];

    /// <summary>Each decoration's follow factor, 0.05 to 0.2.</summary>
    public float[] moveOffsets = [];

    /// <summary>Background decorations that follow the camera on map 5.</summary>
    public GameObject[] decorFollowCams = [];

    /// <summary>Seconds the current drag or pinch has lasted.</summary>
    public float holdTime;

    /// <summary>The second finger's latest screen position.</summary>
    public Vector2 lastPos;

    /// <summary>The direct-control panel; no pinch while it is shown.</summary>
    public GameObject? uiControll;

    public float defvalue = 4.61f;
    public float offsetDistance;
    public float maxChange;

    [NoCopy] private Camera? cam;
    [NoCopy] private TouchEventManager? hub;

    /// <summary>Zoom as 0 (closest) to 1 (farthest); 0 when the limits are equal.</summary>
    public float currentZoom => ZoomFraction(Cam?.OrthographicSize ?? minZoom, minZoom, maxZoom);

    private Camera? Cam => cam ??= GetComponent<Camera>() ?? Camera.Main;

    /// <summary>(size − min) / (max − min) clamped to 0..1; 0 when min equals max.</summary>
    public static float ZoomFraction(float size, float min, float max) =>
        max == min ? 0 : Math.Clamp((size - min) / (max - min), 0, 1);

    protected override void Start()
    {
        hub = TouchEventManager.Instance;
        if (hub != null)
        {
            hub.FirstPointDown += OnTouchDown;
            hub.FirstPointUp += OnTouchUp;
            hub.SecondPointDown += SecondTouchDown;
            hub.SecondPointUp += SecondTouchUp;
        }
        currentCam = Cam?.OrthographicSize ?? maxZoom;
        currentPosCam = Transform.Position;
        initialOffsets = new Vector3[decorFollowCams.Length];
        moveOffsets = new float[decorFollowCams.Length];
        for (var i = 0; i < decorFollowCams.Length; i++)
        {
            initialOffsets[i] = decorFollowCams[i].Transform.Position - Transform.Position;
            moveOffsets[i] = Runtime.Current.Random.Range(0.05f, 0.2f);
        }
    }

    protected override void OnDestroy()
    {
        if (hub == null) return;
        hub.FirstPointDown -= OnTouchDown;
        hub.FirstPointUp -= OnTouchUp;
        hub.SecondPointDown -= SecondTouchDown;
        hub.SecondPointUp -= SecondTouchUp;
    }

    public void SetIndexCurrentMap(int map) => currentMap = map;

    /// <summary>The scene controller resets the camera for the map; then the camera goes back to the latest pan position.</summary>
    public void SetCurrentCam()
    {
        SceneController.instance?.ResetCam();
        Transform.Position = currentPos;
    }

    /// <summary>Widens the bounds by the zoom-out since start: min bounds − d, max bounds + d with d = start size − size.</summary>
    public void ResetCamWhenZoom()
    {
        var d = currentCam - (Cam?.OrthographicSize ?? currentCam);
        minX -= d;
        minY -= d;
        maxX += d;
        maxY += d;
    }

    public void SetOffset(float offset)
    {
        offsetDistance = (offset - defvalue) * 2 / 10;
        maxChange = offsetDistance > 0.1f ? offsetDistance * maxY : maxY;
    }

    /// <summary>
    /// Clamps a camera position into the bounds, the lower one following the zoom when the map has a floor, then so
    /// that the view stays inside <see cref="viewArea"/>; z at <see cref="CameraZ"/>.
    /// </summary>
    public Vector3 ClampToBounds(Vector3 p)
    {
        var size = Cam?.OrthographicSize ?? boundsSize;
        var lowest = LowestY(size);
        var x = Math.Clamp(p.X, minX, maxX);
        var y = Math.Clamp(p.Y, lowest, Math.Max(lowest, maxY));
        if (viewArea is { } area)
        {
            x = KeepViewInside(x, size * (Cam?.Aspect ?? 1), area.X, area.XMax);
            y = KeepViewInside(y, size, area.Y, area.YMax);
        }
        return new Vector3(x, y, CameraZ);
    }

    /// <summary>The lowest camera y at orthographic size <paramref name="size"/>: its height above the floor scales with the size.</summary>
    private float LowestY(float size) =>
        float.IsNaN(floorY) || boundsSize <= 0 ? minY : floorY + (minY - floorY) * size / boundsSize;

    /// <summary>A view centre whose half extent <paramref name="half"/> stays between the limits; centred when the view is wider.</summary>
    private static float KeepViewInside(float centre, float half, float min, float max) =>
        max - min <= 2 * half ? (min + max) / 2 : Math.Clamp(centre, min + half, max - half);

    public void Update()
    {
        if (PropertiesPanelController.propertieActive || PropertiesPanelController.buildingActive) return;
        if (NaturalController.currentNature != Natural.None) return;
        var touch = hub;
        if (touch != null) ZoomOrPan(touch);
        FollowStep();
    }

    private void OnTouchDown(Vector2 screen)
    {
        if (isClickedToObject(screen) || TouchEventManager.IsPointerOverUIElement()) return;
        touchStartPos = hub!.firstPointInWorldPoint;
        isTouching = true;
    }

    private void OnTouchUp(Vector2 screen)
    {
        isTouching = false;
        holdTime = 0;
    }

    private void SecondTouchDown(Vector2 screen)
    {
        initialZoom = Vector2.Distance(hub!.firstPointPosition, hub.secondPointPosition);
        lastPos = hub.secondPointPosition;
    }

    private void SecondTouchUp(Vector2 screen) => holdTime = 0;

    private void ZoomOrPan(TouchEventManager touch)
    {
        if (touch.firstPointIsTouchDown && touch.secondPointIsTouchDown)
        {
            if (!PinchBlocked(touch)) PinchStep(touch);
            lastPos = touch.secondPointPosition;
            return;
        }
        if (controllerAvaiable) PanStep(touch);
    }

    private bool PinchBlocked(TouchEventManager touch) =>
        isClickedToObject(touch.firstPointPosition) || TouchEventManager.IsPointerOverUIElement() || TouchEventManager.doubleClick
        || InteractorController.IsHolding || (uiControll != null && uiControll.ActiveInHierarchy);

    private void PinchStep(TouchEventManager touch)
    {
        var c = Cam;
        if (c == null) return;
        var d = Vector2.Distance(touch.firstPointPosition, touch.secondPointPosition);
        var change = d - initialZoom;
        if (MathF.Abs(change) > PinchDeadZone)
        {
            holdTime += Time.DeltaTime;
            var target = Math.Clamp(c.OrthographicSize - change, minZoom, maxZoom);
            c.OrthographicSize = float.Lerp(c.OrthographicSize, target, Math.Clamp(zoomSpeed * Time.DeltaTime, 0, 1));
            Transform.Position = ClampToBounds(Transform.Position);
            currentPosCam = Transform.Position;
        }
        initialZoom = d;
        touchStartPos = touch.firstPointInWorldPoint;
    }

    private void PanStep(TouchEventManager touch)
    {
        if (!touch.firstPointIsTouchDown || PanBlocked(touch)) return;
        if (currentMap == 0) panSpeed = 0.1f;
        holdTime += Time.DeltaTime;
        var p = Transform.Position;
        var target = p + (touchStartPos - touch.firstPointInWorldPoint);
        var t = Math.Clamp(Time.DeltaTime * panSpeed * PanBlend(holdTime), 0, 1);
        Transform.Position = ClampToBounds(Vector3.Lerp(p, target, t));
        DecorationStep();
        currentPos = Transform.Position;
    }

    private bool PanBlocked(TouchEventManager touch) =>
        isClickedToObject(touch.firstPointPosition) || TouchEventManager.IsPointerOverUIElement() || !isTouching
        || InteractorController.IsHolding || touch.secondPointIsTouchDown || NewItemRopeCtrl.isSelected || NewItemRopeCtrl.isDraw
        || RopeStarting() || ItemBarController.IsDartSelected;

    private void DecorationStep()
    {
        if (currentMap == 5)
        {
            var camX = Transform.Position.X;
            for (var i = 0; i < decorFollowCams.Length && i < initialOffsets.Length; i++)
            {
                var t = decorFollowCams[i].Transform;
                var pos = t.Position;
                t.Position = pos with { X = camX + initialOffsets[i].X * moveOffsets[i] };
            }
        }
        currentPosCam = Transform.Position;
    }
}
