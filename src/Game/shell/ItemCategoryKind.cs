namespace Game.Shell;

/// <summary>Item-bar categories, in bar order. Stored data names a category by its member name.</summary>
public enum itemCategories
{
    Character = 0,
    Stabbing = 1,
    Firearrms = 2,
    Explosives = 3,
    Tools = 4,
    Machine = 5,
    Vehicles = 6,
    Animals = 7,
    Clothings = 8,
    Material = 9,
    Titan = 10,
    Plonk = 11,
    Save = 12,
}
