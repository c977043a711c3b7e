using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// A mounted build part with an on/off button (propeller, thruster, stabiliser): a tap on the part outside build mode
/// presses the button, which switches the part and paints its lamp green while on and red while off. Off at start;
/// the state survives mounting and unmounting.
/// </summary>
public abstract class PoweredBuilding : ObjectBuilding, ISingleClickAction
{
    /// <summary>On or off; off at start.</summary>
    public bool isPush;

    public Color normalColor = PowerButton.Off;
    public Color clickedColor = PowerButton.On;

    /// <summary>The on/off lamp.</summary>
    public SpriteRenderer? buttonImage;

    protected override void Start()
    {
        ShowState();
        UpdateButtonColor();
    }

    /// <summary>The on/off button.</summary>
    public void OnPointDown()
    {
        isPush = !isPush;
        ShowState();
        UpdateButtonColor();
    }

    public void UpdateButtonColor() => PowerButton.Paint(buttonImage, isPush, normalColor, clickedColor);

    public void OnClick(Vector2 pos) => OnPointDown();

    /// <summary>Shows what the kind shows while on (turning blades, a flame, a marker).</summary>
    protected abstract void ShowState();
}
