namespace Engine.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that the transition it allows switches off again.</summary>
    Trigger,
}

/// <summary>A named value through which the game steers an animator.</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, float Initial = 0f);
