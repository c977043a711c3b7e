using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// The leech: it crawls on the ground, turning every 5 to 14 s; with a limb in range it jumps at it
/// (<see cref="LeechJump"/>), clings where its mouth lands (<see cref="LeechAttack"/>) and bites every
/// <see cref="AnimalController.attackDuration"/> seconds, swelling by 0.02 a bite up to twice its size. A killed
/// leech leaves a spray of blood and goes at once.
/// </summary>
public sealed class LeechController : AnimalController, IUpdatable
{
    /// <summary>Largest growth factor.</summary>
    public const float MaxScale = 2;

    /// <summary>
    /// The jump's push is the stated force × this, newtons: the stated 1000 was set for another engine's masses; × 0.04
    /// throws the 0.1 kg leech at about 8 units a second over one 0.02 s step.
    /// </summary>
    public const float JumpForceScale = 0.04f;

    /// <summary>The limb the leech clings to.</summary>
    [NoCopy] public BodyPath? currentTarget;

    /// <summary>Blood left when the leech dies.</summary>
    public GameObject? blood;

    /// <summary>The leech's size at growth 1; default 0.25.</summary>
    public float defaultScale = 0.25f;

    [NoCopy] private float scaledd = 1;

    /// <summary>The crawling direction, for facing: 1 or −1.</summary>
    [NoCopy] public int intMoveDirection = 1;

    /// <summary>The mouth: centre of the landing test.</summary>
    public Transform? attackPosition;

    /// <summary>The growth factor, 1 to 2; writing it caps it at 2.</summary>
    public float scaled
    {
        get => scaledd;
        set => scaledd = MathF.Min(value, MaxScale);
    }

    public void Update()
    {
        currentState?.UpdateState(this);
        if (currentState is not LeechAttack) UpdateCharacterDirection();
    }

    /// <summary>Faces the limb in range, else its crawl, at its current size.</summary>
    public override void UpdateCharacterDirection()
    {
        var direction = GetTarget() != null ? AttackDirection() : intMoveDirection;
        var size = defaultScale * scaled;
        Transform.LocalScale = new Vector3(size * direction, size, size);
    }

    /// <summary>Removes every joint on the leech.</summary>
    public void RemoveAllJoit()
    {
        foreach (var joint in GameObject.GetComponents<Joint2D>()) Destroy(joint);
    }

    /// <summary>Lets go: a solid collider again, no relative joint, upright, and idle.</summary>
    public void ForceIdle()
    {
        if (TryGetComponent<Collider2D>(out var collider)) collider.IsTrigger = false;
        if (TryGetComponent<RelativeJoint2D>(out var relative)) Destroy(relative);
        Transform.Rotation = Quaternion.Identity;
        ChangeState(new LeechIdle(this));
    }

    /// <summary>Blood where it was, the common death, and the leech gone at once.</summary>
    public override void Dead()
    {
        if (blood.Exists()) Instantiate(blood, Transform.Position, blood.Transform.Rotation);
        base.Dead();
        Destroy(GameObject);
    }

    protected override void Start() => ChangeState(new LeechIdle(this));
}
