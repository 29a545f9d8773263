namespace Engine.Tweening;

/// <summary>A tween that changes nothing and exists for its completion callback.</summary>
internal sealed class Countdown(float seconds) : Tween(null)
{
    public override float Duration { get; } = seconds > 0f ? seconds : 0f;

    private protected override void Show(int loop, float time, bool isJump)
    {
    }
}
