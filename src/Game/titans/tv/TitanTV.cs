using System.Collections;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The TV titan: tinted red while it is up. Attack 1 (15 s) raises its sword arm, whose sword charges and fires, then
/// its sound waves pulse and meteors rain for 10 s; attack 2 is the stun. Its mirror-laser emitters beam only while
/// it is up: its flight animation lets them draw when it rises (<see cref="SetStateDraw"/>) and hides them when it
/// lands (<see cref="SetStateLine"/>).
/// </summary>
public class TitanTV : TvFlightTitan
{
    /// <summary>Seconds of attack 1's stages: the arm raised, the waves, the rain, the end.</summary>
    public const float ArmSeconds = 3, WaveSeconds = 1, RainSeconds = 10, EndSeconds = 1;

    /// <summary>Balance targets of the raised arm and its force.</summary>
    public const float HandRaise = -20, ArmRaise = -80, ArmForce = 90;

    public LineLazerTV?[] lineLazerTVs = [];

    public SwordTitanTV? swordTitanTV;

    public TestTv? testTv;

    /// <summary>Shown when the stun starts (and left shown).</summary>
    public GameObject? tvAnim;

    /// <summary>Tinted red while the titan is up.</summary>
    public SpriteRenderer?[] colors = [];

    public Balance? rightHand, rightArm;

    public SoundWaveTv?[] soundWaveTvs = [];

    /// <summary>Attack 1: the arm and the sword shot, the waves, the meteor rain.</summary>
    public override IEnumerator ActionAttack1()
    {
        SetFloatBalance();
        if (swordTitanTV.Exists()) swordTitanTV.isShoot = true;
        yield return new WaitForSeconds(ArmSeconds);
        SetSoundWaveTV();
        yield return new WaitForSeconds(WaveSeconds);
        testTv?.StartTestCoroutine();
        yield return new WaitForSeconds(RainSeconds);
        testTv?.StopTestCoroutine();
        yield return new WaitForSeconds(EndSeconds);
        ReSetFloatBalance();
        ContinueChain(1, LastAttack);
    }

    /// <summary>Raises the sword arm.</summary>
    public void SetFloatBalance()
    {
        if (rightHand.Exists()) rightHand.targetRotation = HandRaise;
        if (!rightArm.Exists()) return;
        rightArm.targetRotation = ArmRaise;
        rightArm.currentBalanceForce = ArmForce;
    }

    /// <summary>Lowers it.</summary>
    public void ReSetFloatBalance()
    {
        if (rightHand.Exists()) rightHand.targetRotation = 0;
        if (!rightArm.Exists()) return;
        rightArm.targetRotation = 0;
        rightArm.currentBalanceForce = 0;
    }

    /// <summary>Starts every sound-wave row.</summary>
    public void SetSoundWaveTV()
    {
        foreach (var wave in soundWaveTvs)
            if (wave.Exists()) wave.ActiveAttack();
    }

    /// <summary>Red while up, white after.</summary>
    public void SetColor(bool isState)
    {
        var tint = isState ? new Color(1, 0, 0, 1) : Color.White;
        foreach (var renderer in colors)
            if (renderer.Exists()) renderer.Color = tint;
    }

    public void SetAnim() => tvAnim?.SetActive(true);

    /// <summary>Hides every emitter's beam.</summary>
    public virtual void SetStateLine()
    {
        foreach (var line in lineLazerTVs)
            if (line.Exists()) line.HideLine();
    }

    /// <summary>Lets every emitter draw.</summary>
    public virtual void SetStateDraw()
    {
        foreach (var line in lineLazerTVs)
            if (line.Exists()) line.SetBool(false);
    }

    /// <summary>Switches every emitter component on or off (its segments go on as they are).</summary>
    public virtual void EnableLine(bool isActive)
    {
        foreach (var line in lineLazerTVs)
            if (line.Exists()) line.Enabled = isActive;
    }

    public override void TitanDead()
    {
        base.TitanDead();
        SetStateLine();
    }

    public override void AfterLanding()
    {
        base.AfterLanding();
        SetColor(false);
    }

    /// <summary>The flight animation's events: the emitters draw while the titan is up.</summary>
    protected override void SetFlight(bool isUp)
    {
        base.SetFlight(isUp);
        if (isUp) SetStateDraw();
        else SetStateLine();
    }

    protected override void OnRisen() => SetColor(true);

    protected override void OnStun() => SetAnim();
}

/// <summary>TV titan V2: the TV flight without the tint; attack 1 the fast gun ring for 15 s, attack 2 the stun.</summary>
public class TitanTvV2 : TvFlightTitan
{
    /// <summary>Seconds the gun ring holds.</summary>
    public const float GunRingSeconds = 15;

    /// <summary>Balance force of the arms while the ring turns.</summary>
    public const float AttackBalance = 20;

    public ControllAttckTvV2? controllAttack;

    public override IEnumerator ActionAttack1()
    {
        SetStateShoot(AttackBalance);
        controllAttack?.attackByTv?.Init();
        yield return new WaitForSeconds(GunRingSeconds);
        controllAttack?.attackByTv?.HideAttack();
        ContinueChain(1, LastAttack);
    }
}
