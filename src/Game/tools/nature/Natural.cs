namespace Game.Tools;

/// <summary>The nature powers; <see cref="None"/> means the nature tool is off.</summary>
public enum Natural
{
    None = 0,
    Fire = 1,
    Ice = 2,
    Lighting = 3,
    Gravity = 4,
    Water = 5,
    Wild = 6,
    Laser = 7,
    Tornado = 8,
    Teleport = 9,
    ShockWave = 10,
    LineGravity = 11,
}
