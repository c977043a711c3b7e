using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Titans;

/// <summary>
/// The chainsaw titan's skill objects, each a template of its own: the ring saw, the thrown blade, the slash clone
/// with its slashes, the pull's hook, its marker and its blast. Every part carries the family tag and the titan layer,
/// so the family's own skills spare them. Damage is tuned so that one pass of a saw wounds a ragdoll limb and a few
/// cut it off.
/// </summary>
internal static class ChainSawEffects
{
    public const string RingSaw = "ChainSawRingSaw", Blade = "ChainSawBlade", SlashClone = "ChainSawSlashClone";
    public const string Hook = "ChainSawHook", Marker = "ChainSawMarker", Blast = "ChainSawBlast";

    /// <summary>Damage of one pass of a ring saw and of a thrown blade (an intact limb has 100, a ragdoll's hurt one 60 to 80).</summary>
    public const int SawDamage = 35, BladeDamage = 25;

    /// <summary>Push of a saw's hit, applied at the saw for one step (a ragdoll's arm flies off at about 4 units a second).</summary>
    public const float SawPush = 90f;

    /// <summary>Sizes in world units: the ring saw's and the blade's diameters, a slash's length and width.</summary>
    public const float RingSawDiameter = 1.0f, BladeDiameter = 0.55f, SlashLength = 5f, SlashWidth = 0.45f;

    /// <summary>Mass of a thrown blade, kg.</summary>
    public const float BladeMass = 0.3f;

    /// <summary>Angles of the slash clone's slashes, degrees, in the order they show.</summary>
    private static readonly float[] SlashAngles = [20, 110, -35, 70, 160, -5];

    /// <summary>Sorting order of the effects: above the titans and the ragdolls.</summary>
    private const int EffectOrder = 21;

    public static void Register(Runtime runtime)
    {
        var templates = runtime.Templates;
        templates.Register(RingSaw, BuildRingSaw);
        templates.Register(Blade, BuildBlade);
        templates.Register(SlashClone, BuildSlashClone);
        templates.Register(Hook, BuildHook);
        templates.Register(Marker, BuildMarker);
        templates.Register(Blast, BuildBlast);
    }

    private static GameObject BuildRingSaw()
    {
        var go = Part(RingSaw);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        Trigger<CircleCollider2D>(go).Radius = RingSawDiameter * 0.45f;
        var saw = go.AddComponent<SawAttack>();
        saw.damage = SawDamage;
        saw.bulletForce = SawPush;
        Arm(saw);
        Spinning(go, ChainSawArt.RingSaw(RingSawDiameter), -900);
        return go;
    }

    private static GameObject BuildBlade()
    {
        var go = Part(Blade);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = BladeMass;
        body.GravityScale = 0;
        body.MaxSpeed = TitanForces.MaxSpeed;
        Trigger<CircleCollider2D>(go).Radius = BladeDiameter * 0.45f;
        var saw = go.AddComponent<SawAttack>();
        saw.damage = BladeDamage;
        Arm(saw);
        go.AddComponent<ProjectileLife>();
        Spinning(go, ChainSawArt.Blade(BladeDiameter), -1080);
        return go;
    }

    /// <summary>The clone: six slashes across its centre, hidden until <see cref="AnimMasterYi"/> shows them, each fading as it shows.</summary>
    private static GameObject BuildSlashClone()
    {
        var go = Part(SlashClone);
        go.AddComponent<AnimMasterYi>();
        var sprite = ChainSawArt.Slash(SlashLength, SlashWidth);
        for (var i = 0; i < SlashAngles.Length; i++)
        {
            var slash = Part($"slash {i}");
            slash.Transform.SetParent(go.Transform, worldPositionStays: false);
            slash.Transform.LocalRotation = Euler.FromAngle(SlashAngles[i]);
            var renderer = slash.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = EffectOrder;
            slash.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            Trigger<BoxCollider2D>(slash).Size = new Vector2(SlashLength, SlashWidth * 0.8f);
            var attack = slash.AddComponent<AttackAnim>();
            attack.tagName = TitanChainSaw.FamilyTag;
            attack.hit = Runtime.Current.Templates.Get(ItemsContent.HitSparkName);
            slash.AddComponent<FadeAway>();
            slash.SetActive(false);
        }
        return go;
    }

    private static GameObject BuildHook()
    {
        var go = Part(Hook);
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        body.MaxSpeed = TitanForces.MaxSpeed;
        Trigger<CircleCollider2D>(go).Radius = 0.2f;
        go.AddComponent<BulletTItanChainSaw>().target = Runtime.Current.Templates.Get(Marker);
        go.AddComponent<ProjectileLife>();
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = ChainSawArt.Hook(0.6f);
        renderer.SortingOrder = EffectOrder;
        return go;
    }

    private static GameObject BuildMarker()
    {
        var go = Part(Marker);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = ChainSawArt.Marker(1.2f);
        renderer.SortingOrder = EffectOrder;
        go.AddComponent<TargetWhenShoot>();
        return go;
    }

    /// <summary>A burst of hot sparks and smoke; it removes itself when it has burnt out.</summary>
    private static GameObject BuildBlast()
    {
        var go = Part(Blast);
        ItemEffects.Burst(go, count: 36, lifetime: 0.7f, speed: MinMaxCurve.Between(2f, 8f), size: MinMaxCurve.Between(0.2f, 0.5f),
            MinMaxGradient.Between(ChainSawArt.Glow, ChainSawArt.Hazard));
        return go;
    }

    private static GameObject Part(string name) => new(name) { Tag = TitanChainSaw.FamilyTag, Layer = TitanLayers.Titan };

    private static T Trigger<T>(GameObject go) where T : Collider2D, new()
    {
        var collider = go.AddComponent<T>();
        collider.IsTrigger = true;
        return collider;
    }

    private static void Arm(SawAttack saw)
    {
        saw.tagName = TitanChainSaw.FamilyTag;
        saw.hit = Runtime.Current.Templates.Get(ItemsContent.HitSparkName);
    }

    /// <summary>The saw's picture on a child that spins (the body itself keeps its orientation).</summary>
    private static void Spinning(GameObject go, Sprite sprite, float degreesPerSecond)
    {
        var teeth = new GameObject("teeth", go.Transform) { Tag = TitanChainSaw.FamilyTag, Layer = TitanLayers.Titan };
        var renderer = teeth.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = EffectOrder;
        teeth.AddComponent<SpinSprite>().degreesPerSecond = degreesPerSecond;
    }
}
