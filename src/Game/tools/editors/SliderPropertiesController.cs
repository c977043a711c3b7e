using System.Globalization;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// Shared design of the slider editors: a whole percentage shown in a text field and on a slider, kept within
/// <see cref="minSize"/>..<see cref="maxSize"/>, applied at once to every selected object on each change, and reset
/// to 100. When the editor shows it reads the value of the one selected object (100 for several); moves it makes
/// itself apply nothing, unless the editor is one that re-applies on showing (<see cref="AppliesWhenShown"/>).
/// </summary>
public abstract class SliderPropertiesController : Component
{
    /// <summary>The value as text (the scene binds its end-of-edit to <see cref="ValueChanged"/>).</summary>
    public InputField? scaleInput;

    /// <summary>The reset button.</summary>
    public ButtonClick? reset;

    /// <summary>The value as a slider (the scene binds its change to <see cref="OnSliderChanged"/>).</summary>
    public Slider? valueSlider;

    /// <summary>Set while the editor moves its own controls, so that those moves apply nothing.</summary>
    public bool byScript;

    /// <summary>The value, a whole percentage; kept between showings.</summary>
    public float currentValue = SelectableObject.Unchanged;

    public int maxSize;

    public int minSize;

    [NoCopy] private readonly SelectionEdit edits = new();

    protected SliderPropertiesController(int minSize, int maxSize)
    {
        this.minSize = minSize;
        this.maxSize = maxSize;
    }

    /// <summary>The edit's name in the log.</summary>
    protected abstract string EditName { get; }

    /// <summary>
    /// True for the editors without a guard: showing them moves the slider to 100 and that move applies 100 to the
    /// selection (the health editor thereby gives each limb back its health at selection).
    /// </summary>
    protected virtual bool AppliesWhenShown => false;

    /// <summary>The value shown for the one selected object; null for the editors that always show 100.</summary>
    protected abstract float? ValueOf(SelectableObject selected);

    /// <summary>Applies <paramref name="value"/> to one object.</summary>
    protected abstract void ApplyTo(SelectableObject target, float value);

    protected override void Start() => reset?.SetupButton(ResetClick, null);

    protected override void OnEnable()
    {
        edits.Reset();
        byScript = true;
        scaleInput?.SetTextWithoutNotify(Text(currentValue));
        if (valueSlider != null)
        {
            valueSlider.WholeNumbers = true;
            valueSlider.MinValue = minSize;
            valueSlider.MaxValue = maxSize;
        }
        var shown = SelectionEdit.ValueOfSingle(o => ValueOf(o) ?? SelectableObject.Unchanged);
        currentValue = shown;
        if (valueSlider != null) valueSlider.Value = shown;
        byScript = false;
    }

    /// <summary>The text field's edit: a whole number is clamped, shown in both controls and applied; other text puts the value back.</summary>
    public void ValueChanged()
    {
        var text = scaleInput?.Content ?? "";
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var typed))
        {
            currentValue = Math.Clamp(typed, minSize, maxSize);
            valueSlider?.SetValueWithoutNotify(currentValue);
            ApplyClicked();
        }
        else
        {
            Log.Info($"'{text}' is not a whole number; {EditName} stays at {Text(currentValue)}.");
        }
        scaleInput?.SetTextWithoutNotify(Text(currentValue));
    }

    /// <summary>The slider's change: the value is taken, shown as text and applied.</summary>
    public void OnSliderChanged()
    {
        if (valueSlider == null) return;
        currentValue = valueSlider.Value;
        scaleInput?.SetTextWithoutNotify(Text(Math.Clamp(currentValue, minSize, maxSize)));
        ApplyClicked();
    }

    /// <summary>Back to 100, applied.</summary>
    public void ResetClick()
    {
        currentValue = SelectableObject.Unchanged;
        valueSlider?.SetValueWithoutNotify(currentValue);
        scaleInput?.SetTextWithoutNotify(Text(currentValue));
        ApplyClicked();
    }

    /// <summary>Applies the value to every selected object that supports it (each apply logged at debug level), unless the editor is moving its own controls.</summary>
    public void ApplyClicked()
    {
        if (byScript && !AppliesWhenShown) return;
        var value = currentValue;
        edits.Apply(EditName, o =>
        {
            ApplyTo(o, value);
            Log.Debug($"Set {EditName.ToLowerInvariant()} {o.Name} value {value}");
        });
    }

    private static string Text(float value) => ((long)value).ToString(CultureInfo.InvariantCulture);
}
