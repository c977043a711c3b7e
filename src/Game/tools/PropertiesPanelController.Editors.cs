using Engine;
using Game.Shell;

namespace Game.Tools;

public partial class PropertiesPanelController
{
    /// <summary>The size button: opens the resize editor.</summary>
    public void GotoResize() => OpenEditor(scalePanel);

    /// <summary>The flip button: mirrors every selected object at once; no editor.</summary>
    public void Flip()
    {
        foreach (var o in Selection) o.Flip();
    }

    public void Color() => OpenEditor(colorPanel);

    public void Gravity() => OpenEditor(gravityPanel);

    public void Material() => OpenEditor(materialpanel);

    public void Health() => OpenEditor(healthPanel);

    /// <summary>The rotation button: opens the rotation editor and lets physics run while it is open.</summary>
    public void Rotate()
    {
        OpenEditor(rotationPanel);
        RunPhysics();
    }

    public void ChangeSpinSpeed() => OpenEditor(spinSpeedPanel);

    public void ChangeFireRate() => OpenEditor(fireRatePanel);

    public void ChangeBulletSpeed() => OpenEditor(bulletSpeedPanel);

    public void ChangeBulletSie() => OpenEditor(bulletSizePanel);

    private void WirePropertyButtons()
    {
        Wire(scaleButton, GotoResize);
        Wire(flipButton, Flip);
        Wire(colorButton, Color);
        Wire(gravityButton, Gravity);
        Wire(materialButton, Material);
        Wire(healthButton, Health);
        Wire(rotationButton, Rotate);
        Wire(spinSpeedButton, ChangeSpinSpeed);
        Wire(fireRateButton, ChangeFireRate);
        Wire(bulletSpeedButton, ChangeBulletSpeed);
        Wire(bulletSizeButton, ChangeBulletSie);
        Wire(moveBtn, MoveItemBuilding);
        Wire(unGroupBtn, UngroudItemBuilding);
        Wire(saveBtn, SaveItemBuilding);
    }

    private static void Wire(ButtonClick? button, Action handler) => button?.SetupButton(handler, null);

    /// <summary>Hides the select panel and shows <paramref name="editor"/>; the select panel shows again when the editor's back button is used.</summary>
    private void OpenEditor(GameObject? editor)
    {
        isInControl = true;
        HideSelectPanel();
        SetActive(editor, true);
    }
}
