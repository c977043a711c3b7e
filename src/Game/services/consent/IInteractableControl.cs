namespace Game.Services;

/// <summary>A control the player can be allowed or refused to use, such as the button that opens the privacy options.</summary>
public interface IInteractableControl
{
    bool Interactable { get; set; }
}
