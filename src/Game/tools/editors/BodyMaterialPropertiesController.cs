using Engine;
using Engine.UI;
using Game.Ragdoll;

namespace Game.Tools;

/// <summary>The body-material editor: a dropdown of the limb materials (human, steel, rubble) applied to every selected object.</summary>
public class BodyMaterialPropertiesController : Component
{
    /// <summary>The dropdown, its entries in <see cref="body_material"/> order (the scene binds its change to <see cref="OnValueChanged"/>).</summary>
    public Dropdown? materialSelector;

    public body_material body_Material;

    /// <summary>Shows the material of the one selected object, human for several; showing changes no material.</summary>
    protected override void OnEnable()
    {
        var selection = SelectionEdit.Current;
        var shown = selection.Count == 1 ? selection[0].GetBodyMaterial() : body_material.human;
        materialSelector?.SetValueWithoutNotify((int)shown);
    }

    public void OnValueChanged()
    {
        if (materialSelector == null) return;
        body_Material = (body_material)materialSelector.Value;
        foreach (var o in SelectionEdit.Current) o.SetBodyMaterial(body_Material);
    }

    /// <summary>Every selected object gets back the material it started with.</summary>
    public void ResetClicked()
    {
        foreach (var o in SelectionEdit.Current) o.ResetMaterial();
    }
}
