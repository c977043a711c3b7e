namespace Game.Services;

/// <summary>The consent panel in the window: shown modally, it reports the player's answer once (true for agree).</summary>
public interface IConsentPrompt
{
    void Show(Action<bool> onAnswered);
}
