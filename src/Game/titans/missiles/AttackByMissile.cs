using System.Collections;
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// The gunman's missile skill: <see cref="Init"/> shows the radar and starts its sweep, takes the titans it may aim at
/// (every listed titan not tagged "TitanGunman") and starts the volley: 6 s later the radar hides and 70 salvos
/// 0.1 s apart fire homing missiles from <see cref="pos1"/> and <see cref="pos2"/> at ragdolls, a Plonk-kind character
/// and those titans. At most <see cref="MaxRunningVolleys"/> volleys run at once; a further start is ignored (logged).
/// </summary>
public class AttackByMissile : Component
{
    /// <summary>Seconds from the start to the first salvo, the salvos, and the seconds between two.</summary>
    public const float SalvoDelay = 6f, SalvoInterval = 0.1f;

    public const int Salvos = 70;

    /// <summary>Volleys one skill runs at once.</summary>
    public const int MaxRunningVolleys = 2;

    /// <summary>Seconds from the start until the last salvo's wait has passed.</summary>
    public const float VolleySeconds = SalvoDelay + Salvos * SalvoInterval;

    /// <summary>The missile, carrying a <see cref="HomingMissile"/>.</summary>
    public GameObject? missile;

    /// <summary>The two launchers; missiles are made as their children.</summary>
    public Transform? pos1, pos2;

    /// <summary>The radar of the volley.</summary>
    public RadaCheck? radaCheck;

    /// <summary>The titans the volley may aim at, taken when it starts.</summary>
    [NoCopy] public List<TitanAction> actionList = [];

    /// <summary>Played for every missile.</summary>
    public AudioClip? audioShootMissle;

    /// <summary>Volleys running now.</summary>
    [NoCopy] private int running;

    /// <summary>Volleys running now.</summary>
    public int RunningVolleys => running;

    /// <summary>Starts the radar and a volley, unless two are running.</summary>
    public void Init()
    {
        if (running >= MaxRunningVolleys)
        {
            Log.Info($"{GameObject.Name}: a missile volley was asked for while {running} are running; it is ignored.");
            return;
        }
        if (radaCheck.Exists())
        {
            radaCheck.GameObject.SetActive(true);
            radaCheck.Init();
        }
        AddTitan();
        StartRoutine(Spawn());
    }

    /// <summary>The titans of the HUD's list not tagged "TitanGunman", in list order.</summary>
    public void AddTitan()
    {
        actionList = [];
        if (UIController.Instance is not { } hud) return;
        foreach (var titan in hud.currentTitan)
            if (titan.Exists() && !titan.CompareTag(TitanGunman.FamilyTag)) actionList.Add(titan);
    }

    /// <summary>Hides the radar.</summary>
    public void DisAttack() => radaCheck?.GameObject.SetActive(false);

    /// <summary>One missile: its sound at the skill, the missile under <paramref name="parent"/> steering to <paramref name="target"/>.</summary>
    public void SpawnMissile(Transform target, Transform parent)
    {
        SoundPlayer.Instance?.OnSoundTitanGunmanAttack(audioShootMissle, Transform.Position);
        if (!missile.Exists()) return;
        var copy = Instantiate(missile, parent.Position, parent.Rotation, parent);
        if (copy.GetComponent<HomingMissile>() is { } homing) homing.target = target;
    }

    /// <summary>The wait, the radar hidden, then the salvos.</summary>
    private IEnumerator Spawn()
    {
        running++;
        try
        {
            yield return new WaitForSeconds(SalvoDelay);
            DisAttack();
            var plan = new VolleyPlan(Salvos, SalvoInterval, [pos1, pos2]) { BlockingTag = TitanGunman.FamilyTag };
            yield return MissileVolley.Run(plan, actionList, SpawnMissile);
        }
        finally
        {
            running--;
        }
    }
}
