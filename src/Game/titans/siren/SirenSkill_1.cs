using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The siren's first skill (about 8.5 s): energy gathers for <see cref="GatherSeconds"/> (the glow grows from scale 1 to
/// 3), sound waves pulse for <see cref="WaveSeconds"/>, then every ray gun charges and fires one ray ball. The routine
/// runs on the skill's own object, so a siren that dies meanwhile still fires.
/// </summary>
public class SirenSkill_1 : Component
{
    /// <summary>Seconds of the gathering and of the waves.</summary>
    public const float GatherSeconds = 3, WaveSeconds = 5;

    /// <summary>Scale the gathering glow grows by over the gathering.</summary>
    public const float GatherGrowth = 2;

    /// <summary>The gathering: the absorption effect and the growing glow.</summary>
    public GameObject? effectAbsorption, effect;

    public BulletSoundWave? bulletSound;

    public GunTitan?[] gunTitans = [];

    /// <summary>Starts <see cref="Shoot"/>.</summary>
    public void Attack() => StartRoutine(Shoot());

    public IEnumerator Shoot()
    {
        Show(effectAbsorption, true);
        Show(effect, true);
        for (var t = 0f; t < GatherSeconds; t += Time.DeltaTime)
        {
            if (effect.Exists()) effect.Transform.LocalScale = Vector3.One * (1 + GatherGrowth * Mathf.Clamp01(t / GatherSeconds));
            yield return null;
        }
        Show(effectAbsorption, false);
        Show(effect, false);
        if (effect.Exists()) effect.Transform.LocalScale = Vector3.One;
        if (bulletSound.Exists())
        {
            bulletSound.GameObject.SetActive(true);
            bulletSound.ActiveAttack();
        }
        yield return new WaitForSeconds(WaveSeconds);
        if (bulletSound.Exists()) bulletSound.GameObject.SetActive(false);
        foreach (var gun in gunTitans)
        {
            if (!gun.Exists()) continue;
            gun.CreateImgBullet();
            gun.isShoting = true;
        }
    }

    private static void Show(GameObject? go, bool isActive)
    {
        if (go.Exists()) go.SetActive(isActive);
    }
}

/// <summary>The siren's skill switch.</summary>
public class ControllAttackSiren : Component
{
    public SirenSkill_1? _1;

    public SirenSkill_2? _2;

    /// <summary>Starts skill 1 on the skill's own object.</summary>
    public void AttackSkill_1() => _1?.Attack();

    /// <summary>Skill 2's routine: the chain waits for it.</summary>
    public IEnumerator AttackSkill_2()
    {
        if (_2.Exists()) yield return _2.ActionAttack2();
    }
}
