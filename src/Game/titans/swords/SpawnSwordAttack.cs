using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// A spawn point of flying swords. Each time it is shown it takes a snapshot of where every target stands (titans not
/// tagged <see cref="nameTag"/>, Plonk-kind characters, ragdolls living or dead), shuffles it, and releases
/// <see cref="countSword"/> swords one per <see cref="timeDelay"/> that fly through those points. Hidden, it stops
/// releasing and its swords go.
/// </summary>
public class SpawnSwordAttack : Component
{
    /// <summary>The sword template (an <see cref="IreliaAttack"/> with a rigid body).</summary>
    public GameObject? swords;

    /// <summary>The swords this spawn point has released.</summary>
    [NoCopy] public List<GameObject> objs = [];

    /// <summary>Seconds between two swords; default 0.2.</summary>
    public float timeDelay = 0.2f;

    /// <summary>Tag of the titan that owns the skill; such titans are no targets. Default "WingZero2".</summary>
    public string nameTag = WingZeroV2.FamilyTag;

    /// <summary>Swords per activation; default 10.</summary>
    public int countSword = 10;

    /// <summary>Spawn rotation about z, degrees, used by the G-man's spawn points.</summary>
    public float rotation;

    /// <summary>The target points of the current activation, shared by its swords.</summary>
    [NoCopy] public List<Vector3> actionList = [];

    protected override void OnEnable()
    {
        AddTitan();
        StartRoutine(ActiveSword());
    }

    /// <summary>The release stops with the hiding (routines end on deactivation); every sword still there goes.</summary>
    protected override void OnDisable()
    {
        foreach (var sword in objs)
            if (sword.Exists()) Destroy(sword);
        objs.Clear();
    }

    /// <summary>Builds a fresh, shuffled target list from the HUD's live lists.</summary>
    public void AddTitan()
    {
        actionList = [];
        var hud = UIController.Instance;
        if (hud != null)
        {
            foreach (var titan in hud.currentTitan)
                if (titan.Exists() && !titan.CompareTag(nameTag) && titan.startPosition.Exists()) actionList.Add(Flat(titan.startPosition.Transform.Position));
            foreach (var plonk in hud.currentPlonk)
                if (plonk.Exists() && plonk.startPosition.Exists()) actionList.Add(Flat(plonk.startPosition.Transform.Position));
            foreach (var ragdoll in hud.currentCharacter)
                if (ragdoll.Exists() && TitanTargets.AimBody(ragdoll) is { } body) actionList.Add(Flat(body.Transform.Position));
        }
        Shuffle(actionList, Runtime.Current.Random);
    }

    /// <summary>The in-place shuffle: each index in turn swaps with one drawn uniformly from itself to the end.</summary>
    public static void Shuffle<T>(List<T> list, RandomService random)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.Range(i, list.Count - 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The release routine: one sword per <see cref="timeDelay"/>, the first at once.</summary>
    public IEnumerator ActiveSword()
    {
        for (var i = 0; i < countSword; i++)
        {
            if (swords.Exists()) objs.Add(Release());
            yield return new WaitForSeconds(timeDelay);
        }
    }

    private GameObject Release()
    {
        GameObject sword;
        if (nameTag == TitanGman.FamilyTag)
        {
            sword = Instantiate(swords!, Transform.Position, Euler.FromAngle(rotation), Transform);
        }
        else
        {
            sword = Instantiate(swords!, Transform);
        }
        sword.GetComponent<IreliaAttack>()?.SetTargets(actionList);
        return sword;
    }

    private static Vector3 Flat(Vector3 p) => new(p.X, p.Y, 0);
}
