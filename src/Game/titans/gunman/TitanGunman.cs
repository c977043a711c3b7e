using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The gunman titan: three buttons on the three-flag pattern. Its rise lights the jet flames, pauses 0.6 s and eases
/// over 2 s (divisor 10) to just above the view's centre. Attack 1 is the gun ring (15 s), attack 2 the radar and the
/// missile volley (12 s; the volley goes on by itself), attack 3 the firework volleys while the scene's fixed gun group
/// fires (10 s). The automatic fight chains 1, 2, 3. Its parts carry <see cref="FamilyTag"/>, which its own skills spare.
/// </summary>
public class TitanGunman : ThreeFlagTitan
{
    /// <summary>The family's tag, on every part of the titan.</summary>
    public const string FamilyTag = "TitanGunman";

    /// <summary>Seconds each attack step holds.</summary>
    public const float GunRingSeconds = 15, MissileSeconds = 12, FireWorkSeconds = 10;

    /// <summary>The family's last attack.</summary>
    public const int LastAttack = 3;

    /// <summary>The skill switch.</summary>
    public ControllAttackTitanGunman? gunman;

    /// <summary>The jet flames.</summary>
    public VfxShootTitanGun? man;

    public override IEnumerator MoveTitan() => ViewCentreRise(() => man?.ActiveVfx());

    /// <summary>The gun ring for 15 s.</summary>
    public override IEnumerator ActionAttack1()
    {
        SetStateShoot(AttackBalance);
        gunman?.AttackByGun();
        yield return new WaitForSeconds(GunRingSeconds);
        gunman?.DisableAttackByGun();
        ContinueChain(1, LastAttack);
    }

    /// <summary>The radar and the volley; the step ends after 12 s while the last salvos still fly.</summary>
    public override IEnumerator ActionAttack2()
    {
        SetStateShoot(AttackBalance);
        gunman?.AttackByMissile();
        yield return new WaitForSeconds(MissileSeconds);
        ContinueChain(2, LastAttack);
    }

    /// <summary>The fireworks with the fixed gun group for 10 s; the balance force stays as it was.</summary>
    public override IEnumerator ActionAttack3()
    {
        gunman?.AttackByFireWork();
        var group = SetUpTitan.instance;
        group?.ActiveSetupTitanGunman(startPosition.Exists() ? startPosition.Transform.Position : Transform.Position);
        yield return new WaitForSeconds(FireWorkSeconds);
        SetUpTitan.instance?.DisaleGun();
        Land();
    }

    public override void BeforeLanding()
    {
        man?.DisactiveVfx();
        base.BeforeLanding();
    }
}

/// <summary>The gunman's skill switch: the gun ring, the missiles and the fireworks.</summary>
public class ControllAttackTitanGunman : Component
{
    public AttackByGun? attackByGunman;

    public AttackByMissile? attackByMissile;

    public AttackByFireWork? attackByFireWork;

    /// <summary>Builds the gun ring.</summary>
    public void AttackByGun() => attackByGunman?.Init();

    /// <summary>Takes the gun ring down.</summary>
    public void DisableAttackByGun() => attackByGunman?.HideAttack();

    /// <summary>Starts the radar and the volley.</summary>
    public void AttackByMissile() => attackByMissile?.Init();

    /// <summary>Starts the firework volleys.</summary>
    public void AttackByFireWork() => attackByFireWork?.Init();
}

/// <summary>The gunman's jet flames: shown with the flight sound, hidden at the landing.</summary>
public class VfxShootTitanGun : Component
{
    /// <summary>The flames.</summary>
    public ParticleSystem?[] fireShoots = [];

    public AudioClip? audioFly;

    public void ActiveVfx()
    {
        Shell.SoundPlayer.Instance?.OnSoundTitanGunmanAttack(audioFly, Transform.Position);
        foreach (var flame in fireShoots)
            if (flame.Exists()) flame.GameObject.SetActive(true);
    }

    public void DisactiveVfx()
    {
        foreach (var flame in fireShoots)
            if (flame.Exists()) flame.GameObject.SetActive(false);
    }
}
