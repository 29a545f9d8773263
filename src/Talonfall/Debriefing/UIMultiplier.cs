/*
 * Swings a pointer and turns the place where it stops into a claim factor. Activation runs Init,
 * which starts the swing; DoMultiplierClick stops it and reads the factor from the pointer's
 * position into _currentMultiplier. DoMultiplierRVAction then previews that factor on the reward
 * panel, and Claim hands it to the claim button and hides the bar. The click has to come first,
 * because until then the factor is the small one that Init stored.
 */
namespace Talonfall.Debriefing;

/// <summary>A pointer that swings over five zones. The one that the player stops it on multiplies the claim.</summary>
public sealed class UIMultiplier : Component
{
    /// <summary>How far the pointer swings to the right of its rest, in its parent's units.</summary>
    public const float Travel = 400f;

    private const float Bob = 20f, Tilt = 12f;

    public Text smallMultiplierLeft = null!;
    public Text mediumMultiplierLeft = null!;
    public Text bigMultiplierMiddle = null!;
    public Text mediumMultiplierRight = null!;
    public Text smallMultiplierRight = null!;
    public Transform multiplierPointer = null!;
    public UIClaimButton uiClaimButton = null!;
    public SceneObject beforeMultiply = null!;
    public SceneObject afterMultiply = null!;
    public Text claimMultiplyFeedback = null!;

    /// <summary>Seconds for one pass.</summary>
    public float multiplierDuration = 0.5f;

    public float smallMultiplier = 1.5f;
    public float mediumMultiplier = 2f;
    public float bigMultiplier = 3f;

    /// <summary>Where the zones end, on both sides of the origin of the pointer's parent.</summary>
    public float mediumLimit = 117f, bigLimit = 37f;

    private Vector3? _startPos;
    private float _currentMultiplier;

    public void Init()
    {
        // Taken once, since a later Init finds the pointer wherever the last swing stopped and
        // would make that its rest.
        _startPos ??= multiplierPointer.LocalPosition;
        uiClaimButton.Owner.SetActive(false);
        beforeMultiply.SetActive(true);
        afterMultiply.SetActive(false);
        _currentMultiplier = smallMultiplier;
        Tweens.Kill(multiplierPointer);
        multiplierPointer.SetLocalPose(_startPos.Value, Quaternion.Euler(0f, 0f, Tilt));
        // A punch that was killed midway can leave the scale off 1.
        multiplierPointer.LocalScale = Vector3.One;
        SetupMultiplerVisuals();
        StartMultiplierLoop(_startPos.Value);
    }

    public void ForceInit() => Init();

    /// <summary>Stops the pointer and keeps its value.</summary>
    public void DoMultiplierClick()
    {
        // Killed before the punch, which runs on the same pointer and would be stopped along with
        // the loops.
        Tweens.Kill(multiplierPointer);
        multiplierPointer.PunchScale(Vector3.One, 0.2f);
        _currentMultiplier = GetCurrentMultiplierValue();
    }

    /// <summary>Shows what the kept value will pay.</summary>
    public void DoMultiplierRVAction()
    {
        Game.Data.GetManager<UIRewardPanel>(debug: false)?.ApplyClaimMultiplierToRewardPanelVisual(_currentMultiplier, doFeedback: true);
        beforeMultiply.SetActive(false);
        claimMultiplyFeedback.Value = $"{_currentMultiplier}";
        afterMultiply.SetActive(true);
    }

    public void Claim() => ClaimWith(_currentMultiplier);

    public void ClaimNoMultiply() => ClaimWith(1f);

    protected override void OnActivate() => Init();

    protected override void OnDeactivate() => Tweens.Kill(multiplierPointer);

    private void ClaimWith(float factor)
    {
        uiClaimButton.Claim(factor);
        Owner.SetActive(false);
    }

    /// <summary>
    /// Judges the distance from the parent's origin, so left and right pay alike, and a limit
    /// belongs to the better zone. With the default values an X of -37 gives 3, -90 gives 2 and 150
    /// gives 1.5.
    /// </summary>
    private float GetCurrentMultiplierValue()
    {
        var offset = MathF.Abs(multiplierPointer.LocalPosition.X);
        return offset <= bigLimit ? bigMultiplier : offset <= mediumLimit ? mediumMultiplier : smallMultiplier;
    }

    private void SetupMultiplerVisuals()
    {
        smallMultiplierLeft.Value = smallMultiplierRight.Value = $"x{smallMultiplier}";
        mediumMultiplierLeft.Value = mediumMultiplierRight.Value = $"x{mediumMultiplier}";
        bigMultiplierMiddle.Value = $"x{bigMultiplier}";
    }

    private void StartMultiplierLoop(Vector3 rest)
    {
        var pointer = multiplierPointer;
        // X and Y are written by separate loops, each keeping the other's value, and the shared
        // target lets one Kill stop all three. The bob takes half a pass, so it rises and falls
        // once while the pointer crosses, and the turn runs from 12 to -12 degrees.
        Swing(Travel, multiplierDuration, Ease.Linear, x => pointer.LocalPosition = pointer.LocalPosition with { X = rest.X + x });
        Swing(Bob, multiplierDuration / 2f, Ease.OutCubic, y => pointer.LocalPosition = pointer.LocalPosition with { Y = rest.Y + y });
        Swing(2f * Tilt, multiplierDuration, Ease.Linear, turn => pointer.LocalRotation = Quaternion.Euler(0f, 0f, Tilt - turn));

        void Swing(float reach, float seconds, Ease ease, Action<float> apply) =>
            Tweens.Between(0f, reach, seconds, apply).WithEase(ease).WithLoops(Tween.Endless, LoopType.Yoyo).WithTarget(pointer);
    }
}
