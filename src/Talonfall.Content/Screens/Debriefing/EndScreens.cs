/*
 * Builds the views "EndComplete" and "EndFail". Both pass through Verdict, which adds the dimmed
 * backdrop, the column and the fanfare, and both show a headline and the campaign track. Complete
 * has no buttons: the end of the track's animation calls EndComplete. Fail offers two, which lead
 * to UIRetryButton.Fail and UIReviveButton.Revive.
 */
using Engine.Audio;
using Keel.TweenSequences;
using Keel.UI.Views;
using Talonfall.Campaigns;
using Talonfall.Content.Screens.Briefing;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Debriefing;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Debriefing;

/// <summary>The verdict on a mission, and what it does to the campaign.</summary>
public static class EndScreens
{
    private const float Width = 640f;

    public static SceneObject Complete()
    {
        var view = Verdict(new UIView { viewName = "EndComplete", duration = 2.5f }, InterfaceSounds.MissionWon,
                Headline("check", "mission_complete", Palette.Teal),
                Campaign(out var track, UICampaignProgress.AnimationType.Win))
            .With(new UIEndComplete(), out var end);
        // The track and the end component both come out of the chain above, so they can be joined
        // only once it has run.
        track.finalDelay = 1f;
        track.onAnimationEnd.Add(end.EndComplete);
        return view;
    }

    public static SceneObject Fail()
    {
        var view = Verdict(new UIView { viewName = "EndFail" }, InterfaceSounds.MissionFailed,
            Headline("x", "mission_failed", Palette.Red),
            Body().FontSize(22f).Centered().With(new UIFailReason()),
            Campaign(out _, UICampaignProgress.AnimationType.Fail),
            Row(Space.Medium,
                Choice(SecondaryButton("fail_retry", out var retryButton, "home").Named("Retry").Sounding(InterfaceSounds.Back)
                    .With(new UIRetryButton { view = "None" }, out var retry), "fail_retry_note"),
                Choice(PrimaryButton("fail_revive", out var reviveButton, "refresh").Named("Revive").Sounding(InterfaceSounds.Confirm)
                    .With(new UIReviveButton(), out var revive), "fail_revive_note")));
        // The button named Retry bears the home icon, and its click calls Fail.
        retryButton.Clicked.Add(retry.Fail);
        reviveButton.Clicked.Add(revive.Revive);
        return view;

        // Two columns of half the width less the gap between them fill exactly 640.
        static SceneObject Choice(SceneObject button, string note) =>
            Column(button, Body(note).Tint(Palette.Muted).Centered()).Width((Width - Space.Medium) / 2f);
    }

    private static SceneObject Verdict(UIView view, AudioClip fanfare, params IEnumerable<SceneObject> content)
    {
        // Replaces any list that the caller has set on the view.
        view.onShowHideUIViews = ["Currencies"];
        // The fanfare hangs on the show event, so it sounds when the view appears and not when it
        // is built.
        return View(view, Backdrop.Dimmed, Column(Space.Large, content).Width(Width))
            .With(new AudioSource(), out var speaker)
            .Set<UIView>(shown => shown.onShowEvent.Add(() => speaker.PlayOneShot(fanfare)));
    }

    /// <summary>
    /// A faint filled hexagon lies under an outlined one. The pop ignores the time scale, so it
    /// also plays while the game stands still.
    /// </summary>
    private static SceneObject Headline(string icon, string term, Color color) => Column(Space.Medium,
        Box(104f, 104f, Hexagon(color.Faded(0.16f), 0f), Hexagon(color, 3f), Icon(icon, 48f).Tint(color))
            .With(new TweenSequence { isTimeScaleIndependent = true, tweens = [TweenStep.Scale(0f, 0.35f).From().WithEase(Ease.OutBack)] }),
        Title(term).FontSize(60f).Centered()).Centered();

    /// <summary>
    /// Takes the size and line of a disc and swaps only its shape for a polygon of six sides.
    /// </summary>
    private static SceneObject Hexagon(Color color, float lineWidth) =>
        Disc(104f, color, lineWidth).Set<Image>(image => image.Shape = Shape.Polygon(6));

    private static SceneObject Campaign(out UICampaignProgress track, UICampaignProgress.AnimationType animation) =>
        Panel(Caption(out var title), CampaignTrack.Build(out track, animation)).With(new UICampaignTitle { title = title });
}
