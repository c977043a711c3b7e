/*
 * Holds an on/off state that clicks and code both change through Set, which updates the group, the
 * checkmark and the listeners in that order. A toggle is on its group's list only while active and
 * enabled, so OnEnable, OnDisable and the Group setter keep that membership in step.
 */
namespace Engine.UI;

/// <summary>
/// An on/off control: a click flips <see cref="IsOn"/> and runs <see cref="OnValueChanged"/>; the
/// <see cref="Checkmark"/> graphic shows while on. In a <see cref="ToggleGroup"/> turning one on turns the others off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private Graphic? checkmark;
    private ToggleGroup? group;

    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowCheckmark();
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            if (IsActiveAndEnabled) group?.Unregister(this);
            group = value;
            if (IsActiveAndEnabled) group?.Register(this);
        }
    }

    public ListenerList<bool> OnValueChanged { get; private set; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable()) return;
        // Blocks just the click; code can still set IsOn to false.
        if (isOn && group is { AllowSwitchOff: false }) return;
        IsOn = !isOn;
    }

    protected override void Awake()
    {
        base.Awake();
        ShowCheckmark();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        group?.Register(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        // The state is stored first. The others go off through IsOn, so their listeners run before
        // this toggle's, even under SetIsOnWithoutNotify. Turning off never calls the group, so
        // this cannot loop.
        if (value) group?.TurnOffOthers(this);
        ShowCheckmark();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowCheckmark()
    {
        if (checkmark != null) checkmark.Enabled = isOn;
    }
}
