using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>Temporary stand-in for the game button base until it lands; same member names.</summary>
public class ButtonClick : Component
{
    public Action? OnButtonClicked;

    public virtual void SetupButton(Action? callback, object[]? args)
    {
        if (callback != null) OnButtonClicked = callback;
    }

    public virtual void ButtonClicked() => OnButtonClicked?.Invoke();

    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(ButtonClicked);
}
