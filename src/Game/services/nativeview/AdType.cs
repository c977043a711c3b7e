namespace Game.Services;

/// <summary>The kind of ad an outcome is reported for.</summary>
public enum AdType
{
    Inter = 0,
    Reward = 1,
    Banner = 2,
    AppOpen = 3,
    Mrec = 4,
    InterReward = 5,
    InterOpen = 6,
    MrecOpen = 7,
    MrecInter = 8,
    InGame = 9,
    Native = 10,
    NativeInter = 11,
}
