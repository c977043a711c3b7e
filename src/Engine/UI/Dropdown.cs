using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A choice from a list of <see cref="Options"/>: a click opens the list over everything (below the control, or above
/// it near the bottom of the screen), a click on an option picks it and runs <see cref="OnValueChanged"/>, a click
/// anywhere else closes the list. <see cref="Value"/> is the picked index; setting it from code also notifies.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int value;
    private Text? captionText;

    [NoCopy] private GameObject? blocker;
    [NoCopy] private GameObject? list;

    public List<string> Options { get; private set; } = [];

    /// <summary>Shows the picked option's text.</summary>
    public Text? CaptionText
    {
        get => captionText;
        set
        {
            captionText = value;
            RefreshShownValue();
        }
    }

    public ListenerList<int> OnValueChanged { get; private set; } = new();

    /// <summary>Height of one row of the open list, in canvas units; default 56.</summary>
    public float ItemHeight { get; set; } = 56;

    /// <summary>Rows shown before the list scrolls; default 6.</summary>
    public int MaxVisibleItems { get; set; } = 6;

    public bool IsExpanded => list != null;

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (captionText != null) captionText.Content = value < Options.Count ? Options[value] : "";
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the list of options.</summary>
    public void Show()
    {
        var canvas = Canvas.RootOf(GameObject);
        if (IsExpanded || canvas == null || Options.Count == 0) return;
        var root = canvas.Transform;
        var backdrop = UiFactory.CreateImage(root, "Dropdown Blocker", null, Color.Clear, Vector2.Zero);
        backdrop.RectTransform.Stretch();
        backdrop.GameObject.AddComponent<Button>().OnClick.AddListener(Hide);
        blocker = backdrop.GameObject;

        var rect = RectTransform.Rect;
        var rows = Math.Min(Options.Count, Math.Max(1, MaxVisibleItems));
        var size = new Vector2(rect.Width, rows * ItemHeight + 12);
        var below = rect.Y - 4 - size.Y >= 0;
        var scroll = UiFactory.CreateScrollView(root, "Dropdown List", size, vertical: true, horizontal: false);
        var rt = scroll.RectTransform;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = below ? new Vector2(0, 1) : Vector2.Zero;
        rt.SizeDelta = size;
        rt.AnchoredPosition = below ? new Vector2(rect.X, rect.Y - 4) : new Vector2(rect.X, rect.YMax + 4);
        var content = scroll.Content!;
        for (var i = 0; i < Options.Count; i++)
        {
            var index = i;
            var item = UiFactory.CreateButton(content.Transform, $"Item {i}: {Options[i]}", Options[i],
                new Vector2(size.X - 12, ItemHeight - 4), () => Pick(index), i == value ? UiSkin.Accent : UiSkin.PanelRaised);
            var label = UiFactory.LabelOf(item);
            if (label == null) continue;
            label.Alignment = TextAnchor.MiddleLeft;
            label.RectTransform.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(16, 0), new Vector2(-8, 0));
        }
        list = scroll.GameObject;
        var selectedRow = Math.Clamp(value, 0, Options.Count - 1);
        if (Options.Count > rows) scroll.VerticalNormalizedPosition = 1 - selectedRow / (float)(Options.Count - 1);
    }

    /// <summary>Closes the list of options.</summary>
    public void Hide()
    {
        Remove(blocker);
        Remove(list);
        blocker = null;
        list = null;
    }

    protected override void Awake()
    {
        base.Awake();
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private static void Remove(GameObject? go)
    {
        if (go == null) return;
        go.SetActive(false);
        Destroy(go);
    }

    private void Pick(int index)
    {
        Hide();
        Value = index;
    }

    private void Set(int index, bool notify)
    {
        index = Options.Count == 0 ? 0 : Math.Clamp(index, 0, Options.Count - 1);
        var changed = index != value;
        value = index;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(index);
    }
}
