using Engine.UI;

namespace Game.Shell;

/// <summary>An entry for a character made in the creator; its icon is the character's picture file when it has one.</summary>
public class ItemCreate : ItemSelection
{
    /// <summary>File name of the character's icon picture in the data folder; empty for the entry's own icon.</summary>
    public string nameSprite = "";

    /// <summary>The text under the icon, which shows the character's name.</summary>
    public Text? nameLabel;

    public override void SetupButton(Action? callback, object[]? args)
    {
        base.SetupButton(callback, args);
        ShowIcon(nameSprite.Length == 0 ? item_data.itemSprite : Common.LoadScreenshot(nameSprite));
        ShowUnselectedWithNewBadge();
    }
}
