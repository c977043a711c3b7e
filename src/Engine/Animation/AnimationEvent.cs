namespace Engine;

/// <summary>
/// A call made when playback passes <see cref="Time"/> (seconds into the clip), once per pass of a loop: the method
/// named <see cref="FunctionName"/> on the components of the playing object, with no argument or with the one
/// argument its parameter asks for (float, int, string or this event).
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName)
{
    public float FloatParameter { get; init; }
    public int IntParameter { get; init; }
    public string StringParameter { get; init; } = "";
}
