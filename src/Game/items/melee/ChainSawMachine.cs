using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// The machine saw: its body is turned to <see cref="r"/> degrees every frame, <see cref="r"/> growing by
/// <see cref="speed"/> a second, in place of the swing sound; and on every physics step of a lasting contact at
/// least <see cref="TakeDamageBehavior.implusDamage"/> hard it hurts the limb it touches, and cuts a melee weapon body
/// whose threshold is below its <see cref="TakeDamageBehavior.damage"/>, whatever <see cref="MeleeAttack.active"/> is.
/// </summary>
/// <remarks>Only this kind of weapon handles lasting contacts, so only its contacts are delivered every step.</remarks>
public class ChainSawMachine : MeleeAttack, ICollisionHandler
{
    /// <summary>Degrees per second the body turns; default 50.</summary>
    public float speed = 50f;

    /// <summary>The body's angle now, degrees.</summary>
    public float r;

    public override void Update()
    {
        r += speed * Time.DeltaTime;
        if (rigid.Exists()) rigid.Rotation = r;
    }

    public void OnCollisionStay2D(Collision2D collision)
    {
        if (BodyPath.ComputeTotalImpulse(collision).Length() < implusDamage) return;
        var struck = StruckObject(collision);
        if (struck.TryGetComponent<BodyPath>(out var limb)) limb.currentState.TakeDamageToBodyPath(this, [collision]);
        if (struck.TryGetComponent<MeleeAttackBody>(out var blade) && blade.breakImplus < damage)
        {
            var contact = collision.Contacts[0];
            blade.AttackToBody(contact.Point, contact.Normal, damage);
        }
    }
}
