/*
 * Runs a chain saw titan beside a ragdoll through its two button attacks and writes what it sees
 * to the test output, about once a second. The first attack is followed for 16 seconds and the
 * second for 30, with the health of each limb written after both. It makes no assertions: the
 * written lines are its result, and only an exception makes it fail.
 */
using System.Numerics;
using Engine;
using Game.Titans;
using Xunit.Abstractions;

namespace Game.Tests.Titans;

public sealed class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Explore()
    {
        using var scene = new TitanScene();
        var titan = scene.ChainSaw();
        var ragdoll = scene.Ragdoll(4);
        void Show(string when)
        {
            var sp = titan.startPosition!;
            output.WriteLine($"{when} t={Time.Now:F2} start={sp.Position} head={titan.hingeHead!.Transform.Position} action={titan.action != null} isDeath={titan.isDeath} btn1={titan.btnClickAction!.GameObject.ActiveSelf} hint={titan.tutorials!.ActiveSelf} titans={TitanScene.Hud.currentTitan.Count}");
        }
        Show("start");
        scene.Host.RunSeconds(3);
        Show("stood 3s");
        titan.ActionBtn1();
        for (var i = 0; i < 16; i++)
        {
            scene.Host.RunSeconds(1);
            Show($"after {i + 1}s");
        }
        foreach (var limb in ragdoll.GetComponentsInChildren<Game.Ragdoll.BodyPath>())
            output.WriteLine($"{limb.Name} {limb.currentState.GetType().Name} {limb.currentState.curentHealth}");
        titan.ActionBtn2();
        for (var i = 0; i < 30; i++)
        {
            scene.Host.RunSeconds(1);
            // Read again each second, so the line shows the ring that the controller holds at that
            // moment.
            var ring = titan.controll!.attackByChainSaw!;
            output.WriteLine($"t={Time.Now:F1} r={ring.currentRadius:F2} saws={ring.Saws.Count} start={titan.startPosition!.Position}");
        }
        foreach (var limb in ragdoll.GetComponentsInChildren<Game.Ragdoll.BodyPath>())
            output.WriteLine($"{limb.Name} {limb.currentState.GetType().Name} {limb.currentState.curentHealth}");
    }
}
