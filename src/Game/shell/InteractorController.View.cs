using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Shell;

public partial class InteractorController
{
    /// <summary>The line from the anchor to the finger.</summary>
    public LineRenderer? lineRenderer;

    /// <summary>The control button that opens direct control of a held ragdoll or titan; the touch hub handles its click.</summary>
    public Button? controlButton;

    /// <summary>Offers the control button while a ragdoll or titan is held (not under direct control).</summary>
    public void SetActiveBtn()
    {
        if (TouchEventManager.doubleClick) return;
        if (isActive) StartRoutine(PlayOfferAnimation());
        ControlButtonLook.Show(controlButton, isActive);
    }

    private IEnumerator PlayOfferAnimation()
    {
        var animator = controlButton?.GetComponent<Animator>();
        animator?.Play("ControllCharacter");
        yield return new WaitForSeconds(0.5f);
        animator?.Play("Scale");
    }

    private void ShowLine(bool show)
    {
        if (lineRenderer != null) lineRenderer.Enabled = show;
    }

    private void DrawLine(Vector2 from, Vector2 to)
    {
        if (lineRenderer == null) return;
        lineRenderer.PositionCount = 2;
        lineRenderer.SetPosition(0, new Vector3(from, 0));
        lineRenderer.SetPosition(1, new Vector3(to, 0));
    }
}
