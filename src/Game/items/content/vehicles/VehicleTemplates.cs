using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The car and the truck (Vehicles) and the catapult and the magnet (Machine). Wheel speeds are clockwise degrees a
/// second and pushes newtons for one physics step, set against the 10 kg ragdoll: a full charge runs the car's
/// 0.32-unit wheels at 1600 °/s (about 9 units a second) and pushes it off at about 0.8; the truck is slower and
/// stronger; the catapult's full throw swings its arm over fast enough to fling a ragdoll well across the map. Each
/// has a pedal held by a finger, a charge bar beside it and a guide over it at the first three starts of its kind.
/// </summary>
internal static class VehicleTemplates
{
    /// <summary>The car's wheel speeds at no and at full charge, and its push per unit of speed.</summary>
    public const int CarMinSpeed = 300, CarMaxSpeed = 1600;
    public const float CarPushScale = 0.5f;

    /// <summary>The truck's wheel speeds and push.</summary>
    public const int TruckMinSpeed = 200, TruckMaxSpeed = 1100;
    public const float TruckPushScale = 1.2f;

    /// <summary>The catapult's throw: its arm is pushed by <see cref="CatapultPushScale"/> × 10 to 100.</summary>
    public const int CatapultMinThrow = 10, CatapultMaxThrow = 100;
    public const float CatapultPushScale = 30f;

    /// <summary>Degrees the catapult's arm rests at, and how far it may swing over before its stop.</summary>
    public const float ArmRest = 30f, ArmSwing = 55f;

    /// <summary>The indicator's length at no and at full charge (its x scale).</summary>
    private static readonly Vector3 ChargeEmpty = new(0.05f, 1, 1), ChargeFull = Vector3.One;

    private static readonly PhysicsMaterial2D Rubber = new("tyre rubber", friction: 1.2f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(VehicleContent.Car, Car);
        templates.Register(VehicleContent.Truck, Truck);
        templates.Register(VehicleContent.Catapult, Catapult);
        templates.Register(VehicleContent.Magnet, Magnet);
    }

    private static GameObject Car()
    {
        var look = VehicleLooks.Car;
        var go = Chassis(VehicleContent.Car, look, 20f);
        go.AddComponent<PolygonCollider2D>().Points = Array.ConvertAll(VehicleLooks.CarOutline, p => look.Local(p).ToVector2());
        var drive = go.AddComponent<VehicleAddTorque>();
        drive.joints = [Wheel(go, look.Local(new Vector2(0.5f, 0.15f)), 0.32f), Wheel(go, look.Local(new Vector2(1.9f, 0.15f)), 0.32f)];
        Drive(drive, CarMinSpeed, CarMaxSpeed, CarPushScale, look.Local(new Vector2(1.4f, 1.3f)));
        return go;
    }

    private static GameObject Truck()
    {
        var look = VehicleLooks.Truck;
        var go = Chassis(VehicleContent.Truck, look, 35f);
        BladeTemplates.Box(go, look, VehicleLooks.TruckCab);
        BladeTemplates.Box(go, look, VehicleLooks.TruckBed);
        var drive = go.AddComponent<VehicleAddTorque>();
        drive.joints = [Wheel(go, look.Local(new Vector2(0.55f, 0.2f)), 0.38f), Wheel(go, look.Local(new Vector2(2.45f, 0.2f)), 0.38f)];
        Drive(drive, TruckMinSpeed, TruckMaxSpeed, TruckPushScale, look.Local(new Vector2(0.55f, 1.65f)));
        return go;
    }

