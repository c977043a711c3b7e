namespace Engine;

/// <summary>When an animator advances: every frame on game time, every physics step, or every frame on real time.</summary>
public enum AnimatorUpdateMode
{
    Normal,
    AnimatePhysics,
    UnscaledTime,
}
