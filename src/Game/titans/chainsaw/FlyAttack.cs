using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The chainsaw titan's flight animation: <see cref="Fly"/> plays the animator's state "FlyAttackChainSaw" from its
/// start, and while the animator runs the object is drawn towards <see cref="pos"/>, the pull growing from 0 to 1 over
/// <see cref="timeDef"/> seconds. <see cref="Landing"/> stops the animation, shows <see cref="defaultObj"/> and puts
/// the object at world height <see cref="LandedHeight"/>.
/// </summary>
public class FlyAttack : Component, IUpdatable
{
    /// <summary>The animator state of the flight.</summary>
    public const string FlyState = "FlyAttackChainSaw";

    /// <summary>World height of the object after a landing, whatever the ground's.</summary>
    public const float LandedHeight = 2.07f;

    /// <summary>The point the object is drawn towards.</summary>
    public Transform? pos;

    /// <summary>The sprite shown after landing (none draws nothing).</summary>
    public Sprite? defaultObj;

    public Animator? animator;

    /// <summary>Seconds since the flight began.</summary>
    public float timeDelta;

    /// <summary>Seconds over which the pull grows to 1; default 100.</summary>
    public float timeDef = 100;

    public void Fly()
    {
        if (animator == null) return;
        animator.Enabled = true;
        timeDelta = 0;
        animator.Play(FlyState, 0, 0);
    }

    public void Update()
    {
        if (animator is not { Enabled: true } || pos == null || !pos.GameObject) return;
        var p = Transform.Position;
        Transform.Position = p + (pos.Position - p) * Mathf.Clamp01(timeDelta / timeDef);
        timeDelta += Time.DeltaTime;
    }

    public void Landing()
    {
        if (animator != null) animator.Enabled = false;
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Sprite = defaultObj;
        Transform.Position = new Vector3(Transform.Position.X, LandedHeight, 0);
    }
}
