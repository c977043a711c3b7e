using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The frog and the animated attackers: the hammer struck by a tap, the weightlifter lifting for ever, and the
/// lumberjack, the pirate and the slasher, which strike living ragdolls that come within reach. Their moving parts are
/// kinematic bodies moved by their animators (or the slasher's controller) in step with the physics, so they strike
/// what is in their way; blows are set against the 10 kg ragdoll (<see cref="MachineParts.PartBlow"/>).
/// </summary>
internal static class AttackerTemplates
{
    /// <summary>Damage of the hammer, the bar, the axe, a knife and the slasher's blade (a limb's intact state holds 100).</summary>
    public const int HammerDamage = 120, BarDamage = 80, AxeDamage = 150, KnifeDamage = 80, SlashDamage = 150;

    /// <summary>The frog's watched circle: its centre ahead of the mouth.</summary>
    private static readonly Vector3 FrogReach = new(0.8f, 0.2f, 0);

    /// <summary>The mallet's angle at rest and at the end of its strike, degrees.</summary>
    private const float MalletRaised = 60f, MalletDown = -50f;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(MachinesContent.Frog, Frog);
        templates.Register(MachinesContent.Hammer, Hammer);
        templates.Register(MachinesContent.Weightlifter, Weightlifter);
        templates.Register(MachinesContent.Lumberjack, Lumberjack);
        templates.Register(MachinesContent.Pirate, Pirate);
        templates.Register(MachinesContent.Slasher, Slasher);
    }

    private static GameObject Frog()
    {
        var look = AttackerLooks.Frog with { Origin = AttackerLooks.Mouth };
        var go = MachineParts.Root(MachinesContent.Frog, look, 15);
        go.GetComponent<SpriteRenderer>()!.SortingOrder = MachineParts.PartOrder - 2;
        MachineParts.Box(go, look, 0.05f, 0, 1.5f, 0.95f);
        var mouth = MachineParts.Marker(go, "mouth", Vector3.Zero);
        var frog = go.AddComponent<FrogCtrl>();
        frog.point = MachineParts.Marker(go, "point", FrogReach);
        var body = go.GetComponent<Rigidbody2D>();
        frog.tests =
        [
            Tongue(go, "tongue R", mouth, body, AttackerLooks.MouthShut, AttackerLooks.MouthOpen, look.Local(AttackerLooks.Mouth - new Vector2(0.35f, 0.1f))),
            Tongue(go, "tongue L", mouth, body, AttackerLooks.EyesCalm, AttackerLooks.EyesHungry, look.Local(AttackerLooks.Eyes - new Vector2(0.3f, 0.14f))),
        ];
        return go;
    }

    /// <summary>A tongue: its first child is the face part that changes when it shoots, then its line.</summary>
    private static FrogItem Tongue(GameObject frog, string name, Transform mouth, Rigidbody2D? body, ItemLook calm, ItemLook shooting, Vector3 face)
    {
        var go = new GameObject(name, frog.Transform);
        var part = new GameObject("face", go.Transform);
        part.Transform.LocalPosition = face + new Vector3(calm.Size / 2, 0);
        var sprite = MachineParts.Sprite(part, calm, MachineParts.PartOrder - 1);
        var line = new GameObject("line", go.Transform).AddComponent<LineRenderer>();
        line.StartWidth = 0.1f;
        line.EndWidth = 0.07f;
        line.StartColor = line.EndColor = AttackerLooks.Tongue;
        line.SortingOrder = MachineParts.PartOrder;
        line.Enabled = false;
        var tongue = go.AddComponent<FrogItem>();
        tongue.Ta = mouth;
        tongue.rb = body;
        tongue.frogDef = sprite.Sprite;
        tongue.frogAttack = shooting.Sprite(name + " shooting");
        return tongue;
    }

    private static GameObject Hammer()
    {
        var look = AttackerLooks.HammerPost;
        var go = MachineParts.Root(MachinesContent.Hammer, look, 50);
        MachineParts.Box(go, look, 0, 0, 1.2f, 0.3f);
        MachineParts.Box(go, look, 0.45f, 0.3f, 0.3f, 2.4f);
        var mallet = Pivoting<PowerHammer>(go, "mallet", AttackerLooks.Mallet, look.Local(new Vector2(0.6f, 2.6f)), new RectF(1.8f, 0, 0.6f, 0.8f), HammerDamage);
        mallet.Transform.LocalEulerAngles = new Vector3(0, 0, MalletRaised);
        var controller = new AnimatorController();
        controller.AddState(HammerCtrl.HammerAttack, Turn("mallet", (0, MalletRaised), (0.3f, MalletDown)));
        controller.AddState(HammerCtrl.HammerResolve, Turn("mallet", (0, MalletDown), (1f, MalletRaised)));
        Animate(go, controller);
        var hammer = go.AddComponent<HammerCtrl>();
        MachineParts.Control(go, hammer.OnClickAttack);
        return go;
    }

    private static GameObject Weightlifter()
    {
        var look = AttackerLooks.Weightlifter;
        var go = Figure(MachinesContent.Weightlifter, look);
        var chest = new Vector3(0, 1.35f, 0);
        var bar = MachineParts.MovingPart<PowerHammer>(go, "bar", AttackerLooks.Barbell, chest, BarDamage);
        foreach (var side in new[] { -1f, 1f })
        {
            var shoulder = MachineParts.Marker(go, "shoulder", new Vector3(side * 0.22f, 1.62f, 0));
            var grip = MachineParts.Marker(bar.GameObject, "grip", new Vector3(side * 0.45f, 0, 0));
            Arm(go, shoulder, grip);
        }
        var up = chest.Y + 1.2f;
        var lift = new AnimationClip("lift", loop: false)
            .SetCurve("bar", AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0, chest.Y), new Keyframe(0.9f, up), new Keyframe(1.6f, up), new Keyframe(1.9f, chest.Y)));
        lift.Length = LiftingBar.LiftSeconds;
        var controller = new AnimatorController();
        controller.AddState(LiftingBar.LiftState, lift);
        Animate(go, controller);
        go.AddComponent<LiftingBar>();
        return go;
    }

    private static GameObject Lumberjack()
    {
        var look = AttackerLooks.Lumberjack;
        var go = Figure(MachinesContent.Lumberjack, look);
        Pivoting<Axe>(go, "axe", AttackerLooks.LumberAxe, new Vector3(0.15f, 1.6f, 0), new RectF(0.19f, 0.95f, 0.31f, 0.55f), AxeDamage);
        var controller = new AnimatorController();
        controller.AddState(LumberjackCtrl.attackLumber, Turn("axe", (0, 0), (0.5f, 35), (0.75f, -110), (1.2f, -110), (2f, 0)));
        var animator = Animate(go, controller);
        var jack = go.AddComponent<LumberjackCtrl>();
        jack.animator = animator;
        jack.point = MachineParts.Marker(go, "point", new Vector3(1.3f, 1.1f, 0));
        return go;
    }

    private static GameObject Pirate()
    {
        var look = AttackerLooks.Pirate;
        var go = Figure(MachinesContent.Pirate, look);
        var heights = new[] { 1.5f, 1.15f, 0.8f };
        var knives = new Animator[heights.Length];
        const float sheathed = 0.3f, thrust = 1.15f;
        for (var i = 0; i < heights.Length; i++)
        {
            var n = i + 1;
            var knife = MachineParts.MovingPart<Sword>(go, "knife" + n, AttackerLooks.PirateKnife, new Vector3(sheathed, heights[i], 0), KnifeDamage);
            var controller = new AnimatorController();
            controller.AddState(PirateCtrl.KnifeState(n), Slide("", (0, sheathed), (0.15f, thrust)));
            controller.AddState(PirateCtrl.BackState(n), Slide("", (0, thrust), (0.5f, sheathed)));
            knives[i] = Animate(knife.GameObject, controller);
        }
        var pirate = go.AddComponent<PirateCtrl>();
        pirate.animator = knives;
        pirate.point = MachineParts.Marker(go, "point", new Vector3(1.2f, 1.1f, 0));
        return go;
    }

    private static GameObject Slasher()
    {
        var look = AttackerLooks.Slasher;
        var go = Figure(MachinesContent.Slasher, look);
        go.GetComponent<SpriteRenderer>()!.FlipX = true;
        var blade = new GameObject("blade", go.Transform) { Tag = BladeTemplates.WeaponTag };
        blade.Transform.LocalPosition = new Vector3(-0.15f, 1.6f, 0);
        var body = blade.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var edge = new GameObject("edge", blade.Transform);
        edge.Transform.LocalEulerAngles = new Vector3(0, 0, SlasherRest - 90);
        MachineParts.Sprite(edge, AttackerLooks.SlasherBlade, MachineParts.PartOrder);
        MachineParts.Box(edge, AttackerLooks.SlasherBlade, 0, 0.35f, 0.22f, 1.55f);
        BladeTemplates.Arm(blade.AddComponent<Sword>(), "", MachineParts.PartBlow, SlashDamage, swing: null);
        var slasher = go.AddComponent<RenektonCtrl>();
        slasher.slasherRb = body;
        slasher.slashCurve = AnimationCurve.Linear(0, 0.02f, 0.5f, 0.1f);
        slasher.point = MachineParts.Marker(go, "point", new Vector3(-1.3f, 1.4f, 0));
        return go;
    }

    /// <summary>Direction of the slasher's blade at rest, degrees from +x: up and back over its head, so its 50° turn sweeps down in front.</summary>
    private const float SlasherRest = 150f;

    /// <summary>A standing figure of <paramref name="look"/>, one box from its feet to its neck.</summary>
    private static GameObject Figure(string name, ItemLook look)
    {
        var go = MachineParts.Root(name, look, 30);
        MachineParts.Box(go, look, 0.12f, 0, 0.56f, 1.75f);
        return go;
    }

    /// <summary>A part turning about its origin at <paramref name="pivot"/>: a kinematic body whose box covers only <paramref name="striking"/> (look units).</summary>
    private static T Pivoting<T>(GameObject root, string name, ItemLook look, Vector3 pivot, RectF striking, int damage) where T : MeleeAttack, new()
    {
        var part = new GameObject(name, root.Transform) { Tag = BladeTemplates.WeaponTag };
        part.Transform.LocalPosition = pivot;
        MachineParts.Sprite(part, look, MachineParts.PartOrder);
        part.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        BladeTemplates.Box(part, look, striking);
        return BladeTemplates.Arm(part.AddComponent<T>(), "", MachineParts.PartBlow, damage, swing: null);
    }

    /// <summary>An animator of <paramref name="controller"/> on <paramref name="go"/>, off until its component plays it, stepping with the physics.</summary>
    private static Animator Animate(GameObject go, AnimatorController controller)
    {
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        animator.UpdateMode = AnimatorUpdateMode.AnimatePhysics;
        animator.Enabled = false;
        return animator;
    }

    /// <summary>A clip that turns the part at <paramref name="path"/> through the (seconds, degrees) keys and holds the last.</summary>
    private static AnimationClip Turn(string path, params (float Time, float Degrees)[] keys) =>
        new AnimationClip(path + " turn", loop: false).SetCurve(path, AnimatedProperty.RotationZ, Curve(keys));

    /// <summary>A clip that slides the part at <paramref name="path"/> along x through the (seconds, x) keys and holds the last.</summary>
    private static AnimationClip Slide(string path, params (float Time, float X)[] keys) =>
        new AnimationClip(path + " slide", loop: false).SetCurve(path, AnimatedProperty.PositionX, Curve(keys));

    private static AnimationCurve Curve((float Time, float Value)[] keys) => new(Array.ConvertAll(keys, k => new Keyframe(k.Time, k.Value)));

    /// <summary>A skin-coloured arm drawn from <paramref name="shoulder"/> to <paramref name="hand"/> every frame.</summary>
    private static void Arm(GameObject figure, Transform shoulder, Transform hand)
    {
        var arm = new GameObject("arm", figure.Transform);
        var line = arm.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = 0.12f;
        line.StartColor = line.EndColor = new Color(0.92f, 0.72f, 0.55f);
        line.SortingOrder = MachineParts.PartOrder - 1;
        var tether = arm.AddComponent<ItemTether>();
        tether.from = shoulder;
        tether.to = hand;
    }
}
