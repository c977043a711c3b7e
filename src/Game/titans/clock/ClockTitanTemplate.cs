using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Builds the clock titan: the ragdoll's body grown 2.4 times in brass with a clock face for a head, three buttons and
/// its hint, jet flames under its feet, and its skills on the chest: the four big saws, the two gravity wells beside it
/// and the time stop with its background lightning.
/// </summary>
internal static class ClockTitanTemplate
{
    public const string Name = "TitanClock";

    public const float Scale = 2.4f, MassFactor = 3.8f;

    /// <summary>Where the wells open, from the chest.</summary>
    private const float WellDistance = 5;

    private static readonly Vector2 ButtonOffset = new(1.7f, 1.6f);

    public static GameObject Build()
    {
        var b = new TitanTemplateBuilder<TitanClock>(Name, TitanClock.FamilyTag, TitanHumanoid.Plan(Scale, MassFactor), ClockArt.Paint,
            TitanRoles.Humanoid(ButtonOffset), body_material.steal, ChainSawSounds.Hit);
        var titan = b.Titan;
        titan.btnClickAction = b.Button("SAWS", titan.ActionBtn1);
        titan.btnClickAction2 = b.Button("WELLS", titan.ActionBtn2);
        titan.btnClickAction3 = b.Button("TIME STOP", titan.ActionBtn3);
        b.Hint("TAP A BUTTON TO ATTACK!");
        titan.activeFly = TitanSkillParts.HipFlames(b);
        titan.head = TitanSkillParts.Glow(b, TitanHumanoid.Head, "Halo", Vector2.Zero, CameraArt.Glow(2.6f, "Clock halo", ClockArt.Bolt with { A = 0.4f }));
        titan.head.GetComponent<SpriteRenderer>()!.SortingOrder = b.Limbs[TitanHumanoid.Head].GetComponent<SpriteRenderer>()!.SortingOrder - 1;

        var templates = Runtime.Current.Templates;
        var controll = b.Root.AddComponent<ControllAttackTitanClock>();
        var saws = b.Child(TitanHumanoid.Chest, "Big saws", Vector2.Zero).AddComponent<AttackBySaw>();
        saws.sawAttack = templates.Get(ClockEffects.BigSaw);
        controll.attackBySaw = saws;

        var wells = b.Child(TitanHumanoid.Chest, "Gravity wells", Vector2.Zero).AddComponent<AttackByBlackHold>();
        wells.blackHolde = Well(b, -WellDistance);
        wells.blackHolde2 = Well(b, WellDistance);
        controll.attackByBlackHold = wells;

        var stop = b.Child(TitanHumanoid.Chest, "Time stop", Vector2.Zero).AddComponent<AttackByTimeStop>();
        stop.clockAttack = templates.Get(ClockEffects.Countdown);
        stop.randomShow = BackgroundLightning(b);
        controll.attackByTimeStop = stop;
        titan.controllAttack = controll;
        return b.Finish(amountAttack: 3);
    }

    private static BlackHoldCtrl Well(TitanTemplateBuilder<TitanClock> b, float x)
    {
        var go = b.Child(TitanHumanoid.Chest, "Gravity well", new Vector2(x, 0));
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = ClockArt.Well(3f);
        renderer.SortingOrder = TitanSkillParts.EffectOrder;
        go.AddComponent<SpinSprite>().degreesPerSecond = 240;
        var well = go.AddComponent<BlackHoldCtrl>();
        well.boomExplosion = Runtime.Current.Templates.Get(ClockEffects.WellBlast);
        go.SetActive(false);
        return well;
    }

    /// <summary>Three big bolts across the sky above the titan, one shown at a time while the time stop lasts.</summary>
    private static GameObject BackgroundLightning(TitanTemplateBuilder<TitanClock> b)
    {
        var holder = b.Child(TitanHumanoid.Chest, "Background lightning", Vector2.Zero);
        var show = holder.AddComponent<RandomShowLightning>();
        var bolts = new List<GameObject?>();
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-7, 2), (0, 3.5f), (7, 2)])
        {
            var bolt = new GameObject("Sky bolt", holder.Transform);
            bolt.Transform.LocalPosition = new Vector3(x, y, 0);
            var renderer = bolt.AddComponent<SpriteRenderer>();
            renderer.Sprite = ClockArt.SkyBolt(3, 9, bolts.Count);
            renderer.SortingOrder = TitanSkillParts.EffectOrder;
            bolt.SetActive(false);
            bolts.Add(bolt);
        }
        show.objs = [.. bolts];
        holder.SetActive(false);
        return holder;
    }
}

/// <summary>
/// The clock titan's skill objects, each a template of its own: the big saw with its boomerang volley and its saw
/// trigger, the boomerang saw, the wells' blast, the countdown clock with its blast and the bolt.
/// </summary>
internal static class ClockEffects
{
    public const string BigSaw = "ClockBigSaw", Boomerang = "ClockBoomerang", WellBlast = "ClockWellBlast", Countdown = "ClockCountdown", Bolt = "ClockBolt";

    /// <summary>Damage of the big saw's cut, of a boomerang saw and of a well's blast.</summary>
    public const int SawDamage = 35, BoomerangDamage = 25, WellBlastDamage = 20;

    /// <summary>Mass of a big saw, kg: the stated impulse of 100 throws it at the speed cap, about 5 units before it stops.</summary>
    public const float BigSawMass = 0.4f;

    /// <summary>Stated push of a boomerang saw (it leaves at about 16 units a second) and its mass.</summary>
    public const float BoomerangForce = 200, BoomerangMass = 0.05f;

