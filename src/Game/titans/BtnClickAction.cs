using Engine;
using Engine.UI;

namespace Game.Titans;

/// <summary>
/// An on-screen attack button of a titan, beside the UI <see cref="Button"/> on the same object. The template binds
/// the button's click either to <see cref="Action"/> (the titan's whole chain) or to a family's <c>ActionBtnN</c>.
/// The button of a dead titan stays hidden.
/// </summary>
public class BtnClickAction : Component
{
    /// <summary>The button on the same object, taken when the component starts.</summary>
    [NoCopy] public Button? btn;

    /// <summary>The titan the button belongs to.</summary>
    public TitanAction? action;

    protected override void Start() => btn = GetComponent<Button>();

    /// <summary>Starts the titan's chain (<see cref="TitanAction.ActiveAllAction"/>).</summary>
    public void Action()
    {
        action?.ActiveAllAction();
        Log.Debug("OnClick");
    }

    /// <summary>Shows or hides the button; nothing before it has started, and a dead titan's button is never shown again.</summary>
    public void ActiveBtn(bool isActive)
    {
        if (btn == null) return;
        GameObject.SetActive(isActive && !(action.Exists() && action.isDeath));
    }
}
