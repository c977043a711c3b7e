namespace Game.Shell;

/// <summary>Temporary stand-in for the selector button until it lands; same member names.</summary>
public class UISelectedButtton : ButtonClick
{
    public bool IsShownSelected { get; private set; }

    public void SetSelected() => IsShownSelected = true;

    public void SetUnSelected() => IsShownSelected = false;
}
