using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Tests.Ragdoll;

/// <summary>A held weapon that only records the attacks asked of it, by frame: shots at a character, strikes at a transform, attacks along the stick.</summary>
internal sealed class RecordingWeapon : RagdollWeapone
{
    public List<(int Frame, RagdollController? Target)> Attacks { get; } = [];

    public List<Transform> Strikes { get; } = [];

    public List<Vector2> AlongStick { get; } = [];

    public override void Attack(RagdollController controller) => Attacks.Add((Runtime.Current.Time.FrameCount, controller));

    public override void Attack(Transform targetTransform) => Strikes.Add(targetTransform);

    public override void Attack(Vector2 dir) => AlongStick.Add(dir);
}

/// <summary>A gun that counts its shots (by frame and holder) instead of firing bullets.</summary>
internal sealed class ShotCounter : RangedWeapon
{
    public List<(int Frame, RagdollController? Holder)> Shots { get; } = [];

    public override void SingleShoot() => Shots.Add((Runtime.Current.Time.FrameCount, controller));
}

/// <summary>A one-hand blade holder one level below the listed kind: no fighting state knows it.</summary>
internal sealed class TestBladeHolder : RagdollSingleHandWeapone;
