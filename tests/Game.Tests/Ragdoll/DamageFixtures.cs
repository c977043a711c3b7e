using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;
using Game.Titans;

namespace Game.Tests.Ragdoll;

/// <summary>A projectile whose direct base is <see cref="Bullet"/>.</summary>
internal sealed class TestBullet : Bullet;

/// <summary>A projectile one level below <see cref="Bullet"/>, the middle of a deeper tree.</summary>
internal class TestGatling : Bullet;

/// <summary>Two levels below <see cref="Bullet"/>: not recognised.</summary>
internal sealed class TestGatlingChild : TestGatling;

/// <summary>A bomb whose direct base is <see cref="Explosives"/>.</summary>
internal sealed class TestBomb : Explosives;

/// <summary>An explosive one level below <see cref="Explosives"/>.</summary>
internal class TestBombBase : Explosives;

/// <summary>Two levels below <see cref="Explosives"/>: not recognised.</summary>
internal sealed class TestBombChild : TestBombBase;

/// <summary>A launcher ball other than the one listed by name: two levels below <see cref="Explosives"/>.</summary>
internal sealed class TestPlastChild : BulletPlast;

/// <summary>A saw one level below <see cref="SawAttack"/>.</summary>
internal sealed class TestSaw : SawAttack;

/// <summary>An emitter one level below the laser emitter: not recognised.</summary>
internal sealed class TestLazerChild : LazerController;

/// <summary>A blade whose direct base is <see cref="MeleeAttack"/>, hurting on any contact: counts the contacts with limbs it begins.</summary>
internal sealed class TestBlade : MeleeAttack
{
    public int Hits;

    public TestBlade() => implusDamage = 0;

    protected override void ContactBegin(Collision2D collision)
    {
        if (collision.GameObject.TryGetComponent<BodyPath>(out _)) Hits++;
        base.ContactBegin(collision);
    }
}

/// <summary>Hit data in each source kind's layout.</summary>
internal static class HitData
{
    public static object?[] Bullet(Vector3 point, Vector3 direction) => [point, direction];

    public static object?[] Laser(Vector2 point, Vector2 direction) => [point, direction];

    public static object?[] Blast(float falloff, Vector3 point) => [falloff, point];
}
