using System.Collections;
using Engine;
using Engine.UI;

namespace Game.Tools;

/// <summary>
/// The colour page. Each time it shows it starts white and, for its first second, ignores the picker (which is set
/// to the starting colour when the second is over); after that the picked colour becomes <see cref="currentColor"/>.
/// The picked colour is not stored in the entry: <see cref="Apply"/> does nothing.
/// </summary>
public class ChangeColor : Component
{
    /// <summary>Seconds after showing during which the picker's changes are ignored.</summary>
    public const float GuardSeconds = 1f;

    public Color currentColor = Color.White;

    /// <summary>True while the page's own start-up sets the picker.</summary>
    public bool byScript;

    public ColorPicker? picker;

    /// <summary>The picker's change reaction.</summary>
    public void ChangeColorPath(Color colour)
    {
        if (!byScript) currentColor = colour;
    }

    /// <summary>Keeps the picked colour nowhere: the colour page only shows the picker.</summary>
    public void Apply()
    {
    }

    public void Cancel() => GameObject.SetActive(false);

    public void ResetColor() => currentColor = Color.White;

    protected override void Start() => picker?.OnColorChanged.AddListener(ChangeColorPath);

    protected override void OnEnable()
    {
        byScript = true;
        StartRoutine(StartWhite());
    }

    private IEnumerator StartWhite()
    {
        currentColor = Color.White;
        yield return new WaitForSeconds(GuardSeconds);
        if (picker != null) picker.Color = currentColor;
        byScript = false;
    }
}
