/*
 * Writes the sponsor pass's remaining time into a text every frame, and also when a pass is added.
 * Redraw chooses between a clock and a translated day count, and keeps the translation with its
 * language so that it is not looked up each frame.
 */
using System.Globalization;
using Keel.Debugging;
using Keel.UI.Views;

namespace Talonfall.SponsorRoom;

/// <summary>How long the sponsor pass still runs: in days while more than one is left, else to the second.</summary>
public sealed class UISponsorPassRemaining : GameBehavior, IUIViewListener
{
    private const string DaysTerm = "Shop/x_days";

    [Get]
    public Text text = null!;
    [Get]
    public LocalisedText? localize;

    /// <summary>Shown while a pass runs.</summary>
    public SceneObject? parent;

    private string? _localizedString;
    private Language? _language;

    public void Redraw()
    {
        var remaining = gameData.adsObject.GetRemainingSponsorPassTime();
        parent?.SetActive(remaining != TimeSpan.Zero);
        // Days counts whole days: 23:59:59 has 0 and shows the clock, while 36 hours has 1 and
        // shows days.
        if (remaining.Days <= 0)
        {
            // Switched off so that the label does not write its term over the clock.
            localize?.Enabled = false;
            text.Value = remaining.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
            return;
        }

        if (localize is { Enabled: false } || _localizedString is null || Localisation.Language != _language)
        {
            localize?.Enabled = true;
            _language = Localisation.Language;
            _localizedString = Localisation.Translate(DaysTerm);
        }
        // Replace returns a new string, so the cached one keeps its "<1>". Halves round to the
        // even number: 1.5 days shows 2, and so does 2.5.
        text.Value = _localizedString.Replace("<1>", MathF.Round((float)remaining.TotalDays, MidpointRounding.ToEven).ToString(CultureInfo.CurrentCulture));
    }

    public void OnInitializeView(UIView view)
    {
    }

    public void OnViewState(bool state) => Enabled = state;

    public void OnShowView()
    {
    }

    public void OnHideView()
    {
    }

    protected override void OnCreate()
    {
        gameData.adsObject.OnSponsorPassAdded += Redraw;
        parent?.SetActive(gameData.adsObject.GetRemainingSponsorPassTime() != TimeSpan.Zero);
    }

    protected override void OnFrame() => Redraw();

    protected override void OnDestroy() => gameData.adsObject.OnSponsorPassAdded -= Redraw;
}
