using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Tools;

/// <summary>
/// Registers the templates of the rope tool: one rope object per joint rope kind (its rope class, its drawn line with the
/// kind's painted strip) and the free end's pin. The tool itself is built into the sandbox by <see cref="RopeToolBuilder"/>.
/// </summary>
public static class RopeContent
{
    public const string Wire = "WireRope", Steel = "SteelRope", Spring = "SpringRope", Bandage = "BandageRope", Pin = "RopePin";

    /// <summary>Sorting order of the drawn ropes: over ragdolls and items, under effects.</summary>
    public const int RopeOrder = ItemEffects.SortingOrder - 3;

    /// <summary>Diameter of the pin, world units.</summary>
    public const float PinSize = 0.3f;

    /// <summary>
    /// Mass of the pin, kg. A fixed pin is held in place after every step, so within a step it gives way to a pull by
    /// the share of its mass; at 100 kg a hanging ragdoll moves it by well under a millimetre.
    /// </summary>
    public const float PinMass = 100;

    public static void Register(Runtime runtime)
    {
        var templates = runtime.Templates;
        templates.Register(Wire, () => RopeObject<WiredRope>(Wire, RopeType.Wire, 0.05f).GameObject);
        templates.Register(Steel, () => RopeObject<SteelRope>(Steel, RopeType.Steel, 0.08f).GameObject);
        templates.Register(Spring, () => RopeObject<SpringRope>(Spring, RopeType.Spring, 0.14f).GameObject);
        templates.Register(Bandage, () =>
        {
            var bandage = RopeObject<SpringRope>(Bandage, RopeType.Bandage, 0.16f);
            bandage.DistanceOnly = true;
            return bandage.GameObject;
        });
        templates.Register(Pin, BuildPin);
    }

    /// <summary>
    /// A rope object of class <typeparamref name="T"/> drawn as a line <paramref name="width"/> units wide with the strip
    /// of <paramref name="look"/>: a spring's drawn coil always runs straight between its ends, a bandage's when stretched.
    /// </summary>
    public static T RopeObject<T>(string name, RopeType look, float width) where T : Rope, new()
    {
        var go = new GameObject(name);
        var rope = go.AddComponent<T>();
        var line = go.AddComponent<LineRenderer>();
        line.Texture = RopeLooks.Strip(look);
        line.SortingOrder = RopeOrder;
        var bridge = go.AddComponent<RopeBridge>();
        bridge.lineWidth = width;
        bridge.followDistance = look is RopeType.Spring or RopeType.Bandage;
        bridge.keepStartDistance = look == RopeType.Spring;
        return rope;
    }

    /// <summary>The pin: a small round peg whose body is held in place (it neither falls nor turns) and that the grab tool can drag.</summary>
    private static GameObject BuildPin()
    {
        var go = new GameObject(Pin);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = RopeLooks.Pin;
        sprite.DrawSize = new Vector2(PinSize);
        sprite.SortingOrder = RopeOrder + 1;
        go.AddComponent<CircleCollider2D>().Radius = PinSize / 2;
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = PinMass;
        body.GravityScale = 0;
        body.Constraints = RigidbodyConstraints2D.FreezeAll;
        go.AddComponent<DragablePin>();
        return go;
    }
}
