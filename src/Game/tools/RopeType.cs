namespace Game.Tools;

/// <summary>Rope and line tools: kinds 1 to 4 are joint ropes, 5 to 10 drawn line items.</summary>
public enum RopeType
{
    None = 0,
    Wire = 1,
    Steel = 2,
    Spring = 3,
    Bandage = 4,
    Laser = 5,
    SteelNew = 6,
    Conveyor = 7,
    BendingSteel = 8,
    LightStun = 9,
    LineWall = 10,
}
