using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Ragdoll;

/// <summary>
/// A limb's health state (a plain object, replaced whole through <see cref="BodyPath.ChangeState"/>). Health starts
/// at 100; every hit enters through <see cref="TakeDamageToBodyPath"/>, <see cref="HitArrow"/> or
/// <see cref="AnimalAttack"/>, and a state whose health runs out runs its death step, which moves the limb on.
/// </summary>
public abstract partial class BodyPathState
{
    /// <summary>Health lost per bleeding tick.</summary>
    public const int BleedDamage = 10;

    /// <summary>Seconds between bleeding ticks (a tick comes once the timer passes it).</summary>
    public const float BleedInterval = 1f;

    public BodyPath bodyPath = null!;

    /// <summary>Set by the death step of the hurt, cut and pieced states: no further death step, no more bleeding.</summary>
    public bool isDeath;

    protected int m_curentHealth = 100;

    public float hurtDeltatime;

    /// <summary>The health; a negative value stores 0 and puts the overflow into the limb's <see cref="BodyPath.remainDamage"/>.</summary>
    public int curentHealth
    {
        get => m_curentHealth;
        set
        {
            if (value >= 0)
            {
                m_curentHealth = value;
                return;
            }
            m_curentHealth = 0;
            bodyPath.remainDamage = -value;
        }
    }

    public virtual void EnterState(BodyPath path) => bodyPath = path;

    /// <summary>Every frame: the bleeding step.</summary>
    public virtual void UpdateState(BodyPath path)
    {
        if (!path.hurt || isDeath) return;
        hurtDeltatime += Time.DeltaTime;
        if (path.healState_2 < curentHealth) curentHealth = path.healState_2;
        if (hurtDeltatime <= BleedInterval) return;
        curentHealth -= BleedDamage;
        if (curentHealth <= 0) Death(null, null);
        hurtDeltatime = 0;
    }

    public virtual void ExitState(BodyPath path) { }

    /// <summary>The state's end; what follows depends on the state. The arguments are the hit that ended it, if any.</summary>
    public virtual void Death(TakeDamageBehavior? source, object?[]? data) { }

    /// <summary>An arrow or thrown star: health loss, a small wound and a spray; no coin, sound or death test.</summary>
    public virtual void HitArrow(Vector3 position, Vector3 direction, int damage)
    {
        curentHealth -= damage;
        bodyPath.AddBloodToBody(position, 1);
        bodyPath.SpawnBlood(position, direction);
    }

    /// <summary>A creature bite: spray, wound, coin, health loss and the death test.</summary>
    public virtual void AnimalAttack(int damage, Vector2 position, Vector2 direction)
    {
        var point = position.ToVector3();
        bodyPath.SpawnBlood(point, direction.ToVector3());
        bodyPath.AddBloodToBody(point, 4);
        SpawnCoin(point);
        curentHealth -= damage;
        if (curentHealth <= 0 && !isDeath) Death(null, null);
    }

    /// <summary>Takes <paramref name="amount"/> and runs the death step when the health is then at most 0.</summary>
    public void ContinueDamage(int amount)
    {
        curentHealth -= amount;
        if (curentHealth <= 0 && !isDeath) Death(null, null);
    }

    /// <summary>Marks the state dead and moves the limb on to <paramref name="next"/>.</summary>
    protected void DieInto(BodyPathState next)
    {
        isDeath = true;
        bodyPath.ChangeState(next);
    }

    private static void SpawnCoin(Vector3 position) => CoinCollection.Instance?.SpawnCoin(position, 1);

    private void PlayHitSound() => SoundPlayer.Instance?.PlayBodyHit(bodyPath.hitClip);
}
