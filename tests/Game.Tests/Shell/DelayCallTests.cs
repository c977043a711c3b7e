/*
 * Checks when and in what order callbacks given to DelayCall.Call run, using a headless host that
 * advances game time. The calls wait on one shared runner object kept among the persistent roots,
 * so they outlive a scene load.
 */
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class DelayCallTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void CallsRunInTheOrderOfTheirEndTimesAtTheirDelay()
    {
        var runs = new List<(string Name, float At)>();
        DelayCall.Call(0.5f, () => runs.Add(("f", Time.Now)));
        DelayCall.Call(0.2f, () => runs.Add(("g", Time.Now)));

        host.RunSeconds(1);

        Assert.Equal(["g", "f"], runs.Select(r => r.Name));
        // A call may come up to one frame after its end time, as frames advance in steps; 1e-4
        // absorbs float rounding.
        Assert.InRange(runs[0].At, 0.2f, 0.2f + host.FrameSeconds + 1e-4f);
        Assert.InRange(runs[1].At, 0.5f, 0.5f + host.FrameSeconds + 1e-4f);
    }

    [Fact]
    public void CallsWithEqualEndTimesRunInCallOrder()
    {
        var runs = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // A for loop has one shared variable, so without this copy every callback would add 4.
            var n = i;
            DelayCall.Call(0.1f, () => runs.Add(n));
        }
        host.RunSeconds(0.5f);
        Assert.Equal([0, 1, 2, 3], runs);
    }

    [Fact]
    public void WhileTimeStandsStillADelayedCallWaitsButAZeroDelayRunsAtOnce()
    {
        Time.TimeScale = 0;
        var delayed = false;
        var immediate = false;
        DelayCall.Call(0.1f, () => delayed = true);
        DelayCall.Call(0, () => immediate = true);

        // Checked before any frame runs: a zero delay is carried out inside Call itself.
        Assert.True(immediate);
        host.RunSeconds(1);
        Assert.False(delayed);

        Time.TimeScale = 1;
        host.RunSeconds(0.2f);
        Assert.True(delayed);
    }

    [Fact]
    public void CallsShareOneRunnerThatSurvivesSceneLoads()
    {
        host.Runtime.Scenes.Register(SceneDefinition.Simple(0, "Empty", _ => { }));
        var ran = false;
        DelayCall.Call(0.3f, () => ran = true);
        DelayCall.Call(0.3f, () => { });
        host.Runtime.Scenes.LoadImmediately(0);
        host.RunSeconds(0.5f);

        Assert.True(ran);
        var runners = host.Runtime.Scenes.Persistent.Roots.Where(r => r.Name == DelayCall.RunnerName).ToList();
        Assert.Single(runners);
    }
}
