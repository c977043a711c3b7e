using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Builds the camered saw titan: the ragdoll's body grown 2.4 times in olive armour with a camera for a head, two
/// buttons and its hint, a jet flame under its feet, three rings of saws round its upper body, the saw hands that fly
/// in at it, the camera beam from its lens and two saw launchers on its shoulders (switched off).
/// </summary>
internal static class CameredTitanTemplate
{
    public const string Name = "TitanCameredMonster";

    public const float Scale = 2.4f, MassFactor = 3.8f;

    /// <summary>The rings: starting radius, largest radius, saws and orbit speed (degrees a second; the sign turns it).</summary>
    private static readonly (float Start, float End, int Saws, float Speed)[] Rings = [(2, 4, 6, 90), (3, 6, 8, -60), (4.5f, 8, 10, 40)];

    private static readonly Vector2 ButtonOffset = new(1.7f, 1.6f);

    public static GameObject Build()
    {
        var b = new TitanTemplateBuilder<TitanCameredMonster>(Name, TitanCameredMonster.FamilyTag, TitanHumanoid.Plan(Scale, MassFactor), CameredArt.Paint,
            TitanRoles.Humanoid(ButtonOffset), body_material.steal, ChainSawSounds.Hit);
        var titan = b.Titan;
        titan.btnClickAction = b.Button("SAWS", titan.ActionBtn1);
        titan.btnClickAction2 = b.Button("HANDS", titan.ActionBtn2);
        b.Hint("TAP A BUTTON TO ATTACK!");
        titan.fly = TitanSkillParts.HipFlames(b);

        var templates = Runtime.Current.Templates;
        var controll = b.Root.AddComponent<ControllAttackCameredMonster>();
        controll.attackByChainSaw = [.. Rings.Select((ring, i) => Ring(b, i, ring))];
        var hands = b.Child(TitanHumanoid.UpperBody, "Saw hands", Vector2.Zero).AddComponent<AttackWukongSaw>();
        hands.GunHand = templates.Get(CameredEffects.Hand);
        hands.posTarget = b.Body(TitanHumanoid.UpperBody);
        controll.attackWukongSaw = hands;
        controll.attackBylazeCamered = TitanSkillParts.Beam<AttackBylazeCameredMonster, TitanCameredMonster>(b, TitanHumanoid.Head, new Vector2(0, 0.05f),
            TitanCameredMonster.FamilyTag);
        var launchers = b.Root.AddComponent<AttackByCameredSaw>();
        launchers.objSaws = [Launcher(b, new Vector2(-0.8f, 0.8f)), Launcher(b, new Vector2(0.8f, 0.8f))];
        controll.attackByCameredSaw = launchers;
        titan.controll = controll;
        return b.Finish(amountAttack: 2);
    }

    private static AttackByChainSaw? Ring(TitanTemplateBuilder<TitanCameredMonster> b, int i, (float Start, float End, int Saws, float Speed) ring)
    {
        var go = b.Child(TitanHumanoid.UpperBody, $"Saw ring {i}", Vector2.Zero);
        var sound = go.AddComponent<AudioSource>();
        sound.Clip = ChainSawSounds.SawLoop;
        sound.Loop = true;
        var saws = go.AddComponent<AttackByChainSaw>();
        saws.ballPrefab = Runtime.Current.Templates.Get(CameredEffects.RingSaw);
        (saws.startRadius, saws.endRadius, saws.numBalls, saws.speed) = ring;
        return saws;
    }

    /// <summary>A switched-off launcher on the upper body, its fan opening upwards.</summary>
    private static GameObject Launcher(TitanTemplateBuilder<TitanCameredMonster> b, Vector2 at)
    {
        var go = b.Child(TitanHumanoid.UpperBody, "Saw launcher", at);
        var launcher = go.AddComponent<AttackBySawChild>();
        launcher.bulletPrefab = Runtime.Current.Templates.Get(CameredEffects.ThrownSaw);
        launcher.firePoint = go.Transform;
        go.SetActive(false);
        return go;
    }
}

/// <summary>
/// The camered saw titan's skill objects, each a template of its own: the ring saw, the saw hand and the launchers'
/// thrown saw, each carrying the saw trigger <see cref="SawSkillAttack"/> that spares the family's parts.
/// </summary>
internal static class CameredEffects
{
    public const string RingSaw = "CameredRingSaw", Hand = "CameredSawHand", ThrownSaw = "CameredThrownSaw";

    /// <summary>Damage of a ring saw's pass and of a hand's or thrown saw's cut.</summary>
    public const int SawDamage = 30, HandDamage = 45;

    /// <summary>Mass of a saw hand, kg (the stated push of 500 sends it at about 8 units a second).</summary>
    public const float HandMass = 0.25f;

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(RingSaw, () => Saw(RingSaw, ChainSawArt.RingSaw(0.9f), 0.4f, SawDamage, moving: false));
        runtime.Templates.Register(Hand, BuildHand);
        runtime.Templates.Register(ThrownSaw, () =>
        {
            var go = Saw(ThrownSaw, ChainSawArt.RingSaw(0.5f), 0.22f, SawDamage, moving: true);
            go.AddComponent<SawChildAttack>();
            return go;
        });
    }

    private static GameObject BuildHand()
    {
        var go = Saw(Hand, CameredArt.SawHand(), 0.6f, HandDamage, moving: true);
        go.GetComponent<Rigidbody2D>()!.Mass = HandMass;
        go.AddComponent<ProjectileLife>();
        return go;
    }

    /// <summary>A saw trigger of <paramref name="radius"/> with its picture: a kinematic body when it is moved by its ring, else a weightless one.</summary>
    private static GameObject Saw(string name, Sprite sprite, float radius, int damage, bool moving)
    {
        var go = new GameObject(name) { Tag = TitanCameredMonster.FamilyTag, Layer = TitanLayers.Titan };
        var body = go.AddComponent<Rigidbody2D>();
        if (moving)
        {
            body.GravityScale = 0;
            body.MaxSpeed = TitanForces.MaxSpeed;
        }
        else
        {
            body.BodyType = RigidbodyType2D.Kinematic;
        }
        var trigger = go.AddComponent<CircleCollider2D>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
        var saw = go.AddComponent<SawSkillAttack>();
        saw.damage = damage;
        saw.tagName = TitanCameredMonster.FamilyTag;
        saw.hit = Runtime.Current.Templates.Get(ItemsContent.HitSparkName);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = TitanSkillParts.EffectOrder;
        return go;
    }
}
