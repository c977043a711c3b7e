namespace Game.Tools;

/// <summary>What a selection is, for the select panel's kind events: items count as no kind.</summary>
public enum SelectionKind
{
    /// <summary>A mix of kinds, or items only.</summary>
    Mixed,

    /// <summary>At least one limb, and neither guns nor melee weapons.</summary>
    Limbs,

    /// <summary>At least one gun, and neither limbs nor melee weapons.</summary>
    Guns,

    /// <summary>At least one melee weapon, and neither limbs nor guns.</summary>
    MeleeWeapons,
}

/// <summary>Sorts a selection by the exact class of each object's <see cref="SelectableObject.GetSelectedType"/>.</summary>
public static class SelectionKinds
{
    public static SelectionKind Of(IReadOnlyList<SelectableObject> selection)
    {
        int limbs = 0, guns = 0, melee = 0;
        foreach (var o in selection)
        {
            var type = o.GetSelectedType().GetType();
            if (type == typeof(SelectableObject)) limbs++;
            else if (type == typeof(RangedWeaponeObject)) guns++;
            else if (type == typeof(MeleeWeaponeObject)) melee++;
        }
        if (limbs > 0 && guns == 0 && melee == 0) return SelectionKind.Limbs;
        if (guns > 0 && limbs == 0 && melee == 0) return SelectionKind.Guns;
        if (melee > 0 && limbs == 0 && guns == 0) return SelectionKind.MeleeWeapons;
        return SelectionKind.Mixed;
    }
}
