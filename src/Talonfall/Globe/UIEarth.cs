/*
 * Plays one timed sequence each time the panel is activated. The texts are settled first, then
 * every line is emptied and typed back while the panel unfolds, a bar sweeps across and fades, and
 * the panel folds away. All delays count from activation, so the tweens run side by side without a
 * routine. Size and colour are captured once at creation, because a finished run leaves the width
 * and the bar's alpha at zero.
 */
using Talonfall.Campaigns;

namespace Talonfall.Globe;

/// <summary>The panel beside the globe, which unfolds and types out the coming mission.</summary>
public sealed class UIEarth : GameBehavior
{
    private const float UnfoldTime = 0.2f, FoldTime = 0.5f, BarFadeTime = 0.1f;

    public float initialDelay = 0.5f;

    /// <summary>How long the panel stays open.</summary>
    public float duration = 4f;

    /// <summary>Characters per second.</summary>
    public float textSpeed = 1f;

    public float textDelay = 0.5f;
    public required Text operatorName, missionName, locationName;
    public float fillDuration = 0.3f;
    public required Image fillBar;
    public SceneObject? debugSkipButton;

    private Color _fillInitialColor;
    private float _initialWidth;
    private bool _canDebug;

    private RectTransform Panel => (RectTransform)Transform;

    public void DebugSkipEarth() => gameData.GetManager<EarthAnimation>()?.Skip();

    protected override void OnCreate() =>
        (_initialWidth, _fillInitialColor, _canDebug) = (Panel.SizeDelta.X, fillBar.Color, SaveStore.Load("FastDebugButton", 0) == 1);

    protected override void OnActivate()
    {
        debugSkipButton?.SetActive(_canDebug);
        Text[] lines = [operatorName, missionName, locationName];
        // Finishes typing left from an earlier showing, since Type takes whatever the line holds
        // as its full wording.
        foreach (var line in lines)
            Tweens.Kill(line, complete: true);

        WriteLines();
        foreach (var line in lines)
            Type(line);
        UnfoldAndFold();
        SweepBar();
    }

    private void WriteLines()
    {
        // The panel comes on before its lines do, so the first would not be in the player's language yet.
        if (operatorName.Find<LocalisedText>() is { } wording)
            wording.Term = wording.Term;
        // The campaign's brief wins over the scene's; with neither, both lines keep their present
        // text and are typed again.
        if ((IMissionBrief.OfCampaign() ?? IMissionBrief.OfScene()) is not { } brief)
            return;

        missionName.ShowTerm(IMissionBrief.TypeTermPrefix + brief.missionType);
        locationName.Value = brief.locationName;
    }

    private void Type(Text line)
    {
        var words = line.Value;
        line.Value = "";
        line.TypeTo(words, textSpeed).SpeedBased().WithEase(Ease.Linear).WithDelay(textDelay + initialDelay);
    }

    private void UnfoldAndFold()
    {
        // Completed before the scale is read, or a half-unfolded height would become the new open
        // size.
        Tweens.Kill(Panel, complete: true);
        var open = Panel.LocalScale;
        Panel.LocalScale = open with { Y = 0f };
        Panel.ScaleTo(open, UnfoldTime).WithDelay(initialDelay);

        Panel.SizeDelta = Panel.SizeDelta with { X = _initialWidth };
        // With the defaults, folding starts at 4.5 s and ends at 5 s.
        Panel.SizeTo(Panel.SizeDelta with { X = 0f }, FoldTime).WithDelay(initialDelay + duration);
    }

    private void SweepBar()
    {
        Tweens.Kill(fillBar.Transform, complete: true);
        fillBar.Owner.SetActive(true);
        fillBar.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        fillBar.Transform.ScaleTo(1f, fillDuration).WithDelay(initialDelay);

        Tweens.Kill(fillBar, complete: true);
        fillBar.Color = _fillInitialColor;
        // Fading starts at 0.725 s by default, just before the sweep ends at 0.8 s.
        fillBar.FadeTo(0f, BarFadeTime).WithDelay(initialDelay + fillDuration * 0.75f);
    }
}
