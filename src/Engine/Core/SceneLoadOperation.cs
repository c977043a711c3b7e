namespace Engine;

/// <summary>An asynchronous scene load: progress from 0 to 1 and a done flag, set after the swap.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition definition, Scene staging, IEnumerator<object?> steps)
    {
        Definition = definition;
        Staging = staging;
        Steps = steps;
    }

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    /// <summary>Raised once on the main thread after the new scene is running.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal SceneDefinition Definition { get; }
    internal Scene Staging { get; }
    internal IEnumerator<object?> Steps { get; }
    internal int StepsDone { get; set; }
    internal bool Built { get; set; }

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
