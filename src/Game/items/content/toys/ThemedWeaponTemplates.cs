using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The electric gun and the claw gun (Firearms), the machete and the clown gift box (Stabbing), and the claw round.
/// The electric gun shocks ragdolls its rays cross within <see cref="ShockReach"/>; the claw pushes like a rifle round
/// and passes through like the sniper's (a trigger), so the flying copy fired with it at the same point does not
/// strike it; the gift box's blast pushes a limb at its fist off at several units a second.
/// </summary>
internal static class ThemedWeaponTemplates
{
    /// <summary>How far the electric gun's shock reaches, world units.</summary>
    public const float ShockReach = 8f;

    /// <summary>The gift box's push on each body at its fist, newtons for one physics step.</summary>
    public const float GiftBoxBlast = 300f;

    /// <summary>The machete's cut: a blade's hard blow and the sword's damage less a little.</summary>
    public const int MacheteDamage = 50;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(ToyContent.ClawRound, () =>
            ProjectileTemplates.Round<Bullet>(ToyContent.ClawRound, ToyLooks.ClawRound, solid: false, length: 0.2f, lifeTime: 1.5f));
        templates.Register(ToyContent.ElectricGun, () => GunTemplates.Gun<ElectricGun>(ToyContent.ElectricGun, ToyLooks.ElectricGun, 1.2f, ToySounds.Zap, ArmElectricGun));
        templates.Register(ToyContent.ClawGun, () => GunTemplates.Gun<WeaponFreddy>(ToyContent.ClawGun, ToyLooks.ClawGun, 1.4f, ToySounds.Claw, ArmClawGun));
        templates.Register(ToyContent.Machete, Machete);
        templates.Register(ToyContent.ClownGiftBox, GiftBox);
    }

    private static void ArmElectricGun(ElectricGun gun)
    {
        GunTemplates.Tune(gun, null, damage: 0, force: 0, speed: 0, interval: 0.3f, recoil: 40);
        gun.distance = ShockReach;
        gun.shootEffects = [];
        gun.cartouchFX = null;
        var second = new GameObject("pos2", gun.Transform);
        second.Transform.LocalPosition = ToyLooks.ElectricGun.Local(ToyLooks.ElectricGunSecondRay);
        gun.pos2 = second.Transform;
        gun.vfx = ToyEffects.Discharge(gun.Transform, ToyLooks.ElectricGun.Muzzle, ShockReach);
    }

    private static void ArmClawGun(WeaponFreddy gun)
    {
        GunTemplates.Tune(gun, ToyContent.ClawRound, damage: 30, force: 350, speed: 18, interval: 0.8f, recoil: 90);
        gun.cartouchFX = null;
        var loaded = ControlParts.Part(gun.GameObject, "loadedClaw", ToyLooks.ClawGun.Muzzle - new Vector3(ToyLooks.ClawRound.Size.X / 2, 0, 0), ToyLooks.ClawRound);
        gun.bulletVisible = loaded;
        gun.shootPoint!.LocalPosition += new Vector3(ToyLooks.ClawRound.Size.X / 2, 0, 0);
    }

    private static GameObject Machete()
    {
        var blade = BladeTemplates.Blade<MeleeAttack>(ToyContent.Machete, ToyLooks.Machete, 0.9f, BladeTemplates.HardBlow, MacheteDamage, ToyLooks.MacheteBlade);
        blade.GameObject.AddComponent<WeaponJason>();
        return blade.GameObject;
    }

    /// <summary>The clown gift box: a glove on a spring out of a box, shut until a tap anywhere on it.</summary>
    private static GameObject GiftBox()
    {
        var box = HandHeldTemplates.Glove<ClownGiftBox>(ToyContent.ClownGiftBox, ToyLooks.GiftBox);
        box.force = GiftBoxBlast;
        box.GameObject.AddComponent<TapControl>().onTap = box.OnClickActive;
        return box.GameObject;
    }
}
