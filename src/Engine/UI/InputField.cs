namespace Engine.UI;

/// <summary>What a text field accepts.</summary>
public enum ContentType
{
    Standard,

    /// <summary>Digits with an optional leading minus sign.</summary>
    IntegerNumber,

    /// <summary>Digits, one decimal point and an optional leading minus sign.</summary>
    DecimalNumber,

    /// <summary>Digits only.</summary>
    Digits,
}

/// <summary>
/// A one-line text field: a click focuses it (<see cref="OnBeginEdit"/>), typed characters and Backspace edit it
/// (<see cref="OnValueChanged"/>), Enter, Escape or a press elsewhere ends the edit (<see cref="OnEndEdit"/>).
/// Text is filtered by <see cref="ContentType"/> and cut at <see cref="CharacterLimit"/> (0 = no limit), also when set
/// from code. The physical keyboard stands in for a phone's on-screen keyboard.
/// </summary>
public sealed class InputField : Selectable, IUpdatable
{
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.05f;

    private string text = "";
    private int characterLimit;
    private ContentType contentType;
    [NoCopy] private float backspaceHeld;
    [NoCopy] private float nextRepeat;
    private Text? textComponent;
    private Graphic? placeholder;

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            UpdateLabel();
        }
    }

    /// <summary>Shown while the text is empty and the field is not focused.</summary>
    public Graphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            UpdateLabel();
        }
    }

    public ListenerList<string> OnBeginEdit { get; private set; } = new();
    public ListenerList<string> OnValueChanged { get; private set; } = new();
    public ListenerList<string> OnEndEdit { get; private set; } = new();

    [field: NoCopy]
    public bool IsFocused { get; private set; }

    public string Content
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text, notify: true);
        }
    }

    public ContentType ContentType
    {
        get => contentType;
        set
        {
            contentType = value;
            SetText(text, notify: true);
        }
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Focuses the field from code (through the event system's selection when there is one).</summary>
    public void ActivateInputField()
    {
        var es = EventSystem.Current;
        if (es != null) es.SetSelected(GameObject);
        else OnSelect();
    }

    /// <summary>Ends the edit from code.</summary>
    public void DeactivateInputField()
    {
        var es = EventSystem.Current;
        if (es != null && es.Selected == GameObject) es.SetSelected(null);
        else OnDeselect();
    }

    public override void OnSelect()
    {
        if (IsFocused || !IsInteractable()) return;
        IsFocused = true;
        backspaceHeld = 0;
        UpdateLabel();
        OnBeginEdit.Invoke(text);
    }

    public override void OnDeselect()
    {
        if (!IsFocused) return;
        IsFocused = false;
        UpdateLabel();
        OnEndEdit.Invoke(text);
    }

    public void Update()
    {
        if (!IsFocused) return;
        var input = Runtime.Current.Input;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape) || !IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        var edited = text;
        var typed = input.TypedCharacters;
        for (var i = 0; i < typed.Count; i++)
            if (Accepts(edited, typed[i])) edited += typed[i];
        if (BackspaceFires(input) && edited.Length > 0) edited = edited[..^1];
        if (!ReferenceEquals(edited, text)) SetText(edited, notify: true);
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateLabel();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!IsFocused) return;
        // The deselect event cannot reach a disabled field, so the edit ends here.
        var es = EventSystem.Current;
        if (es != null && es.Selected == GameObject) es.SetSelected(null);
        OnDeselect();
    }

    private bool BackspaceFires(InputState input)
    {
        if (input.GetKeyDown(Key.Backspace))
        {
            backspaceHeld = 0;
            nextRepeat = RepeatDelay;
            return true;
        }
        if (!input.GetKey(Key.Backspace)) return false;
        backspaceHeld += Runtime.Current.Time.UnscaledDeltaTime;
        if (backspaceHeld < nextRepeat) return false;
        nextRepeat += RepeatInterval;
        return true;
    }

    private void SetText(string value, bool notify)
    {
        var filtered = Filter(value ?? "");
        if (filtered == text)
        {
            UpdateLabel();
            return;
        }
        text = filtered;
        UpdateLabel();
        if (notify) OnValueChanged.Invoke(text);
    }

    private string Filter(string value)
    {
        var kept = "";
        foreach (var c in value)
            if (Accepts(kept, c)) kept += c;
        return kept;
    }

    private bool Accepts(string current, char c)
    {
        if (characterLimit > 0 && current.Length >= characterLimit) return false;
        if (char.IsControl(c)) return false;
        return contentType switch
        {
            ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && current.Length == 0),
            ContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && current.Length == 0) || (c == '.' && !current.Contains('.')),
            ContentType.Digits => char.IsAsciiDigit(c),
            _ => true,
        };
    }

    private void UpdateLabel()
    {
        if (textComponent != null)
        {
            textComponent.Content = text;
            textComponent.ShowCaret = IsFocused;
        }
        if (placeholder != null) placeholder.Enabled = text.Length == 0 && !IsFocused;
    }
}
