using System.Numerics;

namespace Engine.UI;

/// <summary>How a canvas scales with the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>The whole reference area always fits: the smaller of the width and height ratios, so no control laid out for the reference leaves the window.</summary>
    Shrink,

    /// <summary>A blend of the width and height ratios by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,
}

/// <summary>
/// Root of a screen-space UI: its rectangle covers the window in canvas units. The canvas is laid out for
/// <see cref="ReferenceResolution"/> (default 1280 × 720) and scaled with the window (<see cref="ScaleMode"/>): by
/// default so that the whole reference area fits, else matching its width, its height or a blend
/// (<see cref="MatchWidthOrHeight"/>, 0 = width, 1 = height, default 0.5). Canvases draw by
/// <see cref="SortOrder"/> (higher on top), their objects by hierarchy (later siblings on top). A canvas inside
/// another canvas is laid out and drawn as part of the outer one. Objects without a <see cref="RectTransform"/> are
/// left out, with their children.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 referenceResolution = new(1280, 720);
    private float matchWidthOrHeight = 0.5f;
    private CanvasScaleMode scaleMode = CanvasScaleMode.Shrink;
    private int sortOrder;

    [NoCopy] private readonly List<UiNode> nodes = [];
    [NoCopy] private int nodeCount;
    [NoCopy] private int seenVersion = -1;
    [NoCopy] private int seenFrame = -1;
    [NoCopy] private Vector2 seenScreen;
    [NoCopy] private bool registered;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            referenceResolution = Vector2.Max(value, Vector2.One);
            UiRegistry.Current.MarkLayoutDirty();
        }
    }

    public CanvasScaleMode ScaleMode
    {
        get => scaleMode;
        set
        {
            scaleMode = value;
            UiRegistry.Current.MarkLayoutDirty();
        }
    }

    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set
        {
            matchWidthOrHeight = Mathf.Clamp01(value);
            UiRegistry.Current.MarkLayoutDirty();
        }
    }

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            UiRegistry.Current.SortOrderChanged();
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Camera.ScreenSize;
            if (screen.X <= 0 || screen.Y <= 0) return 1;
            if (scaleMode == CanvasScaleMode.Shrink) return MathF.Min(screen.X / referenceResolution.X, screen.Y / referenceResolution.Y);
            var logW = MathF.Log2(screen.X / referenceResolution.X);
            var logH = MathF.Log2(screen.Y / referenceResolution.Y);
            return MathF.Pow(2, logW + (logH - logW) * matchWidthOrHeight);
        }
    }

    /// <summary>The canvas size in canvas units: the window size divided by <see cref="ScaleFactor"/>.</summary>
    public Vector2 Size => Camera.ScreenSize / ScaleFactor;

    public RectTransform RectTransform => GameObject.GetOrAddComponent<RectTransform>();

    /// <summary>Counts layout passes; rectangles remember the pass that placed them.</summary>
    internal int LayoutPass { get; private set; }

    /// <summary>The visible objects of the last layout pass, back to front.</summary>
    internal ReadOnlySpan<UiNode> Nodes => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(nodes)[..nodeCount];

    /// <summary>The outermost canvas above or on <paramref name="go"/>, or null.</summary>
    public static Canvas? RootOf(GameObject go)
    {
        Canvas? found = null;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c != null) found = c;
        }
        return found;
    }

    /// <summary>A screen point (pixels, origin bottom left) in canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / ScaleFactor;

    /// <summary>Lays the canvas out again when a rectangle, the window or the frame changed since the last pass.</summary>
    public void EnsureLayout()
    {
        var registry = UiRegistry.Current;
        var frame = Runtime.Current.Time.FrameCount;
        var screen = Camera.ScreenSize;
        if (seenVersion == registry.LayoutVersion && seenFrame == frame && seenScreen == screen) return;
        seenVersion = registry.LayoutVersion;
        seenFrame = frame;
        seenScreen = screen;
        Rebuild();
    }

    protected override void Awake() => GameObject.GetOrAddComponent<RectTransform>();

    protected override void OnEnable()
    {
        var parent = Transform.Parent;
        registered = parent == null || RootOf(parent.GameObject) == null;
        if (registered) UiRegistry.Current.Add(this);
        EventSystem.EnsureExists();
    }

    protected override void OnDisable()
    {
        if (registered) UiRegistry.Current.Remove(this);
        registered = false;
    }

    private void Rebuild()
    {
        LayoutPass++;
        nodeCount = 0;
        var size = Size;
        var state = new VisitState(1, true, true, default, false);
        Visit(GameObject, new RectF(0, 0, size.X, size.Y), isRoot: true, state, ScaleFactor);
    }

    private readonly record struct VisitState(float Alpha, bool Interactable, bool BlocksRaycasts, RectF Clip, bool Clipped);

    private void Visit(GameObject go, RectF parentRect, bool isRoot, VisitState state, float scale)
    {
        var rt = go.GetComponent<RectTransform>();
        if (rt == null) return;
        var rect = isRoot ? parentRect : rt.ComputeIn(parentRect);
        var group = go.GetComponent<LayoutGroup>();
        if (group is { Enabled: true }) rect = group.Apply(rt, rect, parentRect, isRoot);
        rt.SetLaidOut(this, rect);

        var canvasGroup = go.GetComponent<CanvasGroup>();
        if (canvasGroup is { Enabled: true })
        {
            state = state with
            {
                Alpha = state.Alpha * canvasGroup.Alpha,
                Interactable = state.Interactable && canvasGroup.Interactable,
                BlocksRaycasts = state.BlocksRaycasts && canvasGroup.BlocksRaycasts,
            };
        }
        var screenRect = UiGeometry.Scale(rect, scale);
        var node = NextNode();
        node.GameObject = go;
        node.RectTransform = rt;
        node.Graphic = go.GetComponent<Graphic>();
        node.ScreenRect = screenRect;
        node.Alpha = state.Alpha;
        node.Interactable = state.Interactable;
        node.BlocksRaycasts = state.BlocksRaycasts;
        node.Clip = state.Clip;
        node.Clipped = state.Clipped;
        go.GetComponent<Selectable>()?.SetGroupsAllowInteraction(state.Interactable);

        if (go.GetComponent<RectMask>() is { Enabled: true })
        {
            state = state with { Clip = state.Clipped ? UiGeometry.Intersect(state.Clip, screenRect) : screenRect, Clipped = true };
        }
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveSelf && child.IsAlive) Visit(child, rect, isRoot: false, state, scale);
        }
    }

    private UiNode NextNode()
    {
        if (nodeCount == nodes.Count) nodes.Add(new UiNode());
        return nodes[nodeCount++];
    }
}
