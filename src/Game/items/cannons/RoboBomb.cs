using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// The wheeled bomb: each physics step without a target it searches for the first limb within <see cref="range"/>;
/// with one it faces the limb's side, drives its wheels towards it at <see cref="motorSpeed"/> × <see cref="animCurve"/>
/// of its drive clock (which runs at half speed, so its tint goes from <see cref="startColor"/> to
/// <see cref="endColor"/> over 2 s), and blows when its ordinary fuse ends.
/// </summary>
public class RoboBomb : Explosives, IUpdatable, IFixedUpdatable
{
    /// <summary>Most torque the wheel motors use, N·m.</summary>
    public const float MotorTorque = 100000f;

    /// <summary>Wheel speed factor; default 5.</summary>
    public float motorSpeed = 5f;

    [NoCopy] private float deltaTime;

    /// <summary>Wheel speed over the drive clock.</summary>
    public AnimationCurve? animCurve;

    /// <summary>Side of the target: −1, 0 or 1.</summary>
    [NoCopy] public float direction;

    /// <summary>Radius of the target search, world units; default 5.</summary>
    public float range = 5f;

    public Color startColor = Color.White, endColor = Color.White;

    /// <summary>The chased limb.</summary>
    [NoCopy] public BodyPath? targetPath;

    /// <summary>The bomb's sprite, tinted as it drives.</summary>
    public SpriteRenderer? r;

    /// <summary>The wheels.</summary>
    public WheelJoint2D?[] wheelColliders = [];

    /// <summary>The side the bomb last faced, ±1: kept while the target is straight above or below.</summary>
    [NoCopy] private float facing = 1;

    [NoCopy] private readonly List<Collider2D> found = [];

    /// <summary>The drive clock, seconds at half speed.</summary>
    public float DriveClock => deltaTime;

    public void Update() => deltaTime += Time.DeltaTime / 2;

    public void FixedUpdate()
    {
        if (!targetPath.Exists())
        {
            targetPath = LimbSearch.First(Transform.Position.ToVector2(), range, found);
            return;
        }
        direction = MathF.Sign(targetPath.Transform.Position.X - Transform.Position.X);
        if (r.Exists()) r.Color = Color.Lerp(startColor, endColor, Math.Clamp(deltaTime, 0, 1));
        var speed = direction * motorSpeed * (animCurve?.Evaluate(deltaTime) ?? 0);
        foreach (var wheel in wheelColliders)
        {
            if (!wheel.Exists()) continue;
            Face();
            WheelMotors.Run(wheel, speed, MotorTorque);
        }
    }

    /// <summary>
    /// Turns the bomb towards its target's side by the sign of its x scale; the depth scale is left as it is, and with
    /// no side (the target straight above or below) the last side is kept.
    /// </summary>
    private void Face()
    {
        if (direction != 0) facing = direction;
        var scale = Transform.LocalScale;
        if (scale.X != facing) Transform.LocalScale = scale with { X = facing };
    }
}
