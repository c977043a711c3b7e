namespace Engine;

/// <summary>How a rigid body moves: by forces (Dynamic), only by its velocity or moves (Kinematic), or not at all (Static).</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}

/// <summary>Axes a rigid body may not move or turn along.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>How an added force acts: spread over the next step (Force, newtons) or at once (Impulse, newton-seconds).</summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}

/// <summary>Discrete (default) tests overlaps once per step; Continuous sweeps fast bodies such as bullets so they cannot tunnel.</summary>
public enum CollisionDetectionMode2D
{
    Discrete,
    Continuous,
}

/// <summary>Whether a body may fall asleep when it comes to rest, and whether it starts awake.</summary>
public enum RigidbodySleepMode2D
{
    NeverSleep,
    StartAwake,
    StartAsleep,
}
