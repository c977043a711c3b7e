using System.Collections;
using Engine;

namespace Game.Tools;

/// <summary>On the lightning strike's effect: the bolt on its child flashes down to the strike point when the effect starts and goes out <see cref="BoltSeconds"/> later.</summary>
public class StrikeBolt : Component
{
    /// <summary>Seconds the bolt shows.</summary>
    public const float BoltSeconds = 0.25f;

    public LightningEffect? bolt;

    protected override void Start()
    {
        if (bolt == null) return;
        bolt.Cast();
        StartRoutine(GoOut(bolt));
    }

    private static IEnumerator GoOut(LightningEffect bolt)
    {
        yield return new WaitForSeconds(BoltSeconds);
        bolt.Stop();
    }
}
