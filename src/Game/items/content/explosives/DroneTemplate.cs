using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The drone bomb: a hovering hull (no gravity) with two rotors that blur while it flies and a light that blinks red
/// while it warns, the animator's "droneFly" and "droneWarning" states; it blows a moment after its first contact.
/// </summary>
internal static class DroneTemplate
{
    /// <summary>Seconds from the drone's first contact to its blast.</summary>
    public const float Fuse = 0.2f;

    /// <summary>Strength of the dive per unit of distance to the head: 0.8 kg thrown from 3 units away flies at about 11 units a second.</summary>
    public const float DiveStrength = 150f;

    /// <summary>Seconds of one turn of the rotors' blur, and of one blink of the warning light.</summary>
    private const float RotorTurn = 0.12f, Blink = 0.3f;

    private static readonly Color LightOff = new(0.45f, 0.05f, 0.05f);

    private static readonly Lazy<AnimatorController> controller = new(Animations);

    public static void Register(TemplateRegistry templates) => templates.Register(ExplosivesContent.DroneBomb, Drone);

    private static GameObject Drone()
    {
        var look = ExplosiveLooks.Drone;
        var drone = ExplosiveTemplates.Bomb<DroneBoom>(ExplosivesContent.DroneBomb, look, 0.8f, 600, 3.5f, 90, Fuse);
        var body = drone.rigid!;
        body.GravityScale = 0;
        body.AngularDrag = 2;
        drone.speed = DiveStrength;
        drone.startPosition = body;
        var rotorHeight = look.Size.Y - 0.02f;
        Part(drone.Transform, "rotorLeft", ExplosiveLooks.Rotor, look.Local(new Vector2(0.08f, rotorHeight)));
        Part(drone.Transform, "rotorRight", ExplosiveLooks.Rotor, look.Local(new Vector2(0.72f, rotorHeight)));
        Part(drone.Transform, "light", ExplosiveLooks.DroneLight, look.Local(new Vector2(0.52f, 0.14f))).Color = LightOff;
        drone.GameObject.AddComponent<Animator>().Controller = controller.Value;
        return drone.GameObject;
    }

    private static SpriteRenderer Part(Transform drone, string name, ItemLook look, Vector3 at)
    {
        var part = new GameObject(name, drone);
        part.Transform.LocalPosition = at;
        var sprite = part.AddComponent<SpriteRenderer>();
        sprite.Sprite = look.Sprite(name);
        sprite.SortingOrder = ItemEffects.SortingOrder;
        return sprite;
    }

    /// <summary>Flying blurs the rotors; warning blurs them too and blinks the light between dark and bright red.</summary>
    private static AnimatorController Animations()
    {
        var fly = Rotors(new AnimationClip("droneFly"));
        var warn = Rotors(new AnimationClip("droneWarning"));
        var blink = AnimationCurve.Stepped((0, 1), (Blink / 2, LightOff.R), (Blink, 1));
        warn.SetCurve("light", AnimatedProperty.ColorR, blink);
        warn.SetCurve("light", AnimatedProperty.ColorG, AnimationCurve.Stepped((0, 0.15f), (Blink / 2, LightOff.G), (Blink, 0.15f)));
        var animations = new AnimatorController { DefaultState = "droneFly" };
        animations.AddState("droneFly", fly);
        animations.AddState("droneWarning", warn);
        return animations;
    }

    private static AnimationClip Rotors(AnimationClip clip)
    {
        var blur = new AnimationCurve(new Keyframe(0, 1), new Keyframe(RotorTurn / 2, 0.2f), new Keyframe(RotorTurn, 1));
        return clip.SetCurve("rotorLeft", AnimatedProperty.ScaleX, blur).SetCurve("rotorRight", AnimatedProperty.ScaleX, blur);
    }
}
