using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>
/// The gunman's missile skill: <see cref="Init"/> shows the radar and starts its sweep, takes the titans it may aim at
/// (every listed titan not tagged "TitanGunman") and starts the volley: 6 s later the radar hides and 70 salvos
/// 0.1 s apart fire homing missiles from <see cref="pos1"/> and <see cref="pos2"/> at ragdolls, a Plonk-kind character
/// and those titans. At most two volleys run at once (see <see cref="MissileSkill"/>).
/// </summary>
public class AttackByMissile : MissileSkill
{
    /// <summary>Seconds from the start to the first salvo, the salvos, and the seconds between two.</summary>
    public const float SalvoDelay = 6f, SalvoInterval = 0.1f;

    public const int Salvos = 70;

    /// <summary>Seconds from the start until the last salvo's wait has passed.</summary>
    public const float VolleySeconds = SalvoDelay + Salvos * SalvoInterval;

    /// <summary>The two launchers; missiles are made as their children.</summary>
    public Transform? pos1, pos2;

    /// <summary>The radar of the volley.</summary>
    public RadaCheck? radaCheck;

    protected override string FamilyTag => TitanGunman.FamilyTag;

    /// <summary>Starts the radar and a volley, unless two are running.</summary>
    public void Init()
    {
        if (!MayStart()) return;
        if (radaCheck.Exists())
        {
            radaCheck.GameObject.SetActive(true);
            radaCheck.Init();
        }
        AddTitan();
        StartRoutine(Counted(Spawn()));
    }

    /// <summary>Hides the radar.</summary>
    public void DisAttack() => radaCheck?.GameObject.SetActive(false);

    /// <summary>The wait, the radar hidden, then the salvos.</summary>
    private IEnumerator Spawn()
    {
        yield return new WaitForSeconds(SalvoDelay);
        DisAttack();
        var plan = new VolleyPlan(Salvos, SalvoInterval, [pos1, pos2]) { BlockingTag = TitanGunman.FamilyTag };
        yield return MissileVolley.Run(plan, actionList, SpawnMissile);
    }
}
