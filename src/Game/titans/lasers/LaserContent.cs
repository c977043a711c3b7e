using Engine;
using Game.Items;

namespace Game.Titans;

/// <summary>
/// The templates of the laser circles: the laser-hit effect of <see cref="PoolingEffectLaserHit"/> (a spray of sparks
/// that goes back to its pool after half a second), the TV titan V3's colour-cycling line and the speaker titan V2's
/// red line, each sparing its titan's tag.
/// </summary>
public static class LaserContent
{
    public const string HitEffect = "EffectLaserHit", TvV3Line = "TitanTvV3LaserLine", SpeakerV2Line = "TitanSpeakerV2LaserLine";

    /// <summary>Width of a line while it sweeps, units.</summary>
    public const float LineWidth = 0.18f;

    private static readonly Color SpeakerRed = new(1f, 0.18f, 0.25f);

    public static void Register(Runtime runtime)
    {
        var t = runtime.Templates;
        t.Register(HitEffect, BuildHitEffect);
        t.Register(TvV3Line, () => BuildLine<LaserAttackTv3>(TvV3Line, TitanTvV3.FamilyTag, Color.White, cycling: true));
        t.Register(SpeakerV2Line, () => BuildLine<LineAttackSpeakerV2>(SpeakerV2Line, SpeakerContent.V2Tag, SpeakerRed, cycling: false));
    }

    private static GameObject BuildHitEffect()
    {
        var go = new GameObject(HitEffect);
        var sparks = ItemEffects.Burst(go, count: 6, lifetime: 0.3f, speed: MinMaxCurve.Between(1f, 3f), size: MinMaxCurve.Between(0.05f, 0.12f),
            MinMaxGradient.Between(new Color(1f, 0.9f, 0.9f), new Color(1f, 0.3f, 0.3f)));
        sparks.Main.StopAction = ParticleStopAction.None;
        go.AddComponent<DisableEffectTv3>();
        return go;
    }

    private static GameObject BuildLine<T>(string name, string spareTag, Color color, bool cycling) where T : LaserAttackTv3, new()
    {
        var go = new GameObject(name);
        var line = go.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = LineWidth;
        line.StartColor = line.EndColor = color;
        line.SortingOrder = ItemEffects.SortingOrder + 3;
        line.PositionCount = 2;
        var laser = go.AddComponent<T>();
        laser.lineRenderer = line;
        laser.nameTitan = spareTag;
        laser.id = name;
        if (cycling) go.AddComponent<ColorLine>();
        return go;
    }
}
