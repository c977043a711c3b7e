using Game.Shell;

namespace Game.Tools;

/// <summary>The line-item tool of the sandbox scene.</summary>
public class NewItemRopeCtrl : Singleton<NewItemRopeCtrl>
{
    /// <summary>A line kind is chosen.</summary>
    public static bool isSelected;

    /// <summary>A line is being drawn (the camera does not pan then).</summary>
    public static bool isDraw;

    protected override void OnInitialize()
    {
        isSelected = false;
        isDraw = false;
    }

    /// <summary>Closes the line panel; with <paramref name="isDefault"/> no line kind is chosen any more.</summary>
    public void hidePanel(bool isDefault)
    {
        if (isDefault) isSelected = false;
    }
}
