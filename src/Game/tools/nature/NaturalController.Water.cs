using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Tools;

public partial class NaturalController
{
    /// <summary>Height of the water at the slider's top, world units.</summary>
    public const float WaterTop = 10;

    /// <summary>Below this slider value the water is hidden.</summary>
    public const float WaterShownFrom = 0.1f;

    /// <summary>The water body that rises and falls; its top edge is at its position.</summary>
    public GameObject? waterObjects;

    /// <summary>The water body's area, for <see cref="isInsideWater"/>.</summary>
    public Collider2D? waterCollider;

    /// <summary>The water level control (0 to 1), shown only while the water is chosen.</summary>
    public Slider? waterLevel;

    /// <summary>True when the position of <paramref name="t"/> lies inside the water's area; limbs use it to put out fire and thaw ice.</summary>
    public bool isInsideWater(Transform t) =>
        waterCollider != null && waterCollider.GameObject.ActiveInHierarchy && waterCollider.OverlapPoint(t.Position.ToVector2());

    /// <summary>The slider moved: the water's top goes to clamp(value, 0, 1) × <see cref="WaterTop"/>, hidden below <see cref="WaterShownFrom"/>.</summary>
    public void WaterLevelChanged()
    {
        if (waterLevel == null || waterObjects == null) return;
        var value = waterLevel.Value;
        var at = waterObjects.Transform.Position;
        waterObjects.Transform.Position = new Vector3(at.X, Mathf.Clamp01(value) * WaterTop, 0);
        var shown = value >= WaterShownFrom;
        if (waterObjects.ActiveSelf != shown) waterObjects.SetActive(shown);
    }

    /// <summary>The slider shows only while the water is chosen; then a touch on the world turns the tool off.</summary>
    private void WaterSliderStep(bool waterChosen)
    {
        var slider = waterLevel?.GameObject;
        if (!waterChosen)
        {
            if (slider != null && slider.ActiveSelf) slider.SetActive(false);
            return;
        }
        if (slider != null && !slider.ActiveSelf) slider.SetActive(true);
        if (Hub is not { firstPointIsTouchDown: true } || TouchEventManager.IsPointerOverUIElement()) return;
        ClearNatural();
        RopeController.InstanceIfAny?.ClearRope();
    }
}
