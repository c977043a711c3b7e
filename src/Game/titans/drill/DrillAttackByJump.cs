using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The slam's charges: the slam effect at the skill, then a charge (<see cref="attackObj"/>, a grenade) on every
/// target: 200 on living ragdolls, 5000 on titans whose object name is not <see cref="nameTitan"/>, 1000 on Plonk-kind
/// characters. The charges go off by the explosive rules (not armed in build mode).
/// </summary>
public class DrillAttackByJump : Component
{
    /// <summary>The charges' damage by target kind.</summary>
    public static readonly ChargeDamages Damages = new(Ragdoll: 200, Titan: 5000, Plonk: 1000);

    /// <summary>Seconds the slam routine lasts after the charges.</summary>
    public const float AfterCharges = 1;

    /// <summary>The slam effect, made at the skill.</summary>
    public GameObject? effectAttack;

    /// <summary>Object name of the titans it spares.</summary>
    public string nameTitan = "";

    /// <summary>Rotation of the slam effect, degrees about x, y and z.</summary>
    public Vector3 rotationEffect;

    /// <summary>The charge, carrying a <c>Grenade</c>.</summary>
    public GameObject? attackObj;

    /// <summary>Runs the slam routine on this object.</summary>
    public void Attack() => StartRoutine(DelayAttack());

    /// <summary>The slam routine: the effect, the charges, then a second.</summary>
    public IEnumerator DelayAttack()
    {
        if (effectAttack.Exists()) Instantiate(effectAttack, Transform.Position, Euler.ToQuaternion(rotationEffect));
        AttackEffect();
        yield return new WaitForSeconds(AfterCharges);
    }

    /// <summary>A charge on every target the slam takes; returns how many.</summary>
    public int AttackEffect() => TitanCharges.DropOnEach(attackObj, Damages, new TargetRules
    {
        AliveRagdollsOnly = true,
        SpareTitan = titan => titan.GameObject.Name == nameTitan,
    });

    /// <summary>One charge at <paramref name="posSpawn"/>, unturned, with <paramref name="damage"/>.</summary>
    public GameObject? SpawnItem(Vector2 posSpawn, int damage)
    {
        if (!attackObj.Exists()) return null;
        var charge = Instantiate(attackObj, posSpawn.ToVector3(), Quaternion.Identity);
        if (charge.GetComponent<TakeDamageBehavior>() is { } source) source.damage = damage;
        return charge;
    }
}
