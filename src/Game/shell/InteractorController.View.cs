using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Shell;

public partial class InteractorController
{
    /// <summary>The image of the control button that opens direct control of a held ragdoll or titan.</summary>
    public Image? buttonControllCharacter;

    /// <summary>The control button itself; the touch hub handles its click.</summary>
    public Button? controlButton;

    /// <summary>Offers the control button while a ragdoll or titan is held (not under direct control).</summary>
    public void SetActiveBtn()
    {
        if (TouchEventManager.doubleClick) return;
        if (isActive) StartRoutine(PlayOfferAnimation());
        if (buttonControllCharacter != null) buttonControllCharacter.Enabled = isActive;
        if (controlButton != null) controlButton.Interactable = isActive;
    }

    private IEnumerator PlayOfferAnimation()
    {
        var animator = controlButton?.GetComponent<Animator>();
        animator?.Play("ControllCharacter");
        yield return new WaitForSeconds(0.5f);
        animator?.Play("Scale");
    }

    private void ShowLine(bool show) => _ = show;

    private void DrawLine(Vector2 from, Vector2 to)
    {
        _ = from;
        _ = to;
    }
}