    /// <summary>The catapult: a frame with a hinged arm resting raised towards its back; a throw swings the arm over to the front (−x).</summary>
    private static GameObject Catapult()
    {
        var look = VehicleLooks.CatapultFrame;
        var go = Chassis(VehicleContent.Catapult, look, 30f);
        BladeTemplates.Box(go, look, new RectF(0f, 0f, 1.8f, 0.44f));
        var armLook = VehicleLooks.CatapultArm;
        var arm = ControlParts.Part(go, "arm", look.Local(VehicleLooks.CatapultPivot), armLook);
        arm.Transform.LocalRotation = Euler.FromAngle(ArmRest);
        var armBody = arm.AddComponent<Rigidbody2D>();
        armBody.Mass = 3f;
        armBody.AngularDrag = 1f;
        foreach (var part in VehicleLooks.CatapultArmParts) BladeTemplates.Box(arm, armLook, part);
        var hinge = arm.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = go.GetComponent<Rigidbody2D>();
        hinge.UseLimits = true;
        hinge.Limits = new JointAngleLimits2D(0, ArmSwing);
        var catapult = go.AddComponent<Catapult>();
        catapult.body = armBody;
        catapult.bodyRb = go.GetComponent<Rigidbody2D>();
        Drive(catapult, CatapultMinThrow, CatapultMaxThrow, CatapultPushScale, look.Local(new Vector2(-0.35f, 0.3f)));
        return go;
    }

    /// <summary>The magnet: a heavy horseshoe that pushes and pulls everything on the default layer by turns; the first group (parts on "Ignore Raycast") it always pulls.</summary>
    private static GameObject Magnet()
    {
        var look = VehicleLooks.Magnet;
        var go = CannonTemplates.Machine(VehicleContent.Magnet, look, 40f);
        go.AddComponent<BoxCollider2D>().Size = look.Size * 0.95f;
        var magnet = go.AddComponent<Maget>();
        magnet.mask = 1 << Layers.IgnoreRaycast;
        magnet.mask2 = 1 << Layers.Default;
        return go;
    }

    /// <summary>A vehicle's root: sprite, body of <paramref name="mass"/> kg whose own colliders ignore each other, edited as an item.</summary>
    private static GameObject Chassis(string name, ItemLook look, float mass)
    {
        var go = CannonTemplates.Machine(name, look, mass);
        go.AddComponent<Vehicle>();
        return go;
    }


    /// <summary>A wheel of <paramref name="radius"/> at <paramref name="at"/> on a sprung wheel joint of the chassis.</summary>
    private static WheelJoint2D Wheel(GameObject chassis, Vector3 at, float radius)
    {
        var wheel = ControlParts.Part(chassis, "wheel", at, VehicleLooks.Wheel(radius), sortingOffset: 1);
        wheel.AddComponent<Rigidbody2D>().Mass = 1.5f;
        var tyre = wheel.AddComponent<CircleCollider2D>();
        tyre.Radius = radius;
        tyre.SharedMaterial = Rubber;
        var axle = chassis.AddComponent<WheelJoint2D>();
        axle.ConnectedBody = wheel.GetComponent<Rigidbody2D>();
        axle.Anchor = at.ToVector2();
        axle.ConnectedAnchor = Vector2.Zero;
        axle.Suspension = new JointSuspension2D(Frequency: 5, DampingRatio: 0.7f, Angle: 90);
        return axle;
    }

    /// <summary>The drive's speeds and push, the pedal at <paramref name="pedalAt"/> with its charge bar and guide.</summary>
    private static void Drive(VehicleAddTorque drive, int minSpeed, int maxSpeed, float pushScale, Vector3 pedalAt)
    {
        var go = drive.GameObject;
        drive.MinTorque = minSpeed;
        drive.maxTorque = maxSpeed;
        drive.pushScale = pushScale;
        drive.body ??= go.GetComponent<Rigidbody2D>();
        ControlParts.Pedal(go, pedalAt, drive.TouchDown, drive.TouchUp);
        drive.m_anim = ControlParts.ChargeIndicator(go, pedalAt + new Vector3(0.35f, -0.06f, 0));
        drive.minScale = ChargeEmpty;
        drive.maxScale = ChargeFull;
        drive.guide = ControlParts.Hint(go, pedalAt + new Vector3(0, 0.2f, 0), "HOLD");
    }
}
