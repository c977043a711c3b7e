namespace Engine;

/// <summary>The kind of an animator parameter. A trigger stays set until a transition uses it or it is reset.</summary>
public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}

/// <summary>A named value the transitions of an <see cref="AnimatorController"/> test, with its starting value.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0);
