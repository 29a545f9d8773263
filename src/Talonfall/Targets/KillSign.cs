namespace Talonfall.Targets;

/// <summary>A sprite that snaps in, holds for a moment and fades away.</summary>
public sealed class KillSign : GameBehavior
{
    public float holdSeconds = 0.55f;

    private SpriteRenderer _sign = null!;
    private Color _color;

    protected override void OnCreate() => (_sign, _color) = (Get<SpriteRenderer>(), Get<SpriteRenderer>().Color);

    // A sign handed out again by its pool comes back faded out.
    protected override void OnActivate() => _sign.Color = _color;

    protected override void OnFirstFrame()
    {
        Tweens.Sequence(this)
            .Append(Transform.ScaleTo(1f, 0.18f).From(new Vector3(2f)).WithEase(Ease.OutBack))
            .Wait(holdSeconds)
            .Append(Tweens.To(_sign, () => _sign.Color, color => _sign.Color = color, _color with { A = 0f }, 0.3f))
            .OnComplete(() => Destroy(Owner));
    }
}
