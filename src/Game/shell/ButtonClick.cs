using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Shell;

/// <summary>
/// Base of every game button, beside a UI <see cref="Button"/>. A click reports the button's object name to
/// analytics, runs the callback given through <see cref="SetupButton"/>, runs the reactions attached in the scene
/// (<see cref="onClick"/>), plays the click sound and passes the click to the ad manager's hook, in that order.
/// </summary>
public class ButtonClick : Component
{
    /// <summary>Reactions attached where the scene is built.</summary>
    public ListenerList onClick = new();

    /// <summary>The callback given by code; none by default.</summary>
    public Action? OnButtonClicked;

    /// <summary>Keeps <paramref name="callback"/> when one is given; <paramref name="args"/> are for derived buttons.</summary>
    public virtual void SetupButton(Action? callback, object[]? args)
    {
        if (callback != null) OnButtonClicked = callback;
    }

    /// <summary>The click; derived buttons run this first and then add their own step.</summary>
    public virtual void ButtonClicked()
    {
        GoogleFirebase.instance?.ClickButton(GameObject.Name);
        OnButtonClicked?.Invoke();
        onClick.Invoke();
        SoundPlayer.Instance?.ButtonClickSound();
        AdsController.instance?.ClickShowInterAds();
    }

    /// <summary>Binds the click of the UI button on the same object.</summary>
    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(ButtonClicked);
}
