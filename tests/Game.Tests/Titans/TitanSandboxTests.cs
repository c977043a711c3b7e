/*
 * Plays the chainsaw titan in the full sandbox, where spawning goes through the item bar and
 * control goes through simulated touches. The pool test finds its cases by reflection and checks
 * which pool instance is in use. The control tests share ControlScene: its constructor spawns the
 * titan and collects the panel and camera parts, and Open must succeed before a test uses the
 * stick, the buttons or the head joint. Disposing of it disposes of the sandbox.
 */
using System.Numerics;
using System.Reflection;
using Engine;
using Engine.UI;
using Game.Ragdoll;
using Game.Shell;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The chainsaw titan in the real sandbox: the pools, the automatic fight, death by the head joint, and direct control through the touch hub.</summary>
public sealed class TitanSandboxTests
{
    /// <summary>
    /// Collects the types in the namespace of TitanPools whose direct base is a closed
    /// ScenePool&lt;&gt;, so a new pool of that shape is tested without being listed here. A pool
    /// that derives from another pool class would not be found, since only BaseType is looked at.
    /// </summary>
    public static TheoryData<Type> PoolKinds => [.. typeof(TitanPools).Assembly.GetTypes().Where(t => t.BaseType is { IsGenericType: true } b
        && b.GetGenericTypeDefinition() == typeof(ScenePool<>) && t.Namespace == typeof(TitanPools).Namespace)];

