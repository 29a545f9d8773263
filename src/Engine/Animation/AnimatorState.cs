namespace Engine.Animation;

/// <summary>A clip as a controller plays it. Parameters and states are given by index, and -1 is none.</summary>
internal sealed record AnimatorState(
    string Name, AnimationClip Clip, float Speed, int SpeedParameter, int OffsetParameter, StateBehavior? Behavior)
{
    public List<Exit> Exits { get; } = [];

    public sealed record Exit(int Target, float Fade, bool AtEnd, Condition[] Conditions);

    public readonly record struct Condition(int Parameter, float Min, float Max);
}
