namespace Talonfall.Targets;

/// <summary>A sprite that snaps in, holds for a moment and fades away.</summary>
public sealed class KillSign : Component
{
    public float holdSeconds = 0.55f;

    protected override void OnFirstFrame()
    {
        var sign = Get<SpriteRenderer>();
        Tweens.Sequence(this)
            .Append(Transform.ScaleTo(1f, 0.18f).From(new Vector3(2f)).WithEase(Ease.OutBack))
            .Wait(holdSeconds)
            .Append(Tweens.To(sign, () => sign.Color, color => sign.Color = color, sign.Color with { A = 0f }, 0.3f))
            .OnComplete(() => Destroy(Owner));
    }
}
