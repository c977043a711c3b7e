using Engine;

namespace Game.Ragdoll;

/// <summary>The colours and marks of one clothing item's look, from which every limb's cloth sprite is painted.</summary>
internal sealed record Outfit(string Name, Color Top, Color Trim, Color Bottom, Color Feet, Color Hands)
{
    /// <summary>What the chest carries.</summary>
    public enum Emblem
    {
        None,
        Tie,
        Badge,
        Hazard,
    }

    /// <summary>What the head wears; <see cref="HeadWear.None"/> leaves the head as it is.</summary>
    public enum HeadWear
    {
        None,
        Cap,
        Hood,
    }

    /// <summary>The shirt showing at the collar, when the top is a jacket.</summary>
    public Color? Collar { get; init; }

    public Emblem Mark { get; init; }

    /// <summary>Colour of the tie, badge or hazard sign.</summary>
    public Color MarkColor { get; init; } = Color.Black;

    public HeadWear Head { get; init; }

    /// <summary>Colour of the cap or hood.</summary>
    public Color HeadColor { get; init; } = Color.Black;
}
