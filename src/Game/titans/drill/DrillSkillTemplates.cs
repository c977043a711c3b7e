using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Titans;

/// <summary>
/// The templates of the drill titans' skills: the pooled drill of the swarm, the slam's charge (a grenade whose damage
/// the slam sets), the slam's dust and the swarm's ground crack.
/// </summary>
public static class DrillSkillTemplates
{
    public const string Drill = "DrillTitanDrill", Charge = "DrillTitanCharge", SlamDust = "DrillTitanSlamDust", GroundCrack = "DrillTitanGroundCrack";

    /// <summary>Size of the drill at scale 1, units.</summary>
    public static readonly Vector2 DrillSize = new(0.5f, 1.4f);

    /// <summary>Damage of a drill's first hit.</summary>
    public const int DrillDamage = 30;

    /// <summary>The charge's fuse, push and range (the grenade's item units) and its pick-up mass.</summary>
    public const float ChargeFuse = 0.3f, ChargeForce = 600, ChargeRange = 3, ChargeMass = 0.6f;

    /// <summary>Seconds the ground crack stays at most (the swarm takes it away when it ends, after about 15 s).</summary>
    public const float CrackFade = 20;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(Drill, () => BuildDrill(Drill, DrillArt.Drill(DrillSize.X, DrillSize.Y)));
        templates.Register(Charge, () =>
        {
            var grenade = ExplosiveTemplates.Bomb<Grenade>(Charge, ExplosiveLooks.Grenade, ChargeMass, ChargeForce, ChargeRange, 200, ChargeFuse);
            return grenade.GameObject;
        });
        templates.Register(SlamDust, BuildDust);
        templates.Register(GroundCrack, BuildCrack);
    }

    /// <summary>A kinematic trigger drill named <paramref name="name"/> that looks like <paramref name="look"/>, point up, that cuts the limbs it bores through (drill titan V2's new-style drill is one too).</summary>
    internal static GameObject BuildDrill(string name, Sprite look)
    {
        var go = new GameObject(name);
        TitanGunContent.Picture(go, look).SortingOrder = ItemEffects.SortingOrder - 1;
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = DrillSize * new Vector2(0.7f, 0.9f);
        box.IsTrigger = true;
        go.AddComponent<DrillBore>();
        var drill = go.AddComponent<ChildDrillAttack>();
        drill.damage = DrillDamage;
        drill.id = name;
        return go;
    }

    /// <summary>Dust and stones flung up from a slam.</summary>
    private static GameObject BuildDust()
    {
        var go = new GameObject(SlamDust);
        var dust = ItemEffects.Burst(go, count: 40, lifetime: 0.9f, speed: MinMaxCurve.Between(3f, 9f), size: MinMaxCurve.Between(0.2f, 0.5f),
            MinMaxGradient.Between(new Color(0.62f, 0.5f, 0.36f), new Color(0.4f, 0.32f, 0.24f)));
        dust.Main.GravityModifier = 1;
        dust.Shape.Shape = ParticleEmitterShape.Cone;
        dust.Shape.Angle = 60;
        dust.Shape.Radius = 1.5f;
        return go;
    }

    /// <summary>The crack the swarm opens under the titan.</summary>
    private static GameObject BuildCrack()
    {
        var go = new GameObject(GroundCrack);
        TitanGunContent.Picture(go, DrillArt.Crack(8)).SortingOrder = ItemEffects.SortingOrder - 2;
        go.AddComponent<ProjectileLife>().lifetime = CrackFade;
        return go;
    }
}
