namespace Engine;

/// <summary>What a curve or clip does with times outside its keys: hold the end value, repeat, or run back and forth.</summary>
public enum WrapMode
{
    Clamp,
    Loop,
    PingPong,
}
