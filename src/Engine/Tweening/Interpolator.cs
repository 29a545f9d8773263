namespace Engine.Tweening;

/// <summary>The arithmetic that a kind of value needs to be tweened.</summary>
/// <param name="Mix">Unclamped, and exact at 0 and 1.</param>
internal sealed record Interpolator<T>(Func<T, T, float, T> Mix, Func<T, T, T> Add, Func<T, T, float> Distance)
{
    /// <summary>Restates a goal as seen from the start, as angles do to take the short way round.</summary>
    public Func<T, T, T> Approach { get; init; } = static (_, end) => end;
}
