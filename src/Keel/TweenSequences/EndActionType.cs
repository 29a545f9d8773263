namespace Keel.TweenSequences;

/// <summary>What happens to a sequence's target object when the sequence completes.</summary>
public enum EndActionType
{
    None,
    Disable,
    Destroy,
    Custom,
}
