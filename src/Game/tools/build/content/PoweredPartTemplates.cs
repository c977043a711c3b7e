using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Tools;

/// <summary>
/// The powered build parts and the charge. Each switchable part carries its on/off lamp (red off, green on); a tap on
/// the part outside build mode presses it. Push strengths are speed factors (speed = factor × frame time at 60 frames
/// a second): a propeller lifts at 4 units a second, a thruster drives at 5, a balloon rises at 1.5.
/// </summary>
internal static class PoweredPartTemplates
{
    public const float PropellerPush = 240;
    public const float ThrusterPush = 300;
    public const float BalloonPush = 90;

    /// <summary>Seconds one turn of the propeller's and the blender's blades takes.</summary>
    public const float SpinSeconds = 0.2f;

    /// <summary>The charge: a fuse of 3 s from the end of build mode, a blast a little wider than the grenade's.</summary>
    public const float ChargeFuse = 3, ChargeForce = 700, ChargeRange = 4.5f;

    public const int ChargeDamage = 90;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(BuildContent.Propeller, Propeller);
        templates.Register(BuildContent.Thruster, Thruster);
        templates.Register(BuildContent.Stabilizer, Stabilizer);
        templates.Register(BuildContent.Balloon, Balloon);
        templates.Register(BuildContent.Blender, Blender);
        templates.Register(BuildContent.Piston, Piston);
        templates.Register(BuildContent.Door, Door);
        templates.Register(BuildContent.Charge, Charge);
    }

    private static GameObject Propeller()
    {
        var look = BuildLooks.PropellerHub;
        var part = BuildPartTemplates.Part(BuildContent.Propeller, look, 3, [new(0, -look.Size.Y / 2 + BuildPartTemplates.SnapInset)]);
        var propeller = part.GameObject.AddComponent<PropellerCtrl>();
        propeller.pushForce = PropellerPush;
        BuildPartTemplates.Child(part.Transform, "blades", BuildLooks.PropellerBlades, new Vector2(0, look.Size.Y / 2 - 0.02f));
        propeller.animator = Spinner(part.GameObject, "blades", AnimatedProperty.ScaleX, EdgeOnTurn());
        propeller.buttonImage = Lamp(part.Transform, new Vector2(0, -0.1f));
        return part.GameObject;
    }

    private static GameObject Thruster()
    {
        var look = BuildLooks.Thruster;
        var part = BuildPartTemplates.Part(BuildContent.Thruster, look, 3, BuildPartTemplates.EdgeMiddles(look.Size));
        var thruster = part.GameObject.AddComponent<ThrusterPush>();
        thruster.pushForce = ThrusterPush;
        var flame = BuildPartTemplates.Child(part.Transform, "flame", BuildLooks.ThrusterFlame, new Vector2(-look.Size.X / 2 - BuildLooks.ThrusterFlame.Size.X / 2 + 0.02f, 0));
        flame.SetActive(false);
        thruster.effectForce = flame;
        thruster.buttonImage = Lamp(part.Transform, new Vector2(0.2f, 0));
        return part.GameObject;
    }

    private static GameObject Stabilizer()
    {
        var look = BuildLooks.Stabilizer;
        var part = BuildPartTemplates.Part(BuildContent.Stabilizer, look, 3, BuildPartTemplates.EdgeMiddles(look.Size));
        var stabilizer = part.GameObject.AddComponent<StabilizerCtrl>();
        var check = BuildPartTemplates.Child(part.Transform, "upright", BuildLooks.StabilizerCheck, new Vector2(0, look.Size.Y / 2 + 0.2f), 2);
        check.SetActive(false);
        stabilizer.checkActive = check;
        stabilizer.buttonImage = Lamp(part.Transform, Vector2.Zero);
        return part.GameObject;
    }

    /// <summary>The balloon, always on; it snaps by the end of its string.</summary>
    private static GameObject Balloon()
    {
        var look = BuildLooks.Balloon;
        var part = BuildPartTemplates.Part(BuildContent.Balloon, look, 0.5f, [new(0, -look.Size.Y / 2 + BuildPartTemplates.SnapInset)], collider: go =>
        {
            var circle = go.AddComponent<CircleCollider2D>();
            circle.Radius = 0.38f;
            circle.Offset = new Vector2(0, look.Size.Y / 2 - 0.44f);
            var tether = go.AddComponent<BoxCollider2D>();
            tether.Size = new Vector2(0.08f, 0.5f);
            tether.Offset = new Vector2(0, -look.Size.Y / 2 + 0.25f);
        });
        var balloon = part.GameObject.AddComponent<BallonFly>();
        balloon.pushForce = BalloonPush;
        balloon.ballImg = part.GameObject.GetComponent<SpriteRenderer>()!.Sprite;
        return part.GameObject;
    }

    private static GameObject Blender()
    {
        var look = BuildLooks.Blender;
        var part = BuildPartTemplates.Part(BuildContent.Blender, look, 4, BuildPartTemplates.EdgeMiddles(look.Size));
        var blender = part.GameObject.AddComponent<BlenderCtrl>();
        BuildPartTemplates.Child(part.Transform, "blades", BuildLooks.BlenderBlades, new Vector2(0, 0.1f), 2);
        blender.animator = Spinner(part.GameObject, "blades", AnimatedProperty.RotationZ, FaceOnTurn());
        blender.buttonImage = Lamp(part.Transform, new Vector2(0, -look.Size.Y / 2 + 0.11f));
        return part.GameObject;
    }

    /// <summary>The piston: a cylinder whose rod (with a collider of its own) travels 0.8 units up and back.</summary>
    private static GameObject Piston()
    {
        var look = BuildLooks.PistonCylinder;
        var part = BuildPartTemplates.Part(BuildContent.Piston, look, 5, [new(0, -look.Size.Y / 2 + BuildPartTemplates.SnapInset)]);
        var piston = part.GameObject.AddComponent<Piston>();
        var rodAt = Vector2.Zero;
        var rod = BuildPartTemplates.Child(part.Transform, "rod", BuildLooks.PistonRod, rodAt, -1);
        rod.Layer = BuildLayers.Part;
        var head = rod.AddComponent<BoxCollider2D>();
        head.Size = new Vector2(BuildLooks.PistonRod.Size.X, 0.16f);
        head.Offset = new Vector2(0, BuildLooks.PistonRod.Size.Y / 2 - 0.08f);
        piston.rb2D = rod.Transform;
        piston.idle = Marker(part.Transform, "rod retracted", rodAt);
        piston.target = Marker(part.Transform, "rod extended", rodAt + new Vector2(0, 0.8f));
        var lamp = Lamp(part.Transform, new Vector2(0, -0.3f));
        piston.buttonImage = lamp;
        piston.buttonClick = lamp.GameObject;
        return part.GameObject;
    }

    /// <summary>The door: a post on the door layer with a trigger beside it; whatever passes opens the door flap for a second.</summary>
    private static GameObject Door()
    {
        var look = BuildLooks.DoorFrame;
        var part = BuildPartTemplates.Part(BuildContent.Door, look, 3, [new(0, -look.Size.Y / 2 + BuildPartTemplates.SnapInset), new(0, look.Size.Y / 2 - BuildPartTemplates.SnapInset)], BuildLayers.Door);
        var sensor = new GameObject("door sensor", part.Transform) { Layer = BuildLayers.Door };
        var area = sensor.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(1.2f, look.Size.Y - 0.2f);
        area.IsTrigger = true;
        var check = sensor.AddComponent<DoorCheck>();
        check.isRight = true;
        var flapWidth = BuildLooks.DoorFlap.Size.X;
        var flap = BuildPartTemplates.Child(part.Transform, "door", BuildLooks.DoorFlap, new Vector2(flapWidth / 2 + look.Size.X / 2, 0), 2);
        flap.SetActive(false);
        check.door = flap;
        return part.GameObject;
    }

    /// <summary>The charge: a build part that is an explosive; its fuse starts when build mode ends.</summary>
    private static GameObject Charge()
    {
        var look = BuildLooks.ChargeBlock;
        var part = BuildPartTemplates.Part(BuildContent.Charge, look, 2, BuildPartTemplates.EdgeMiddles(look.Size));
        var charge = part.GameObject.AddComponent<Grenade>();
        ProjectileTemplates.Arm(charge, BuildContent.Charge, part.GetComponent<Rigidbody2D>()!, part.GetComponent<Collider2D>()!, ChargeForce, ChargeRange, ChargeDamage);
        charge.delayTime = ChargeFuse;
        return part.GameObject;
    }

    /// <summary>The part's on/off lamp at <paramref name="at"/>, over the part.</summary>
    private static SpriteRenderer Lamp(Transform part, Vector2 at) =>
        BuildPartTemplates.Child(part, "button", BuildLooks.PowerLamp, at, 3).GetComponent<SpriteRenderer>()!;

    private static Transform Marker(Transform part, string name, Vector2 at)
    {
        var go = new GameObject(name, part);
        go.Transform.LocalPosition = at.ToVector3();
        return go.Transform;
    }

    /// <summary>An animator on <paramref name="root"/> that loops <paramref name="curve"/> on the child <paramref name="child"/>'s <paramref name="property"/>; off until the part is switched on.</summary>
    private static Animator Spinner(GameObject root, string child, AnimatedProperty property, AnimationCurve curve)
    {
        var controller = new AnimatorController();
        controller.AddState("Spin", new AnimationClip("spin").SetCurve(child, property, curve));
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = false;
        return animator;
    }

    /// <summary>Blades seen edge-on: their width swings through zero and back once a turn.</summary>
    private static AnimationCurve EdgeOnTurn() =>
        new(new Keyframe(0, 1), new Keyframe(SpinSeconds / 4, 0), new Keyframe(SpinSeconds / 2, -1), new Keyframe(SpinSeconds * 3 / 4, 0), new Keyframe(SpinSeconds, 1));

    /// <summary>Blades seen face-on: one clockwise turn.</summary>
    private static AnimationCurve FaceOnTurn() => new(new Keyframe(0, 0), new Keyframe(SpinSeconds, -360));
}
