using Keel.Currencies;

namespace Talonfall.Adverts;

/// <summary>A spent ticket: it flies to just below its counter and tears in two, and the counter drops as it does.</summary>
public sealed class UITearTicket : Component
{
    /// <summary>The whole ticket, for a template that draws one beside its halves.</summary>
    public SceneObject? full;

    public Transform leftPivot = null!;
    public Transform rightPivot = null!;
    public Image leftImage = null!;
    public Image rightImage = null!;
    public Currency currency = null!;
    public float moveDurationX = 0.8f;

    /// <summary>Also of the tear and the fade.</summary>
    public float moveDurationY = 1f;

    public float tearRotation = -90f;
    public float localMoveX = 50f;
    public float localMoveY = -50f;

    /// <summary>Screen pixels below the counter.</summary>
    public float yOffset = 100f;

    /// <summary>Flies from a screen point, then tears.</summary>
    public void AnimateA(Vector2 position)
    {
        ResetAnimation(position);
        AnimateMovementToEndPosition(CalculateEndPosition());
    }

    /// <summary>Tears at a screen point, then the halves fly.</summary>
    public void AnimateB(Vector2 position)
    {
        ResetAnimation(position);
        var end = CalculateEndPosition();
        TearAnimation(fadingSpeed: 0.5f);
        Tweens.After(0.5f, () =>
        {
            Swoop(leftPivot, end, moveDurationY, moveDurationX);
            Swoop(rightPivot, end, moveDurationX, moveDurationY);
        });
    }

    public void ResetAnimation(Vector2 position)
    {
        Mend(leftPivot, leftImage);
        Mend(rightPivot, rightImage);
        Transform.Position = position.AsVector3();
    }

    public Vector2 CalculateEndPosition() =>
        (currency.UITarget.Exists() ? CurrencyManager.ScreenPointOf(currency.UITarget.Transform) : Vector2.Zero) - new Vector2(0f, yOffset);

    public void AnimateMovementToEndPosition(Vector2 end) => Swoop(Transform, end, moveDurationX, moveDurationY).OnComplete(TearAnimation);

    public void TearAnimation() => TearAnimation(fadingSpeed: 1f);

    public void TearAnimation(float fadingSpeed)
    {
        rightPivot.RotateTo(new Vector3(0f, 0f, tearRotation), moveDurationY).WithEase(Ease.OutCirc);
        rightPivot.LocalMoveTo(new Vector3(localMoveX, localMoveY, 0f), moveDurationY).WithEase(Ease.OutCirc);
        leftImage.FadeTo(0f, moveDurationY / fadingSpeed).WithEase(Ease.OutCirc);
        rightImage.FadeTo(0f, moveDurationY / fadingSpeed).WithEase(Ease.OutCirc);
        CurrencyManager.RefreshCurrencyListeners(currency);
    }

    private static void Mend(Transform pivot, Image half)
    {
        Tweens.Kill(pivot, complete: true);
        Tweens.Kill(half, complete: true);
        (pivot.Rotation, pivot.LocalPosition) = (Quaternion.Identity, Vector3.Zero);
        half.Color = half.Color with { A = 1f };
    }

    /// <summary>Moves along each axis in its own time, which bends the path. Returns the vertical move.</summary>
    private static Tween Swoop(Transform moved, Vector2 end, float durationX, float durationY)
    {
        Tweens.To(moved, () => moved.Position.X, x => moved.Position = moved.Position with { X = x }, end.X, durationX).WithEase(Ease.InOutCubic);
        return Tweens.To(moved, () => moved.Position.Y, y => moved.Position = moved.Position with { Y = y }, end.Y, durationY).WithEase(Ease.InOutCubic);
    }
}
