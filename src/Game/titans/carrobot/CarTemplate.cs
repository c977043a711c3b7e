using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// Builds the car robot's car: a red cab body on two sprung wheels, all on the layer "Optimus", a trigger around it
/// that flings touching ragdolls, the volley's launcher on its roof, the black-hole shot's gun at its front, and three
/// buttons beside it (the volley, the transformation, the black-hole shot).
/// </summary>
internal static class CarTemplate
{
    /// <summary>Masses of the body and of each wheel, kg.</summary>
    public const float BodyMass = 4, WheelMass = 1;

    /// <summary>Spring frequency of the wheels' suspension, Hz.</summary>
    public const float SuspensionFrequency = 6;

    /// <summary>Where the wheels sit under the body, units from its centre.</summary>
    private static readonly Vector2[] WheelPoints = [new(-1.05f, -0.6f), new(1.05f, -0.6f)];

    /// <summary>How far the trigger reaches beyond the body, units.</summary>
    private const float TriggerMargin = 0.25f;

    public static GameObject Build()
    {
        var templates = Runtime.Current.Templates;
        var root = new GameObject(CarRobotContent.CarName) { Tag = TitanOptimus.FamilyTag, Layer = TitanLayers.Optimus };
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = CarRobotArt.Car();
        renderer.SortingOrder = TitanHumanoid.SortingOffset + 10;
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = BodyMass;
        body.MaxSpeed = TitanForces.MaxSpeed;
        root.AddComponent<BoxCollider2D>().Size = CarRobotArt.CarSize * new Vector2(0.95f, 0.6f);
        var trigger = root.AddComponent<BoxCollider2D>();
        trigger.Size = CarRobotArt.CarSize + new Vector2(TriggerMargin * 2, TriggerMargin * 2);
        trigger.IsTrigger = true;

        var car = root.AddComponent<CarOptimus>();
        car.isForce = true;
        car.blackHold = templates.Get(CarRobotEffects.BlackHole);
        car.blackHoldIntanTitan = templates.Get(CarRobotEffects.SkyHoleRobot);
        car.cars = [.. WheelPoints.Select((at, i) => Wheel(root.Transform, body, $"wheel {i}", at, renderer.SortingOrder + 1))];

        var attacks = root.AddComponent<CarControllerAttack>();
        var volley = root.AddComponent<CarAttackByMissle>();
        volley.missile = templates.Get(CarRobotEffects.Missile);
        volley.audioShootMissle = TitanGunSounds.MissileLaunch;
        volley.pos = Point(root.Transform, "Launcher roof", new Vector2(0.7f, 0.7f));
        attacks.attackByMissle = volley;
        var mount = Point(root.Transform, "Gun mount", new Vector2(-1.4f, 0.1f));
        var shot = new GameObject("Black hole gun", mount) { Tag = TitanOptimus.FamilyTag, Layer = TitanLayers.Optimus }.AddComponent<CarTranformBody>();
        shot.bullet = templates.Get(CarRobotEffects.Shot);
        shot.wheels = [.. car.cars.Select(w => w!.GameObject.GetComponent<Rigidbody2D>())];
        attacks.tranformBody = shot;
        car.controllerAttack = attacks;

        var buttons = FormButtons.Build(root.Transform, root.Transform, new Vector2(1.8f, 1.4f),
            ("MISSILES", car.BtnAction1), ("ROBOT", car.BtnAction2), ("BLACK HOLE", attacks.CarTranform));
        car.btn1 = buttons[0];
        car.btn2 = buttons[1];
        return root;
    }

    private static Transform Point(Transform parent, string name, Vector2 at)
    {
        var go = new GameObject(name, parent) { Tag = TitanOptimus.FamilyTag, Layer = TitanLayers.Optimus };
        go.Transform.LocalPosition = at.ToVector3();
        return go.Transform;
    }

    /// <summary>A wheel under the body on a sprung wheel joint.</summary>
    private static Transform Wheel(Transform root, Rigidbody2D chassis, string name, Vector2 at, int order)
    {
        var wheel = Point(root, name, at);
        var renderer = wheel.GameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = CarRobotArt.Wheel();
        renderer.SortingOrder = order;
        var body = wheel.GameObject.AddComponent<Rigidbody2D>();
        body.Mass = WheelMass;
        body.MaxSpeed = TitanForces.MaxSpeed;
        wheel.GameObject.AddComponent<CircleCollider2D>().Radius = CarRobotArt.WheelDiameter / 2;
        var joint = wheel.GameObject.AddComponent<WheelJoint2D>();
        joint.ConnectedBody = chassis;
        joint.ConnectedAnchor = at;
        joint.Suspension = joint.Suspension with { Frequency = SuspensionFrequency };
        return wheel;
    }
}
