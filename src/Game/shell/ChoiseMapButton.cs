namespace Game.Shell;

/// <summary>A map button of the start menu: a click stores its map as the chosen one and highlights it.</summary>
public class ChoiseMapButton : UISelectedButtton
{
    public MainScreen? mainScreen;
    public int mapIndex;

    /// <summary><paramref name="args"/>: the map index (int), then the start menu. Shows the button as not chosen.</summary>
    public override void SetupButton(Action? callback, object[]? args)
    {
        base.SetupButton(callback, args);
        if (args is [int index, MainScreen menu, ..])
        {
            mapIndex = index;
            mainScreen = menu;
        }
        SetUnSelected();
    }

    public override void ButtonClicked()
    {
        base.ButtonClicked();
        Select();
    }

    /// <summary>Makes this button's map the chosen one.</summary>
    public void Select() => mainScreen?.Choise(mapIndex);
}
