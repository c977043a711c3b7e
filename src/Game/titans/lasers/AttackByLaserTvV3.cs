using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>Which end point a laser circle gives each line of a side as its sweep's target.</summary>
public enum LaserCircleTarget
{
    /// <summary>The mirror entry (n - 1 - k): the outer lines swing between each other's ends.</summary>
    Mirror,

    /// <summary>The middle entry ((n - 1) / 2): every line closes in on the side's middle line.</summary>
    Middle,
}

/// <summary>
/// A laser circle on a titan: <see cref="SpawnMovingCircleLineRenderers"/> places end points <see cref="Reach"/> +
/// <see cref="startRadius"/> units away at every <see cref="angleOffset"/> degrees (0 straight below, 90 to the right,
/// 180 above), gives the right half's to the right emitter <see cref="pos1"/> and the left half's to <see cref="pos2"/>
/// (0 and 180 give no line), and starts one laser line per point, sweeping towards the target <see cref="targetRule"/>
/// picks; lines at even places spawn hit effects. <see cref="DisAttack"/> removes the lines.
/// </summary>
public class AttackByLaserTvV3 : Component
{
    /// <summary>Units added to <see cref="startRadius"/> for the distance of the line ends.</summary>
    public const float Reach = 30;

    /// <summary>Template of one laser line, carrying a <see cref="LaserAttackTv3"/>.</summary>
    public GameObject? lineRender;

    /// <summary>Radius the reach is added to; default 2.</summary>
    public float startRadius = 2;

    /// <summary>Angle steps round the circle; default 8.</summary>
    public int numGuns = 8;

    /// <summary>360 / <see cref="numGuns"/>, set when the component starts.</summary>
    public float angleOffset;

    /// <summary><see cref="startRadius"/>, set when the component starts.</summary>
    public float currentRadius;

    /// <summary>Which end each line sweeps to; the TV titan V3's lines swing to the mirror end.</summary>
    public LaserCircleTarget targetRule = LaserCircleTarget.Mirror;

    /// <summary>The line ends on the right and on the left half. A second spawn without <see cref="DisAttack"/> adds to them.</summary>
    [NoCopy] public List<Vector2> listPos = [], listPos2 = [];

    /// <summary>The right and the left emitter; the lines are their children.</summary>
    public Transform? pos1, pos2;

    protected override void Start()
    {
        angleOffset = numGuns > 0 ? 360f / numGuns : 0;
        currentRadius = startRadius;
    }

    /// <summary>Same as <see cref="SpawnMovingCircleLineRenderers"/>.</summary>
    public void Attack() => SpawnMovingCircleLineRenderers();

    /// <summary>The end point at <paramref name="angle"/> degrees: 0 straight below the component, 90 to its right.</summary>
    public Vector2 CalculateSpawnPosition(float angle)
    {
        var radians = (angle - 90) * Mathf.Deg2Rad;
        return Transform.Position.ToVector2() + new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * (currentRadius + Reach);
    }

    /// <summary>Collects the end points of both halves and starts a line for each.</summary>
    public void SpawnMovingCircleLineRenderers()
    {
        for (var i = 0; i < numGuns; i++)
        {
            var angle = angleOffset * i;
            if (angle > 0 && angle < 180) listPos.Add(CalculateSpawnPosition(angle));
            else if (angle > 180) listPos2.Add(CalculateSpawnPosition(angle));
        }
        SpawnLines(listPos, pos1);
        SpawnLines(listPos2, pos2);
    }

    /// <summary>Clears both lists and destroys every line of both emitters.</summary>
    public void DisAttack()
    {
        listPos.Clear();
        listPos2.Clear();
        foreach (var emitter in (Transform?[])[pos1, pos2])
        {
            if (emitter == null || !emitter.GameObject) continue;
            foreach (var child in emitter.Children) Destroy(child.GameObject);
        }
    }

    /// <summary>The index of the end point that line <paramref name="k"/> of <paramref name="count"/> sweeps to.</summary>
    public static int TargetIndex(LaserCircleTarget rule, int k, int count) => rule == LaserCircleTarget.Middle ? (count - 1) / 2 : count - 1 - k;

    private void SpawnLines(List<Vector2> points, Transform? emitter)
    {
        if (emitter == null || !emitter.GameObject || !lineRender.Exists()) return;
        for (var k = 0; k < points.Count; k++)
        {
            var line = Instantiate(lineRender, emitter.Position, Quaternion.Identity, emitter);
            if (line.GetComponent<LaserAttackTv3>() is not { } laser) continue;
            laser.isEffect = k % 2 == 0;
            laser.SetUp(emitter, points[k], points[TargetIndex(targetRule, k, points.Count)]);
        }
    }
}

/// <summary>The speaker titan V2's laser circle: every line of a side closes in on that side's middle line.</summary>
public class AttackBylazerSpeakerV2 : AttackByLaserTvV3
{
    public AttackBylazerSpeakerV2() => targetRule = LaserCircleTarget.Middle;
}
