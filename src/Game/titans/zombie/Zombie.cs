using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>
/// The zombie titan: the TV titans' flight and buttons (<see cref="TvFlightTitan"/>: the one-flag pattern, a 2 s rise to
/// a random point near it with its flight effects shown). Attack 1 is its gun ring (15 s), attack 2 the camera beam
/// swept below it (9 s) in place of the stun; the automatic fight chains 1 then 2. Its parts carry
/// <see cref="ZombieContent.Tag"/>.
/// </summary>
public class Zombie : TvFlightTitan
{
    /// <summary>Seconds of the gun ring.</summary>
    public const float RingSeconds = 15;

    /// <summary>Balance force of the arms while an attack runs.</summary>
    public const float AttackBalance = 20;

    /// <summary>The skill switch.</summary>
    public ControllAttackZombie2? controllAttack;

    /// <summary>The gun ring.</summary>
    public override IEnumerator ActionAttack1()
    {
        SetStateShoot(AttackBalance);
        controllAttack?.AttackByTv();
        yield return new WaitForSeconds(RingSeconds);
        controllAttack?.DisableAttackByTv();
        ContinueChain(1, LastAttack);
    }

    /// <summary>The camera beam: 2 s of charge and 7 s of sweep, then the landing.</summary>
    public override IEnumerator ActionAttack2()
    {
        SetStateShoot(AttackBalance);
        if (controllAttack.Exists()) yield return controllAttack.AttackSkill_2();
        Land();
    }
}

/// <summary>The zombie's skill switch: its gun ring and the siren's camera beam.</summary>
public class ControllAttackZombie2 : Component
{
    public AttackByTvZombie? attackByTv;

    public SirenSkill_2? _2;

    /// <summary>Builds the gun ring.</summary>
    public void AttackByTv() => attackByTv?.Init();

    /// <summary>Takes the gun ring down.</summary>
    public void DisableAttackByTv() => attackByTv?.HideAttack();

    /// <summary>The camera beam's charge and sweep, to its end.</summary>
    public IEnumerator AttackSkill_2()
    {
        if (_2.Exists()) yield return _2.ActionAttack2();
    }
}
