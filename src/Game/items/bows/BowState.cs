namespace Game.Items;

/// <summary>Where a bow's string is: drawn with the arrow nocked, at rest, or releasing.</summary>
public enum BowState
{
    strectch = 0,
    coincide = 1,
    shot = 2,
}
