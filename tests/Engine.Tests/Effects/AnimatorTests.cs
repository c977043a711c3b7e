/*
 * Checks that clips, states and transitions move a small rig as their curves and times say. Most
 * tests build a controller, attach it through Rig, run a number of 1/60 s frames on the headless
 * host and compare the arm's pose, the current state or the logged events with values worked out
 * from the frame count. The last tests cover playback by clip name without a controller, and an
 * animated body that pushes another through physics.
 */
using Engine.Testing;

namespace Engine.Tests.Effects;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class EventCounter : Component
    {
        public readonly List<string> Calls = [];
        public void OnSwing() => Calls.Add("swing");
        public void OnStep(int foot) => Calls.Add($"step{foot}");
        private void OnEdge() => Calls.Add("edge");
    }

    /// <summary>
    /// Turns the arm from 0 to 90 degrees at an even rate: a 1 s clip moves it 1.5 degrees per 1/60
    /// s frame, which the pose checks rely on.
    /// </summary>
    private static AnimationClip Swing(float length = 0.5f) =>
        new AnimationClip("swing").SetCurve("arm", AnimatedProperty.RotationZ, AnimationCurve.Linear(0, 0, length, 90));

    /// <summary>
    /// The child's name has to match the curve path "arm", and the event counter sits on the
    /// animator's own object, where clip events find their methods by name.
    /// </summary>
    private (Animator Animator, Transform Arm, EventCounter Events) Rig(AnimatorController controller)
    {
        var root = new GameObject("rig");
        var arm = new GameObject("arm", root.Transform).Transform;
        var events = root.AddComponent<EventCounter>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, arm, events);
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    [InlineData(0.5f, 1f)]
    public void AStateLastsItsClipLengthOverItsSpeed(float speed, float expected)
    {
        // Swing is added first and becomes the current state without a Play call. Its length is
        // 0.5 s over the speed, so speed 2 gives 0.25 s.
        var controller = new AnimatorController();
        controller.AddState("Swing", Swing(), speed);
        controller.AddState("Empty", null);
        var (animator, _, _) = Rig(controller);
        host.RunFrame();

        Assert.Equal(expected, animator.GetStateLength("Swing"), 4);
        Assert.Equal(0, animator.GetStateLength("Empty"));
        Assert.Equal(0, animator.GetStateLength("Missing"));
        var info = animator.GetCurrentStateInfo();
        Assert.True(info.IsName("Swing"));
        Assert.Equal(expected, info.Length, 4);
    }

    [Fact]
    public void EventsFireOncePerPassOfALoopIncludingTheClipsStartAndEnd()
    {
        var clip = Swing().AddEvent(0, "OnEdge").AddEvent(new AnimationEvent(0.25f, "OnStep") { IntParameter = 2 }).AddEvent(0.5f, "OnSwing");
        var controller = new AnimatorController();
        controller.AddState("Swing", clip);
        var (animator, _, events) = Rig(controller);

        // Three passes of 0.5 s at 1/60 s frames: the pass boundaries land exactly on frames 30 and 60.
        host.RunFrames(90);

        Assert.Equal(3, events.Calls.Count(c => c == "edge"));
        Assert.Equal(3, events.Calls.Count(c => c == "step2"));
        // The end event of the third pass has not been called by frame 90, hence two swings
        // against three edges. At a loop boundary the end event comes before the next pass's start
        // event.
        Assert.Equal(2, events.Calls.Count(c => c == "swing"));
        Assert.Equal(["edge", "step2", "swing", "edge", "step2", "swing", "edge", "step2"], events.Calls);
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime is > 2.9f and < 3.1f);
    }

    [Fact]
    public void AClipThatDoesNotLoopHoldsItsLastPoseAndCallsItsEventsOnce()
    {
        var clip = Swing().AddEvent(0.4f, "OnSwing");
        clip.Loop = false;
        var controller = new AnimatorController();
        controller.AddState("Swing", clip);
        var (_, arm, events) = Rig(controller);
        // Two seconds cover the 0.5 s clip four times, so a wrap would show as a repeated event.
        host.RunFrames(120);
        Assert.Equal(90, arm.LocalEulerAngles.Z, 2);
        Assert.Equal(["swing"], events.Calls);
    }

    [Fact]
    public void PlaySwitchesToAStateFromItsStartAndKeepsTheCurrentStateRunning()
    {
        var controller = new AnimatorController();
        // The clipless Idle comes first, so Swing does not start until Play asks for it.
        controller.AddState("Idle", null);
        controller.AddState("Swing", Swing(1f));
        var (animator, arm, _) = Rig(controller);
        host.RunFrame();
        animator.Play("Swing");
        host.RunFrames(30);
        var halfway = arm.LocalEulerAngles.Z;
        Assert.Equal(45, halfway, 0);

        // Without a start time, Play on the state already running does not rewind it.
        animator.Play("Swing");
        host.RunFrame();
        Assert.True(arm.LocalEulerAngles.Z > halfway);

        // An explicit time of 0 rewinds even the current state, and the pose changes at once: no
        // frame runs before the check.
        animator.Play("Swing", 0, 0);
        Assert.Equal(0, arm.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void ADisabledAnimatorFreezesThePoseAndResumesWhereItStopped()
    {
        var controller = new AnimatorController();
        controller.AddState("Swing", Swing(1f));
        var (animator, arm, _) = Rig(controller);
        host.RunFrames(15);
        animator.Enabled = false;
        var frozen = arm.LocalEulerAngles.Z;
        host.RunFrames(30);
        Assert.Equal(frozen, arm.LocalEulerAngles.Z);
        animator.Enabled = true;
        host.RunFrame();
        // One frame of motion, 90 / 60 = 1.5 degrees, shows that the 30 disabled frames are not
        // caught up.
        Assert.Equal(frozen + 90f / 60, arm.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void ParametersDriveTransitionsAndATriggerIsUsedUp()
    {
        var controller = new AnimatorController()
            .AddParameter("shoot", AnimatorParameterType.Trigger)
            .AddParameter("shot", AnimatorParameterType.Bool)
            .AddParameter("speed", AnimatorParameterType.Float);
        controller.AddState("Idle", Swing());
        // This transition has no parameter condition, only the exit time: Fire returns to Idle
        // once its 0.5 s clip, 30 frames, has run.
        controller.AddState("Fire", Swing()).AddTransition("Idle").AfterExitTime();
        controller.AddState("Loop", Swing()).AddTransition("Idle").When(AnimatorConditionMode.IfNot, "shot");
        controller.AddState("Run", Swing());
        controller.AddAnyStateTransition("Fire").When(AnimatorConditionMode.If, "shoot");
        controller.AddAnyStateTransition("Loop").When(AnimatorConditionMode.If, "shot");
        controller.GetState("Idle")!.AddTransition("Run").When(AnimatorConditionMode.Greater, "speed", 0.5f);
        var (animator, _, _) = Rig(controller);
        host.RunFrame();

        animator.SetTrigger("shoot");
        host.RunFrame();
        Assert.Equal("Fire", animator.CurrentStateName);
        // These 10 frames stay inside Fire's 30; the next 25 pass its end. A trigger still set
        // would then pull Idle back into Fire through the any-state transition.
        host.RunFrames(10);
        Assert.Equal("Fire", animator.CurrentStateName);
        host.RunFrames(25);
        Assert.Equal("Idle", animator.CurrentStateName);

        // Unlike the trigger, the bool stays set, so Loop lasts until it is cleared.
        animator.SetBool("shot", true);
        host.RunFrames(5);
        Assert.Equal("Loop", animator.CurrentStateName);
        animator.SetBool("shot", false);
        host.RunFrame();
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetFloat("speed", 1);
        host.RunFrame();
        Assert.Equal("Run", animator.CurrentStateName);
    }

    [Fact]
    public void ClipsKeySpritesColourScaleAndTheActiveFlagOfParts()
    {
        var texture = new Texture2D(2, 2);
        Sprite a = Sprite.FromTexture(texture), b = Sprite.FromTexture(texture);
        // The tracks change at different times: the sprite at 0.5 s, alpha evenly from 1 to 0 over
        // 1 s, and the hand's active flag at 0.75 s.
        var clip = new AnimationClip("look", loop: false)
            .SetSprites("arm", new SpriteKeyframe(0, a), new SpriteKeyframe(0.5f, b))
            .SetCurve("arm", AnimatedProperty.ColorA, AnimationCurve.Linear(0, 1, 1, 0))
            .SetCurve("arm", AnimatedProperty.ScaleX, AnimationCurve.Constant(0, 1, 2))
            .SetCurve("arm/hand", AnimatedProperty.Active, AnimationCurve.Stepped((0, 1), (0.75f, 0)));
        var controller = new AnimatorController();
        controller.AddState("Look", clip);
        var (_, arm, _) = Rig(controller);
        // The renderer and the hand join after the rig is built but before the first frame, and
        // the clip still has to find them by path.
        var renderer = arm.GameObject.AddComponent<SpriteRenderer>();
        var hand = new GameObject("hand", arm);

        host.RunFrames(15);
        Assert.Same(a, renderer.Sprite);
        Assert.Equal(2, arm.LocalScale.X);
        // Frame 45 is about 0.75 s: alpha is 1 - 0.75 = 0.25, and the hand is expected to go off
        // only after this frame.
        host.RunFrames(30);
        Assert.Same(b, renderer.Sprite);
        Assert.Equal(0.25f, renderer.Color.A, 2);
        Assert.True(hand.ActiveSelf);
        host.RunFrames(15);
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void ASkeletonAnimationLoopsTheNamedClipAndRestartsOnANewName()
    {
        var root = new GameObject("zombie");
        var arm = new GameObject("arm", root.Transform).Transform;
        var skeleton = root.AddComponent<SkeletonAnimation>()
            .AddAnimation(Swing(1f))
            .AddAnimation(new AnimationClip("attack").SetCurve("arm", AnimatedProperty.RotationZ, AnimationCurve.Linear(0, -10, 1, -30)));
        skeleton.AnimationName = "swing";
        // 90 frames are one and a half passes of the 1 s clip, so the arm is halfway up again.
        host.RunFrames(90);
        Assert.Equal(45, arm.LocalEulerAngles.Z, 0);

        skeleton.AnimationName = "attack";
        // A new name applies the first key at once, before a frame runs, and the angle reads as
        // -10 rather than 350.
        Assert.Equal(-10, arm.LocalEulerAngles.Z, 1);
        host.RunFrames(30);
        Assert.Equal(-20, arm.LocalEulerAngles.Z, 0);
    }

    private sealed class ContactLog : Component, ICollisionHandler
    {
        public int Enters;
        public void OnCollisionEnter2D(Collision2D collision) => Enters++;
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.AnimatePhysics)]
    [InlineData(AnimatorUpdateMode.Normal)]
    public void AnAnimatedPartOnAKinematicBodyMovesThroughTheBodyAndPushesWhatItMeets(AnimatorUpdateMode mode)
    {
        // Without gravity, only contact with the arm can move the box.
        host.Runtime.Physics.Gravity = System.Numerics.Vector2.Zero;
        var clip = new AnimationClip("sweep", loop: false).SetCurve("arm", AnimatedProperty.PositionX, AnimationCurve.Linear(0, 0, 1, 4));
        var controller = new AnimatorController();
        controller.AddState("Sweep", clip);
        var (animator, arm, _) = Rig(controller);
        animator.UpdateMode = mode;
        arm.GameObject.AddComponent<Rigidbody2D>().IsKinematic = true;
        arm.GameObject.AddComponent<BoxCollider2D>();
        var box = GameObject.Create("box", new System.Numerics.Vector3(2, 0, 0));
        var boxBody = box.AddComponent<Rigidbody2D>();
        box.AddComponent<BoxCollider2D>();
        var contacts = box.AddComponent<ContactLog>();

        // The sweep ends at 1 s; the extra 0.2 s leaves the arm resting at x = 4, with the box,
        // which began at 2, pushed past 3.
        host.RunSeconds(1.2f);

        Assert.Equal(4, arm.Position.X, 1);
        Assert.True(contacts.Enters > 0);
        Assert.True(boxBody.Transform.Position.X > 3);
    }
}
