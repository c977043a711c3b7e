namespace Engine;

/// <summary>A named state of an <see cref="AnimatorController"/>: the clip it plays, its playback speed (≥ 0, default 1) and its transitions.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = [];

    public AnimatorState(string name, AnimationClip? clip, float speed = 1)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; set; }

    public float Speed
    {
        get;
        set => field = Math.Max(0, value);
    }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Seconds of one pass at animator speed 1; 0 without a clip.</summary>
    public float Length => Clip == null || Speed <= 0 ? 0 : Clip.Length / Speed;

    public AnimatorTransition AddTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        transitions.Add(t);
        return t;
    }
}
