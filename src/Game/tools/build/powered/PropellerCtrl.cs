using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// A propeller: while switched on (a tap on it) and outside build mode its body moves along the propeller's up axis
/// at <see cref="pushForce"/> × frame time, and its blades turn.
/// </summary>
public class PropellerCtrl : ObjectBuilding, IUpdatable, ISingleClickAction
{
    /// <summary>Speed factor: the body's speed is this × the frame time along the up axis; 0 unless the template sets it.</summary>
    public float pushForce;

    /// <summary>On or off; off at start.</summary>
    public bool isPush;

    /// <summary>Turns the blades while on; the one on the part's own object when not set.</summary>
    public Animator? animator;

    public Color normalColor = PowerButton.Off;
    public Color clickedColor = PowerButton.On;
    public SpriteRenderer? buttonImage;

    protected override void Start()
    {
        animator ??= GetComponent<Animator>();
        if (animator.Exists()) animator.Enabled = isPush;
        UpdateButtonColor();
    }

    public void Update()
    {
        var body = GetComponent<Rigidbody2D>();
        if (isPush && PowerButton.MayAct(body)) body.Velocity = Transform.Up.ToVector2() * pushForce * Time.DeltaTime;
    }

    /// <summary>The on/off button.</summary>
    public void OnPointDown()
    {
        isPush = !isPush;
        if (animator.Exists()) animator.Enabled = isPush;
        UpdateButtonColor();
    }

    public void UpdateButtonColor() => PowerButton.Paint(buttonImage, isPush, normalColor, clickedColor);

    public void OnClick(Vector2 pos) => OnPointDown();
}