    [Theory]
    [MemberData(nameof(PoolKinds))]
    public void EveryTitanPoolIsInTheSandboxASecondOneIsNotUsedAndARemovedOneIsReplaced(Type kind)
    {
        using var sandbox = new SandboxScene();
        // FlattenHierarchy is needed for the lookup on the derived type to find a public static
        // property inherited from its base.
        var instance = kind.GetProperty("instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!;
        var pool = (Component)instance.GetValue(null)!;
        Assert.Equal("Shell", pool.Transform.Root.GameObject.Name);

        // Added while the first pool is alive, so it must not take over. The type is known only at
        // run time, hence the instance made by Activator.
        var second = new GameObject("second").AddComponent((Component)Activator.CreateInstance(kind)!);
        sandbox.Host.RunFrame();
        Assert.Same(pool, instance.GetValue(null));
        // The frame after Destroy lets the removal take effect. The third pool then becomes the
        // instance as soon as it is added, and the rejected second one has not moved up in its
        // place.
        EngineObject.Destroy(pool.GameObject);
        sandbox.Host.RunFrame();
        var third = new GameObject("third").AddComponent((Component)Activator.CreateInstance(kind)!);
        Assert.Same(third, instance.GetValue(null));
        Assert.NotSame(second, instance.GetValue(null));
    }

    [Fact]
    public void AnAutomaticTitanWoundsARagdollWithinOneChainAndGoesIdle()
    {
        using var sandbox = new SandboxScene();
        // The two stand 6 apart, and both are in the scene before automatic mode is switched on.
        var ragdoll = sandbox.SpawnFromBar(RagdollTemplate.Name, sandbox.OpenAir + new Vector2(4, 0))!.GetComponent<RagdollController>()!;
        var titan = sandbox.SpawnFromBar(ChainSawContent.TitanName, sandbox.OpenAir - new Vector2(2, 0))!.GetComponent<TitanChainSaw>()!;
        AutoAttackManager.Instance!.AutoAttackChanged();

        Assert.True(sandbox.Host.RunUntil(() => titan.action != null, 10));
        // RunUntil counts frames, so this allows 12 s. The wound is looked for at the moment
        // isAttack is first seen true, so a limb must already be hurt by then.
        Assert.True(sandbox.Host.RunUntil(() => titan.controll!.attackByChainSaw!.isAttack, 12 * 60));
        Assert.Contains(ragdoll.GetComponentsInChildren<BodyPath>(), limb => limb.hurt);
        Assert.True(sandbox.Host.RunUntil(() => titan.action == null, 25 * 60));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void ADoubleTapOnATitanLimbOpensTheTitanPanelWhichTheCameraFollowsExceptOnMapZero(int map, bool follows)
    {
        using var scene = new ControlScene(map);
        scene.Open();

        Assert.True(scene.Titan.isControl && TouchEventManager.doubleClick);
        Assert.True(scene.Panel.Enabled);
        // The controls for characters sit on the same game object as the titan's, so just one of
        // the two may be enabled at a time.
        Assert.False(scene.Panel.GetComponent<UiControllCharacter>()!.Enabled);
        Assert.True(scene.Panel.btnFly!.GameObject.ActiveSelf && scene.Panel.btnAttack!.GameObject.ActiveSelf);
        Assert.All(scene.Panel.GetComponent<UIControl>()!.btnControllCharacters, button => Assert.False(button.ActiveSelf));
        // On map 0 the camera gets no body to follow; on map 1 it gets the titan's startPosition.
        Assert.Equal(follows ? scene.Titan.startPosition : null, scene.Drag.rb);

        scene.Press(scene.Panel.close!);
        Assert.False(scene.Panel.GameObject.ActiveSelf || TouchEventManager.doubleClick);
        Assert.Null(scene.Drag.rb);
    }

    [Fact]
    public void TheMoveStickFliesTheTitanAtTenUnitsASecond()
    {
        using var scene = new ControlScene(1);
        scene.Open();
        var body = scene.Titan.startPosition!;
        var move = scene.Panel.moveCtrl2!;
        var rest = move.handleRec!.ScreenRect.Center;
        // The finger goes down at the stick's centre and a frame passes before it moves, so the
        // press is seen on the handle and the later move counts as a drag.
        var finger = scene.Touches.Down(rest);
        scene.Host.RunFrame();
        scene.Touches.Move(finger, rest + new Vector2(0, 200));
        scene.Host.RunFrames(2);
        // Measured two frames after the drag, once the flight is under way. At 10 units a second,
        // half a second gives 5, with 0.5 of tolerance either way.
        var start = body.Position.Y;
        scene.Host.RunSeconds(0.5f);

        Assert.True(scene.Titan.isFly);
        Assert.InRange(body.Position.Y - start, 4.5f, 5.5f);
        // Lifting the finger ends the flight within one frame.
        scene.Touches.Up(finger);
        scene.Host.RunFrame();
        Assert.False(scene.Titan.isFly);
    }

    [Fact]
    public void CuttingTheHeadJointKillsTheControlledTitanTheHudCountDropsAndThePanelCloses()
    {
        using var scene = new ControlScene(1);
        scene.Open();
        // Shows that the titan was counted to begin with; otherwise its absence at the end would
        // prove nothing.
        Assert.Contains(scene.Titan, UIController.Instance!.currentTitan);
        var head = scene.Titan.hingeHead!.GetComponent<BodyPath>()!;

        head.currentState.ContinueDamage(1000);
        // currentState is read afresh here, so this hit lands on whatever state the first one
        // left.
        head.currentState.ContinueDamage(1000);
        // Death follows the broken joint only after TitanJointBreakDelay, so the checks wait
        // slightly longer than that.
        scene.Host.RunSeconds(BodyPath.TitanJointBreakDelay + 0.1f);

        Assert.True(scene.Titan.isDeath);
        Assert.DoesNotContain(scene.Titan, UIController.Instance.currentTitan);
        Assert.False(scene.Panel.GameObject.ActiveSelf);
        Assert.False(scene.Titan.btnClickAction!.GameObject.ActiveSelf);
    }

    /// <summary>The sandbox on a map with a chainsaw titan standing in it, and the control panel's parts.</summary>
    private sealed class ControlScene : IDisposable
    {
        /// <summary>
        /// Sandbox has to be set first, because Host and Touches read through it. If the bar
        /// refuses the spawn, the constructor throws with the toast text as the reason. The titan
        /// then gets 1.5 s in the scene before a test touches it.
        /// </summary>
        public ControlScene(int map)
        {
            Sandbox = new SandboxScene(map);
            var root = Sandbox.SpawnFromBar(ChainSawContent.TitanName, Sandbox.OpenAir) ?? throw new InvalidOperationException(Sandbox.Toast);
            Titan = root.GetComponent<TitanChainSaw>()!;
            Host.RunSeconds(1.5f);
            Panel = TouchEventManager.Instance!.UIControl!.GetComponent<UiControllTitan>()!;
            Drag = Sandbox.Camera.GameObject.GetComponent<CameraDrag>()!;
        }

        public SandboxScene Sandbox { get; }
        public HeadlessHost Host => Sandbox.Host;
        public FakeTouches Touches => Sandbox.Touches;
        public TitanChainSaw Titan { get; }
        public UiControllTitan Panel { get; }
        public CameraDrag Drag { get; }

        /// <summary>Double taps the titan's chest.</summary>
        public void Open()
        {
            var chest = Titan.GetComponentsInChildren<BodyPath>().First(l => l.Name == TitanHumanoid.Chest);
            Sandbox.DoubleTap(chest.Transform.Position.ToVector2());
            // Fails here with a clear message, so that a missed double tap does not show up later
            // as a puzzling failure in the test body.
            if (!Panel.GameObject.ActiveSelf) throw new InvalidOperationException("The double tap on the titan opened no control.");
        }

        /// <summary>Taps a button of the panel where it shows, then lets the tap window pass.</summary>
        public void Press(ButtonClick button)
        {
            // The tap goes to the button's place on the screen and not to its handler, so the
            // button must really be reachable there.
            Touches.Tap(Host, button.GetComponent<RectTransform>()!.ScreenRect.Center);
            Host.RunSeconds(0.35f);
        }

        public void Dispose() => Sandbox.Dispose();
    }
}
