using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>A blender: while switched on (a tap on it) its animator spins the blades.</summary>
public class BlenderCtrl : Component, ISingleClickAction
{
    /// <summary>On or off; off at start.</summary>
    public bool isPush;

    public Color normalColor = PowerButton.Off;
    public Color clickedColor = PowerButton.On;
    public SpriteRenderer? buttonImage;

    /// <summary>Spins the blades while on.</summary>
    public Animator? animator;

    protected override void Start()
    {
        if (animator.Exists()) animator.Enabled = isPush;
        UpdateButtonColor();
    }

    public void OnPointDown()
    {
        isPush = !isPush;
        if (animator.Exists()) animator.Enabled = isPush;
        UpdateButtonColor();
    }

    public void UpdateButtonColor() => PowerButton.Paint(buttonImage, isPush, normalColor, clickedColor);

    public void OnClick(Vector2 pos) => OnPointDown();
}
