using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>The line-item tool of the sandbox scene. Its flags live for a run.</summary>
public class NewItemRopeCtrl : Singleton<NewItemRopeCtrl>
{
    private static readonly RunSlot<bool> chosen = new(), drawing = new();

    /// <summary>A line kind is chosen.</summary>
    public static bool isSelected { get => chosen.Value; set => chosen.Value = value; }

    /// <summary>A line is being drawn (the camera does not pan then).</summary>
    public static bool isDraw { get => drawing.Value; set => drawing.Value = value; }

    protected override void OnInitialize()
    {
        isSelected = false;
        isDraw = false;
    }

    /// <summary>No line kind is chosen any more and no line is being drawn; choosing a rope kind calls it.</summary>
    public void ClearRope()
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
