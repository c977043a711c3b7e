using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// A flickering chain of <see cref="chainLength"/> lightning bolts: when it is created it makes its bolts (each with
/// <see cref="lightnings"/> strands and a glow, under its own object); whenever the game time passes
/// <see cref="nextRefresh"/> (at most once a frame, at least every 0.01 s) it draws new joints in the square from
/// (−2, −2) to (2, 2) and draws bolt i from joint i − 1 to joint i, bolt 0 from the world origin.
/// </summary>
public sealed class ChainLightning : Component, IUpdatable
{
    /// <summary>Game-time seconds between two rebuilds.</summary>
    public const float RefreshSeconds = 0.01f;

    /// <summary>Half the side of the square the joints are drawn in, world units.</summary>
    public const float JointReach = 2;

    public GameObject? lineRendererPrefab, lightRendererPrefab;

    /// <summary>Bolts in the chain.</summary>
    public int chainLength = 3;

    /// <summary>Strands per bolt.</summary>
    public int lightnings = 2;

    /// <summary>Game time of the next rebuild; starts at 0.</summary>
    public float nextRefresh;

    /// <summary>World units between a strand's kinks; default 0.2.</summary>
    public float segmentLength = 0.2f;

    [NoCopy] public List<LightningBolt> LightningBolts = [];

    /// <summary>The chain's joints, one per bolt.</summary>
    [NoCopy] public List<Vector2> Targets = [];

    public void Update()
    {
        if (Time.Now <= nextRefresh) return;
        BuildChain();
        for (var i = 0; i < LightningBolts.Count; i++)
            LightningBolts[i].DrawLightning(i == 0 ? Vector2.Zero : Targets[i - 1], Targets[i]);
        nextRefresh = Time.Now + RefreshSeconds;
    }

    /// <summary>New joints, one per bolt, each bolt switched on.</summary>
    public void BuildChain()
    {
        Targets.Clear();
        var random = Runtime.Current.Random;
        for (var i = 0; i < LightningBolts.Count; i++)
        {
            Targets.Add(new Vector2(random.Range(-JointReach, JointReach), random.Range(-JointReach, JointReach)));
            LightningBolts[i].Activate();
        }
    }

    protected override void Awake()
    {
        LightningBolts = [];
        Targets = [];
        for (var i = 0; i < chainLength; i++)
        {
            var bolt = new LightningBolt(segmentLength, i);
            bolt.Init(lightnings, lineRendererPrefab, lightRendererPrefab, Transform);
            LightningBolts.Add(bolt);
        }
        BuildChain();
    }
}