    public static void Register(Runtime runtime)
    {
        var t = runtime.Templates;
        t.Register(Boomerang, BuildBoomerang);
        t.Register(BigSaw, BuildBigSaw);
        t.Register(WellBlast, BuildWellBlast);
        t.Register(Bolt, BuildBolt);
        t.Register(Countdown, BuildCountdown);
    }

    private static GameObject BuildBigSaw()
    {
        var go = new GameObject(BigSaw) { Tag = TitanClock.FamilyTag, Layer = TitanLayers.Titan };
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = BigSawMass;
        body.GravityScale = 0;
        body.MaxSpeed = TitanForces.MaxSpeed;
        var solid = go.AddComponent<CircleCollider2D>();
        solid.Radius = 0.7f;
        solid.IsTrigger = true;
        var ctrl = go.AddComponent<BoomerangCtrl>();
        ctrl.itemPrefab = Runtime.Current.Templates.Get(Boomerang);
        ctrl.spawnForce = BoomerangForce;
        var teeth = new GameObject("teeth", go.Transform) { Tag = TitanClock.FamilyTag, Layer = TitanLayers.Titan };
        var renderer = teeth.AddComponent<SpriteRenderer>();
        renderer.Sprite = ChainSawArt.RingSaw(1.7f);
        renderer.SortingOrder = TitanSkillParts.EffectOrder;
        teeth.AddComponent<SpinSprite>().degreesPerSecond = -720;
        var edge = teeth.AddComponent<CircleCollider2D>();
        edge.Radius = 0.85f;
        edge.IsTrigger = true;
        var saw = teeth.AddComponent<SawFly>();
        saw.damage = SawDamage;
        saw.hit = Runtime.Current.Templates.Get(ItemsContent.HitSparkName);
        return go;
    }

    private static GameObject BuildBoomerang()
    {
        var go = new GameObject(Boomerang) { Tag = TitanClock.FamilyTag };
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = BoomerangMass;
        body.GravityScale = 0;
        body.MaxSpeed = TitanForces.MaxSpeed;
        go.AddComponent<CircleCollider2D>().Radius = 0.35f;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = ClockArt.Boomerang(0.8f);
        renderer.SortingOrder = TitanSkillParts.EffectOrder;
        go.AddComponent<SpinSprite>().degreesPerSecond = 900;
        var blade = go.AddComponent<BoomerangChild>();
        blade.id = Boomerang;
        blade.damage = BoomerangDamage;
        blade.implusDamage = 0.05f;
        blade.hit = Runtime.Current.Templates.Get(ItemsContent.HitSparkName);
        go.AddComponent<ProjectileLife>();
        return go;
    }

    private static GameObject BuildWellBlast()
    {
        var go = new GameObject(WellBlast);
        Blast(go, WellBlast, 300, 2.5f, WellBlastDamage);
        go.AddComponent<ExplodeOnStart>();
        return go;
    }

    private static GameObject BuildBolt()
    {
        var go = new GameObject(Bolt);
        var line = go.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = 0.6f;
        line.StartColor = Color.White;
        line.EndColor = ClockArt.Bolt;
        line.SortingOrder = TitanSkillParts.EffectOrder + 2;
        var bolt = go.AddComponent<LightningAttackTitan>();
        bolt.textures = [.. Enumerable.Range(0, 4).Select(ClockArt.BoltFrame)];
        line.Texture = bolt.textures[0];
        return go;
    }

    private static GameObject BuildCountdown()
    {
        var go = new GameObject(Countdown) { Tag = TitanClock.FamilyTag };
        var face = go.AddComponent<SpriteRenderer>();
        face.Sprite = ClockArt.Face(1.2f);
        face.SortingOrder = TitanSkillParts.EffectOrder + 1;
        var clock = go.AddComponent<CountDownClock>();
        clock.clockWiseFixedPos = Hand(go, 0.4f, 0.07f);
        clock.clockWiseActivity = Hand(go, 0.52f, 0.05f);
        clock.lightning = Runtime.Current.Templates.Get(Bolt);
        clock.explosionByClock = Blast(go, Countdown, 600, 3f, AttackByTimeStop.RagdollDamage);
        return go;
    }

    /// <summary>A blast without a body of its own, with the explosion's sound and visual.</summary>
    private static ExplosionByClock Blast(GameObject go, string id, float force, float range, int damage)
    {
        var blast = go.AddComponent<ExplosionByClock>();
        blast.id = id;
        blast.force = force;
        blast.maxRange = range;
        blast.damage = damage;
        blast.delayTime = 0.05f;
        blast.exploisionSound = ItemSounds.Explosion;
        blast.ExplosivesVisual = Runtime.Current.Templates.Get(ItemsContent.ExplosionName);
        return blast;
    }

    private static Transform Hand(GameObject clock, float length, float width)
    {
        var pivot = new GameObject("hand", clock.Transform);
        var hand = new GameObject("picture", pivot.Transform);
        hand.Transform.LocalPosition = new Vector3(0, length / 2, 0);
        var renderer = hand.AddComponent<SpriteRenderer>();
        renderer.Sprite = ClockArt.Hand(length, width);
        renderer.SortingOrder = TitanSkillParts.EffectOrder + 2;
        return pivot.Transform;
    }
}

/// <summary>Sets off its object's <see cref="ExplosionByClock"/> when it starts (the wells' blasts).</summary>
public class ExplodeOnStart : Component
{
    protected override void Start()
    {
        if (GetComponent<ExplosionByClock>() is { } blast) blast.Explosion(blast.damage);
    }
}
