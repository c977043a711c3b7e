using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// The consent panel: a modal window over every other canvas that asks whether ads may use personal data. Agree and
/// Disagree both close it and report the answer once.
/// </summary>
public sealed class ConsentPanel : Component, IConsentPrompt
{
    /// <summary>Draw order of the panel's canvas: above every game canvas.</summary>
    public const int CanvasSortOrder = 1000;

    public const string Message =
        "We and our partners use data from this device to show and measure ads. Agree to see ads chosen for you, or " +
        "disagree to see ads that are not personalised. You can change your choice later in the privacy options.";

    public ModalPopup? popup;
    public Button? agreeButton;
    public Button? disagreeButton;

    private Action<bool>? onAnswered;

    public bool IsShown => popup != null && popup.IsShown;

    /// <summary>Builds the hidden panel on its own canvas under <paramref name="parent"/>.</summary>
    public static ConsentPanel Create(Transform parent)
    {
        var popup = ModalContent.CreatePopup(parent, "ConsentPanel", CanvasSortOrder, "Your privacy");
        var panel = popup.GameObject.AddComponent<ConsentPanel>();
        panel.popup = popup;
        ModalContent.AddMessage(popup, Message);
        panel.disagreeButton = ModalContent.AddButton(popup, "Disagree", -180, () => panel.Answer(false), UiSkin.PanelRaised);
        panel.agreeButton = ModalContent.AddButton(popup, "Agree", 180, () => panel.Answer(true));
        return panel;
    }

    public void Show(Action<bool> answered)
    {
        onAnswered = answered;
        popup?.Show();
    }

    private void Answer(bool agreed)
    {
        var answered = onAnswered;
        onAnswered = null;
        popup?.Hide();
        answered?.Invoke(agreed);
    }
}
