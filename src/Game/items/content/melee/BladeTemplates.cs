using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// The blades of the item bar. Impulses are the total contact impulse of a blow (N·s) against ragdolls of about
/// 10 kg at the 0.02 s step: a 1 kg blade swung at 6 units a second into the chest strikes with about 3.7, a soft
/// touch at 1 unit a second with about 0.6. A limb's intact state holds 100 health, an arm's hurt state 60 more.
/// </summary>
internal static class BladeTemplates
{
    /// <summary>Impulse of a hard blow, the threshold of the ordinary blades.</summary>
    public const float HardBlow = 3.5f;

    /// <summary>Impulse a light blade (shaver, needle, match) needs.</summary>
    public const float LightBlow = 1f;

    /// <summary>Impulse of a limb pressing on the machine saw in one physics step (a resting arm gives about 0.1).</summary>
    public const float RestingPress = 0.05f;

    /// <summary>Tag of weapons: blades never hurt each other or guns.</summary>
    public const string WeaponTag = BulletGatling.WeaponTag;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(MeleeContent.Sword, () => BladeBodies.Melee(Blade<Sword>(MeleeContent.Sword, BladeLooks.Sword, 1.2f, HardBlow, 60, BladeLooks.SwordBlade).GameObject, BladeBodies.SwordBreak));
        templates.Register(MeleeContent.IceSword, () => BladeBodies.Plain<IceSwordBody>(Blade<IceSword>(MeleeContent.IceSword, BladeLooks.IceSword, 1.2f, HardBlow, 40, BladeLooks.SwordBlade).GameObject, BladeBodies.IceSwordBreak));
        templates.Register(MeleeContent.Axe, () => BladeBodies.Plain<AxeBody>(Blade<Axe>(MeleeContent.Axe, BladeLooks.Axe, 1.6f, HardBlow, 80, BladeLooks.AxeHead, new RectF(0, 0.17f, 0.68f, 0.08f)).GameObject, BladeBodies.AxeBreak));
        templates.Register(MeleeContent.PowerHammer, () => BladeBodies.Smashing(Blade<PowerHammer>(MeleeContent.PowerHammer, BladeLooks.PowerHammer, 3f, HardBlow * 1.5f, 50, BladeLooks.HammerHead, new RectF(0, 0.17f, 0.66f, 0.1f)).GameObject));
        templates.Register(MeleeContent.Drill, () => Blade<DrillBane>(MeleeContent.Drill, BladeLooks.Drill, 2f, HardBlow, 45, BladeLooks.DrillBit).GameObject);
        templates.Register(MeleeContent.BoltSpear, () => Blade<CrossbowArrowHead>(MeleeContent.BoltSpear, BladeLooks.BoltSpear, 0.8f, HardBlow * 0.7f, 70, BladeLooks.SpearHead).GameObject);
        templates.Register(MeleeContent.Stake, () => BladeBodies.Melee(Blade<StableWood>(MeleeContent.Stake, BladeLooks.Stake, 0.6f, HardBlow * 0.7f, 35).GameObject, BladeBodies.StakeBreak));
        templates.Register(MeleeContent.Shaver, () => BladeBodies.Melee(Blade<Shaver>(MeleeContent.Shaver, BladeLooks.Shaver, 0.3f, LightBlow, 25, BladeLooks.ShaverBlade).GameObject, BladeBodies.ShaverBreak));
        templates.Register(MeleeContent.Chainsaw, Chainsaw);
        templates.Register(MeleeContent.MachineSaw, MachineSaw);
        templates.Register(MeleeContent.Needle, () => Needle(templates));
        templates.Register(MeleeContent.Matchstick, Matchstick);
        templates.Register(MeleeContent.NeedleSpring, NeedleSpring);
    }

    private static GameObject Chainsaw()
    {
        var saw = Blade<ChainSaw>(MeleeContent.Chainsaw, BladeLooks.Chainsaw, 3.5f, HardBlow, 30, BladeLooks.ChainsawBar);
        var sprocket = new GameObject("sprocket", saw.Transform);
        sprocket.Transform.LocalPosition = BladeLooks.Chainsaw.Local(BladeLooks.ChainsawNose);
        var sprite = sprocket.AddComponent<SpriteRenderer>();
        sprite.Sprite = BladeLooks.Sprocket.Sprite("sprocket");
        sprite.SortingOrder = ItemEffects.SortingOrder;
        saw.rotator = sprocket.Transform;
        return BladeBodies.Melee(saw.GameObject, BladeBodies.ChainsawBreak);
    }

    private static GameObject MachineSaw()
    {
        var go = new GameObject(MeleeContent.MachineSaw) { Tag = WeaponTag };
        ProjectileTemplates.Sprite(go, BladeLooks.SawDisc);
        go.AddComponent<Rigidbody2D>().Mass = 5f;
        go.AddComponent<CircleCollider2D>().Radius = BladeLooks.SawDisc.Size.X / 2 * 0.95f;
        var saw = Arm(go.AddComponent<ChainSawMachine>(), MeleeContent.MachineSaw, RestingPress, 3, swing: null);
        go.AddComponent<MeleeWeaponeObject>();
        return BladeBodies.Melee(saw.GameObject, BladeBodies.MachineSawBreak);
    }

    private static GameObject Needle(TemplateRegistry templates)
    {
        var needle = Blade<NeedleAttack>(MeleeContent.Needle, BladeLooks.Needle, 0.2f, LightBlow, 10);
        var eye = new GameObject("eye", needle.Transform);
        eye.Transform.LocalPosition = BladeLooks.Needle.Local(BladeLooks.NeedleEye);
        needle.posConnect = eye.Transform;
        needle.springPrefap = templates.Get(MeleeContent.NeedleSpring);
        return needle.GameObject;
    }

    private static GameObject Matchstick()
    {
        var match = Blade<Matchstick>(MeleeContent.Matchstick, BladeLooks.Matchstick, 0.1f, LightBlow * 0.5f, 5);
        match.completedSprite = BladeLooks.BurntMatchstick.Sprite("burnt match");
        match.fireLoop = ItemEffects.Flames("flame", match.Transform, BladeLooks.Matchstick.Local(BladeLooks.MatchHead), rate: 60, MinMaxCurve.Between(0.08f, 0.16f));
        return match.GameObject;
    }

    /// <summary>The needle's tie: a thin drawn spring rope of 2 Hz that follows the needle wherever it pulls the limb.</summary>
    private static GameObject NeedleSpring()
    {
        var spring = Tools.RopeContent.RopeObject<Tools.SpringRope>(MeleeContent.NeedleSpring, Tools.RopeType.Spring, 0.06f);
        spring.freequency = 2f;
        return spring.GameObject;
    }

    /// <summary>
    /// A hand blade of <paramref name="look"/>, tagged "Weapon", with a body of <paramref name="mass"/> kg, the swing
    /// control and the bond a fighting ragdoll holds it by. With an
    /// <paramref name="edge"/> its cutting part is a collider of its own (the weapon's <see cref="MeleeAttack.attackCollider"/>)
    /// beside a grip collider (<paramref name="grip"/>, else the rest of the look's length); without one, one collider
    /// covers the look. The colliders sit on the blade's own object, where the grab tool and bullets look.
    /// </summary>
    internal static T Blade<T>(string name, ItemLook look, float mass, float impulse, int damage, RectF? edge = null, RectF? grip = null) where T : MeleeAttack, new()
    {
        var go = new GameObject(name) { Tag = WeaponTag };
        ProjectileTemplates.Sprite(go, look);
        go.AddComponent<Rigidbody2D>().Mass = mass;
        var blade = go.AddComponent<T>();
        if (edge is { } cutting)
        {
            Box(go, look, grip ?? new RectF(0, look.Size.Y * 0.3f, cutting.X, look.Size.Y * 0.4f));
            blade.attackCollider = Box(go, look, cutting);
        }
        else
        {
            var inset = look.Size * 0.025f;
            Box(go, look, new RectF(inset.X, inset.Y, look.Size.X - 2 * inset.X, look.Size.Y - 2 * inset.Y));
        }
        HeldBlades.Add(go, look);
        go.AddComponent<MeleeAttackWeaponController>();
        go.AddComponent<MeleeWeaponeObject>();
        return Arm(blade, name, impulse, damage, blade is ChainSaw ? null : MeleeSounds.Swing);
    }

    /// <summary>A box collider over <paramref name="box"/> (look units).</summary>
    public static BoxCollider2D Box(GameObject blade, ItemLook look, RectF box)
    {
        var collider = blade.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(box.Width, box.Height);
        collider.Offset = look.Local(new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2)).ToVector2();
        return collider;
    }

    /// <summary>The fields a melee weapon's template fills: id, own body, threshold, damage and swing sound.</summary>
    public static T Arm<T>(T weapon, string name, float impulse, int damage, AudioClip? swing) where T : MeleeAttack
    {
        weapon.id = name;
        weapon.rigid = weapon.GetComponent<Rigidbody2D>();
        weapon.implusDamage = impulse;
        weapon.damage = damage;
        weapon.activeSoundClip = swing;
        return weapon;
    }

}
