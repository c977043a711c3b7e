/*
 * Holds the template names of the special guns, their projectiles and effects, and registers the
 * guns with the game. One private table ties each gun's template name to its title and look; both
 * the public name list and the item-bar entries come from it, so their order cannot drift apart.
 * Register hands the templates to three builder classes and then adds a bar entry for each row.
 * The name list is computed from the table during static initialisation and must stay declared
 * below it.
 */
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// Registers the beam and stream guns, the bows and the throwing star, the launcher guns and the paint gun with their
/// projectiles and effects, and their Firearrms entries on the item bar; names the "Item" layer.
/// </summary>
public static class SpecialGunsContent
{
    public const string LaserGun = "LaserGun";
    public const string FreezeGun = "FreezeGun";
    public const string HeatGun = "HeatGun";
    /// <summary>
    /// The value has a capital T that the constant's name lacks, so refer to the constant instead
    /// of typing the string.
    /// </summary>
    public const string Flamethrower = "FlameThrower";
    public const string WaterGun = "WaterGun";
    public const string FrostSprayer = "FrostSprayer";
    public const string Bow = "Bow";
    public const string Crossbow = "Crossbow";
    /// <summary>
    /// Taken from ItemBarController so that the template and the item bar's own code keep using one
    /// and the same name.
    /// </summary>
    public const string NinjaDarts = ItemBarController.DartsName;
    public const string PlasmaGun = "PlasmaGun";
    public const string GravityGun = "GravityGun";
    public const string LightBallGun = "LightBallGun";
    public const string FireworkGun = "FireworkGun";
    public const string PaintGun = "PaintGun";

    public const string Arrow = "BowArrow";
    public const string Bolt = "CrossbowBolt";
    public const string PlasmaBall = "PlasmaBall";
    public const string GravityBubble = "GravityBubble";
    public const string TrapBubble = "TrapBubble";
    public const string LightBall = "LightBall";
    public const string FireworkRocket = "FireworkRocket";
    public const string PaintBullet = "PaintBullet";

    public const string LaserHit = "LaserHit";
    public const string FrostMarker = "FrostMarker";
    public const string HeatMarker = "HeatMarker";
    public const string BubblePop = "BubblePop";
    public const string BubbleShine = "BubbleShine";
    public const string FireworkBurst = "FireworkBurst";

    /// <summary>The entries of the item bar, in bar order: template, shown name, look of the icon.</summary>
    private static readonly (string Template, string Title, ItemLook Look)[] BarGuns =
    [
        (LaserGun, "Laser gun", SpecialGunLooks.Laser),
        (FreezeGun, "Freeze gun", SpecialGunLooks.Freeze),
        (HeatGun, "Heat gun", SpecialGunLooks.Heat),
        (Flamethrower, "Flamethrower", SpecialGunLooks.Flamethrower),
        (WaterGun, "Water gun", SpecialGunLooks.AcidGun),
        (FrostSprayer, "Frost sprayer", SpecialGunLooks.FrostSprayer),
        (Bow, "Bow", SpecialGunLooks.Bow),
        (Crossbow, "Crossbow", SpecialGunLooks.Crossbow),
        (NinjaDarts, "Throwing star", SpecialGunLooks.Star),
        (PlasmaGun, "Plasma gun", SpecialGunLooks.Plasma),
        (GravityGun, "Gravity gun", SpecialGunLooks.Gravity),
        (LightBallGun, "Light-ball gun", SpecialGunLooks.LightBallGun),
        (FireworkGun, "Firework gun", SpecialGunLooks.FireworkGun),
        (PaintGun, "Paint gun", SpecialGunLooks.PaintGun),
    ];

    /// <summary>The guns' templates, in item-bar order.</summary>
    public static readonly string[] Guns = Array.ConvertAll(BarGuns, g => g.Template);

    /// <summary>
    /// A new gun needs a template registered by one of these three classes and a row in BarGuns
    /// under the same name; the row alone adds a bar entry but no template.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        ItemLayer.Register();
        var templates = runtime.Templates;
        BeamGunTemplates.Register(templates);
        BowTemplates.Register(templates);
        LauncherTemplates.Register(templates);
        // Entries are added in table order, all under Firearrms, which is how the enum member is
        // spelt.
        foreach (var (name, title, look) in BarGuns) ItemsContent.AddEntry(name, title, itemCategories.Firearrms, look);
    }
}
