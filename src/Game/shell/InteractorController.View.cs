using System.Numerics;

namespace Game.Shell;

public partial class InteractorController
{
    /// <summary>Offers the control button while a ragdoll or titan is held (not under direct control).</summary>
    public void SetActiveBtn()
    {
    }

    private void ShowLine(bool show) => _ = show;

    private void DrawLine(Vector2 from, Vector2 to)
    {
        _ = from;
        _ = to;
    }
}
