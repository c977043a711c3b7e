using Engine;

namespace Game.Tools;

/// <summary>
/// A propeller: while switched on and outside build mode its body moves along the propeller's up axis at
/// <see cref="pushForce"/> × frame time, and its blades turn.
/// </summary>
public class PropellerCtrl : PoweredBuilding, IUpdatable
{
    /// <summary>Speed factor: the body's speed is this × the frame time along the up axis; 0 unless the template sets it.</summary>
    public float pushForce;

    /// <summary>Turns the blades while on; the one on the part's own object when not set.</summary>
    public Animator? animator;

    protected override void Start()
    {
        animator ??= GetComponent<Animator>();
        base.Start();
    }

    public void Update()
    {
        var body = GetComponent<Rigidbody2D>();
        if (isPush && PowerButton.MayAct(body)) body.Velocity = Transform.Up.ToVector2() * pushForce * Time.DeltaTime;
    }

    protected override void ShowState()
    {
        if (animator.Exists()) animator.Enabled = isPush;
    }
}
