using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// The small items of the Tools category: the bouncy balloon, the roly-poly toy, the traffic pin, the trampoline, the football, the water tank
/// and the character drop. Pushes are set against the 10 kg ragdoll at the 0.02 s step: the trampoline's push throws
/// a landing limb back up at several units a second; the water holds up a light body and slows every body in it.
/// </summary>
internal static class ToyTemplates
{
    /// <summary>The trampoline's push off, newtons for one physics step.</summary>
    public const float TrampolinePush = 150f;

    /// <summary>The football's hit sound threshold: a kick of about 4 units a second, newton-seconds.</summary>
    public const float FootballHitImpulse = 1.5f;

    /// <summary>The water's lift on each collider in it, newtons, and the drag it puts on bodies in it (1/s).</summary>
    public const float WaterLift = 12f, WaterDrag = 3f;

    private static readonly PhysicsMaterial2D Leather = new("football leather", friction: 0.4f, bounciness: 0.5f);
    private static readonly PhysicsMaterial2D BalloonRubber = new("balloon rubber", friction: 0.3f, bounciness: 0.6f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(ToyContent.SplashName, ToyEffects.Splash);
        templates.Register(ToyContent.Balloon, Balloon);
        templates.Register(ToyContent.RolyPoly, RolyPoly);
        templates.Register(ToyContent.TrafficPin, TrafficPin);
        templates.Register(ToyContent.Trampoline, Trampoline);
        templates.Register(ToyContent.Football, Football);
        templates.Register(ToyContent.WaterTank, WaterTank);
        templates.Register(ToyContent.CharacterDrop, CharacterDrop);
    }

    private static GameObject Balloon()
    {
        var look = ToyLooks.Balloon;
        var go = CannonTemplates.Machine(ToyContent.Balloon, look, ToyContent.BalloonMass);
        var body = go.GetComponent<Rigidbody2D>()!;
        body.GravityScale = ToyContent.BalloonGravity;
        body.LinearDrag = ToyContent.BalloonDrag;
        var skin = go.AddComponent<CircleCollider2D>();
        skin.Radius = 0.24f;
        skin.SharedMaterial = BalloonRubber;
        go.AddComponent<Ballon>().rigid = body;
        return go;
    }

    /// <summary>The roly-poly: a weighted round bottom and a head, driven by the horizontal keys.</summary>
    private static GameObject RolyPoly()
    {
        var look = ToyLooks.RolyPoly;
        var go = CannonTemplates.Machine(ToyContent.RolyPoly, look, 2f);
        Circle(go, look, new Vector2(0.35f, 0.3f), 0.3f);
        Circle(go, look, new Vector2(0.35f, 0.67f), 0.19f);
        go.GetComponent<Rigidbody2D>()!.CenterOfMass = look.Local(new Vector2(0.35f, 0.2f)).ToVector2();
        go.AddComponent<RolyPolyToy>();
        return go;
    }

    /// <summary>The traffic pin: a cone whose first child is its lamp, switched by a tap on the pin.</summary>
    private static GameObject TrafficPin()
    {
        var look = ToyLooks.TrafficPin;
        var go = CannonTemplates.Machine(ToyContent.TrafficPin, look, 1.5f);
        var lamp = ControlParts.Part(go, "light", look.Local(new Vector2(0.25f, 0.76f)), ToyLooks.PinLight, sortingOffset: 1);
        lamp.SetActive(false);
        go.AddComponent<PolygonCollider2D>().Points = [Point(look, 0, 0), Point(look, 0.5f, 0), Point(look, 0.5f, 0.08f), Point(look, 0.3f, 0.72f), Point(look, 0.2f, 0.72f), Point(look, 0, 0.08f)];
        var pin = go.AddComponent<TrafficPin>();
        go.AddComponent<TapControl>().onTap = pin.OnLick;
        return go;
    }

    /// <summary>The trampoline: a heavy frame whose mat bounces what lands on it.</summary>
    private static GameObject Trampoline()
    {
        var look = ToyLooks.Trampoline;
        var go = CannonTemplates.Machine(ToyContent.Trampoline, look, 30f);
        BladeTemplates.Box(go, look, new RectF(0f, 0.44f, 2.2f, 0.16f));
        BladeTemplates.Box(go, look, new RectF(0.15f, 0f, 0.1f, 0.44f));
        BladeTemplates.Box(go, look, new RectF(1.95f, 0f, 0.1f, 0.44f));
        var bounce = go.AddComponent<TrampolineAddForce>();
        bounce.force = TrampolinePush;
        bounce.pushSound = ToySounds.Boing;
        return go;
    }

    private static GameObject Football()
    {
        var look = ToyLooks.Football;
        var go = CannonTemplates.Machine(ToyContent.Football, look, 0.45f);
        Circle(go, look, look.Size / 2, look.Size.X / 2).SharedMaterial = Leather;
        var ball = go.AddComponent<SoccerBall>();
        ball.hitSound = ToySounds.Kick;
        ball.hitImpluss = FootballHitImpulse;
        return go;
    }

    /// <summary>The water tank: glass walls and floor round water that lifts and slows what sinks in and splashes where it enters.</summary>
    private static GameObject WaterTank()
    {
        var look = ToyLooks.WaterTank;
        var go = CannonTemplates.Machine(ToyContent.WaterTank, look, 40f);
        BladeTemplates.Box(go, look, new RectF(0f, 0f, 3f, 0.1f));
        BladeTemplates.Box(go, look, new RectF(0f, 0f, 0.1f, 2f));
        BladeTemplates.Box(go, look, new RectF(2.9f, 0f, 0.1f, 2f));
        var water = new GameObject("water", go.Transform);
        var area = BladeTemplates.Box(water, look, ToyLooks.TankWater);
        area.IsTrigger = true;
        area.Density = 0;
        var lift = water.AddComponent<AreaEffector2D>();
        lift.ForceAngle = 90;
        lift.UseGlobalAngle = true;
        lift.ForceMagnitude = WaterLift;
        lift.ForceTarget = EffectorForceTarget2D.Collider;
        lift.Drag = lift.AngularDrag = WaterDrag;
        water.AddComponent<WaterEffectorController>().waterDropPrefap = Runtime.Current.Templates.Get(ToyContent.SplashName);
        return go;
    }

    /// <summary>The character drop: a crate with a ragdoll standing hidden on it, shown by a tap on the crate.</summary>
    private static GameObject CharacterDrop()
    {
        var look = ToyLooks.Crate;
        var go = CannonTemplates.Machine(ToyContent.CharacterDrop, look, 8f);
        go.AddComponent<BoxCollider2D>().Size = look.Size * 0.98f;
        var ragdoll = RagdollTemplate.Build();
        ragdoll.Transform.SetParent(go.Transform, worldPositionStays: false);
        ragdoll.Transform.LocalPosition = new Vector3(0, look.Size.Y / 2 + 0.02f, 0);
        ragdoll.SetActive(false);
        var drop = go.AddComponent<dropCharacter>();
        drop.activeRagdoll = ragdoll;
        go.AddComponent<TapControl>().onTap = drop.ActiveRagdoll;
        return go;
    }

    private static CircleCollider2D Circle(GameObject go, ItemLook look, Vector2 centre, float radius)
    {
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.Offset = look.Local(centre).ToVector2();
        return circle;
    }

    private static Vector2 Point(ItemLook look, float x, float y) => look.Local(new Vector2(x, y)).ToVector2();
}
