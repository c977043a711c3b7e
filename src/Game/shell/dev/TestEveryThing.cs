using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// What <see cref="TestEveryThing"/> needs of a lightning bolt: set up with a number of strands and the strand and
/// glow templates, switched on, and drawn between two points.
/// </summary>
public interface ILightningBolt
{
    void Init(int lineRendererCount, GameObject? lineRendererPrefab, GameObject? lightRendererPrefab);

    void Activate();

    void DrawLightning(Vector2 source, Vector2 target);
}

/// <summary>
/// A lightning test rig: when it is created it makes <see cref="chainLength"/> bolts (segment length
/// <see cref="segmentLength"/>, each set up with <see cref="lightnings"/> strands and the two templates); every
/// 0.01 s of game time, at most once a frame, bolt 0 is drawn from the rig to the first of <see cref="games"/>.
/// </summary>
/// <remarks>
/// The bolts come from <see cref="makeBolt"/>, given (segment length, index) where the rig is built (the developer
/// scene gives the game's <see cref="Game.Items.LightningBolt"/>); a rig without it says so once and draws nothing.
/// </remarks>
public sealed class TestEveryThing : Component, IUpdatable
{
    /// <summary>Game-time seconds between two drawings of the bolt.</summary>
    public const float RefreshSeconds = 0.01f;

    public GameObject[] games = [];
    public GameObject? lineRendererPrefab;
    public GameObject? lightRendererPrefab;
    public int chainLength = 1;
    public int lightnings = 1;
    public float segmentLength = 0.2f;

    /// <summary>Makes a bolt from (segment length, index).</summary>
    public Func<float, int, ILightningBolt>? makeBolt;

    [NoCopy] public List<ILightningBolt> LightningBolts = [];
    [NoCopy] public List<Vector2> Targets = [];

    /// <summary>Game time of the next drawing.</summary>
    public float nextRefresh;

    public void Update()
    {
        if (LightningBolts.Count == 0 || games.Length == 0 || !games[0] || Time.Now <= nextRefresh) return;
        LightningBolts[0].DrawLightning(Transform.Position.ToVector2(), games[0].Transform.Position.ToVector2());
        nextRefresh = Time.Now + RefreshSeconds;
    }

    protected override void Awake()
    {
        LightningBolts.Clear();
        Targets.Clear();
        if (makeBolt == null)
        {
            Log.Info($"TestEveryThing on '{Name}' has no lightning bolt to draw.");
            return;
        }
        for (var i = 0; i < chainLength; i++)
        {
            var bolt = makeBolt(segmentLength, i);
            bolt.Init(lightnings, lineRendererPrefab, lightRendererPrefab);
            LightningBolts.Add(bolt);
        }
    }
}
