using Engine;

namespace Game.Items;

/// <summary>
/// The breakable bodies of the blades. Thresholds are the blow, shot or blast push a whole blade takes before it
/// breaks, set against the 10 kg ragdoll: far above a blade's own blows on limbs (about 4 N·s for a hard swing), so
/// only a very hard knock, a shot or a nearby blast breaks one; pieces break at half (<see cref="MeleeAttackBody"/>).
/// </summary>
internal static class BladeBodies
{
    /// <summary>Breaking blow of the sword, the axe and the ice sword (which is brittle).</summary>
    public const float SwordBreak = 40f, AxeBreak = 50f, IceSwordBreak = 30f;

    /// <summary>Breaking blow of the light wooden stake and the small shaver.</summary>
    public const float StakeBreak = 25f, ShaverBreak = 20f;

    /// <summary>Breaking blow of the heavy chainsaw and the machine saw.</summary>
    public const float ChainsawBreak = 60f, MachineSawBreak = 80f;

    /// <summary>Pieces of a blade shorter across than this share of the whole blade's length are thrown away.</summary>
    public const float SmallestPieceShare = 0.25f;

    /// <summary>Contact impulse of a hard hammer blow (a 3 kg hammer at about 5 units a second), which shatters the item body it strikes.</summary>
    public const float HammerSmash = 6f;

    /// <summary>A melee body breaking at <paramref name="threshold"/>, its mass taken from the blade's body.</summary>
    public static GameObject Melee(GameObject blade, float threshold)
    {
        var body = blade.AddComponent<MeleeAttackBody>();
        body.breakImplus = threshold;
        body.destroyThreshold = SmallestPieceShare * (blade.GetComponent<SpriteRenderer>()?.Sprite?.WorldSize.Length() ?? 1);
        body.mass = blade.GetComponent<Rigidbody2D>()?.Mass ?? 1;
        body.breakSound = MeleeSounds.Snap;
        return blade;
    }

    /// <summary>A body of kind <typeparamref name="T"/> breaking at <paramref name="threshold"/>.</summary>
    public static GameObject Plain<T>(GameObject blade, float threshold) where T : ObjectBodyBase, new()
    {
        var body = blade.AddComponent<T>();
        body.breakImplus = threshold;
        body.breakSound = MeleeSounds.Snap;
        return blade;
    }

    /// <summary>The power hammer's head shatters item bodies it strikes hard.</summary>
    public static GameObject Smashing(GameObject hammer)
    {
        hammer.AddComponent<ExplosionBody>().exThreshold = HammerSmash;
        return hammer;
    }
}
