using System.Collections;
using Engine;
using Engine.UI;

namespace Game.Tools;

/// <summary>
/// The colour editor: a colour picker whose changes tint every selected object at once. When it shows it takes the
/// colour of the one selected object (white for several), and only after <see cref="PickerGuardSeconds"/> puts it on
/// the picker and starts listening, so touches of the first second change nothing.
/// </summary>
public class ColorPropertiesController : Component
{
    /// <summary>Seconds after showing during which the picker's changes are ignored.</summary>
    public const float PickerGuardSeconds = 1f;

    public Color currentColor = Color.White;

    /// <summary>Set while the editor moves the picker itself, so that those moves apply nothing.</summary>
    public bool byScript;

    /// <summary>The colour picker (the scene binds its change to <see cref="ChangeColor"/>).</summary>
    public ColorPicker? picker;

    protected override void OnEnable()
    {
        byScript = true;
        StartRoutine(TakeSelectedColor());
    }

    /// <summary>The picker's change: ignored while the editor moves it, else tints the selection.</summary>
    public void ChangeColor(Color color)
    {
        if (byScript) return;
        currentColor = color;
        Apply();
    }

    /// <summary>Tints every selected object with <see cref="currentColor"/>.</summary>
    public void Apply()
    {
        var color = currentColor;
        foreach (var o in SelectionEdit.Current) o.SetColor(color);
    }

    /// <summary>Back to white, applied; the picker shows it too.</summary>
    public void ResetColor()
    {
        currentColor = Color.White;
        picker?.SetColorWithoutNotify(currentColor);
        Apply();
    }

    /// <summary>Back to the select panel; this editor hides.</summary>
    public void Cancel()
    {
        PropertiesPanelController.InstanceIfAny?.ShowSelectPanel();
        GameObject.SetActive(false);
    }

    private IEnumerator TakeSelectedColor()
    {
        var selection = SelectionEdit.Current;
        currentColor = selection.Count == 1 ? selection[0].GetColor() : Color.White;
        yield return new WaitForSeconds(PickerGuardSeconds);
        if (picker != null) picker.Color = currentColor;
        byScript = false;
    }
}
