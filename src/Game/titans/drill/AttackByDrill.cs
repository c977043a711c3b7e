using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// The drill swarm: a ground effect below the skill, then 20 passes of two drills each, a random 0.5 to 1 s apart
/// (40 drills in about 15 s). Each pair is one drill at a random point 15 units below the skill, up to 10 to either
/// side, and its mirror image through the world's vertical axis x = 0 (not through the titan), turned the opposite
/// way; each is scaled 1 to 3 times and armed towards the skill's height. Drills come from
/// <see cref="PollingDrillTitan"/>, or from <see cref="PollingDrillTitanV2"/> with <see cref="isDrillVesionNew"/>.
/// </summary>
public class AttackByDrill : Component
{
    /// <summary>Drill pairs per swarm.</summary>
    public const int Passes = 20;

    /// <summary>Depth below the skill the drills start at, and how far to either side they may start.</summary>
    public const float Depth = 15, Spread = 10;

    /// <summary>Largest turn of a drill either way, degrees.</summary>
    public const float MaxTurn = 50;

    /// <summary>Take drills from the second drill pool.</summary>
    public bool isDrillVesionNew;

    /// <summary>The ground effect shown under the skill while the swarm runs.</summary>
    public GameObject? effect;

    /// <summary>The ground effect of the last start.</summary>
    [NoCopy] public GameObject? effectIns;

    /// <summary>Starts the swarm.</summary>
    public void Attack()
    {
        if (effect.Exists()) effectIns = Instantiate(effect, Transform.Position - new Vector3(0, 2, 0), Quaternion.Identity);
        StartRoutine(Swarm());
    }

    /// <summary>One drill of a pair: at <see cref="RandomPos"/>, mirrored through x = 0 unless <paramref name="isFlip"/>, turned and scaled at random.</summary>
    public GameObject? InstanceDrill(bool isFlip)
    {
        var turn = RandomRotation();
        var point = RandomPos();
        if (!isFlip) point.X = -point.X;
        ObjectPool? pool = isDrillVesionNew ? PollingDrillTitanV2.instance : PollingDrillTitan.instance;
        if (!pool.Exists() || pool.GetObjectFromPool(point.ToVector3(), Euler.FromAngle(isFlip ? turn : -turn)) is not { } drill) return null;
        var scale = RandomScale();
        drill.Transform.LocalScale = new Vector3(scale, scale, scale);
        drill.GetComponent<ChildDrillAttack>()?.SetActiveAttack(true, Transform.Position.ToVector2());
        return drill;
    }

    /// <summary>A point 15 below the skill, up to 10 to either side.</summary>
    public Vector2 RandomPos()
    {
        var at = Transform.Position;
        return new Vector2(Runtime.Current.Random.Range(at.X - Spread, at.X + Spread), at.Y - Depth);
    }

    /// <summary>A turn in [−50, 50] degrees.</summary>
    public static float RandomRotation() => Runtime.Current.Random.Range(-MaxTurn, MaxTurn);

    /// <summary>A scale in [1, 3].</summary>
    public static float RandomScale() => Runtime.Current.Random.Range(1f, 3f);

    /// <summary>A swarm cut short takes its ground effect with it.</summary>
    protected override void OnDestroy()
    {
        if (effectIns.Exists()) Destroy(effectIns);
    }

    private IEnumerator Swarm()
    {
        for (var i = 0; i < Passes; i++)
        {
            InstanceDrill(false);
            InstanceDrill(true);
            yield return new WaitForSeconds(Runtime.Current.Random.Range(0.5f, 1f));
        }
        if (effectIns.Exists()) Destroy(effectIns);
    }
}
