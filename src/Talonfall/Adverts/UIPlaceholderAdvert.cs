/*
 * Plays a timed progress bar in place of a real advert and answers the request when it ends.
 * Initializing the view registers this object as the publisher's presenter, so requests arrive at
 * ShowAdvert. From there either the filled bar or Skip leads to Close, which answers true or
 * false.
 */
using Engine.Publishing;
using Keel.UI.Views;

namespace Talonfall.Adverts;

/// <summary>Stands where a publisher would show an advert: a short wait with the game held still, rewarded when left to finish.</summary>
public sealed class UIPlaceholderAdvert : UIViewListener, IPublisherPresenter
{
    public const string ViewName = "Advert";

    public float rewardedSeconds = 3f;
    public float interstitialSeconds = 1.5f;
    public Image progress = null!;

    /// <summary>Says that skipping forfeits the reward.</summary>
    public SceneObject rewardNote = null!;

    public string privacyView = "Privacy";

    private UIView _view = null!;
    private AdvertRequest? _request;

    public override void OnInitializeView(UIView view) => (_view, Publisher.Presenter) = (view, this);

    public void ShowAdvert(AdvertRequest request)
    {
        _request = request;
        Time.Pause(this);
        rewardNote.SetActive(request.IsRewarded);
        _view.ShowView();
        progress.FillAmount = 0f;
        // Unscaled keeps the bar moving while the game is paused; without it the wait might never
        // end.
        progress.FillTo(1f, request.IsRewarded ? rewardedSeconds : interstitialSeconds).WithEase(Ease.Linear).Unscaled().OnComplete(Finish);
    }

    public void ShowPrivacySettings() => UIView.Show(privacyView);

    public void Skip() => Close(watchedToEnd: false);

    private void Finish() => Close(watchedToEnd: true);

    private void Close(bool watchedToEnd)
    {
        // Stops the fill first, so a skipped advert does not also reach Finish.
        Tweens.Kill(progress);
        Time.Resume(this);
        _view.HideView();
        _request?.Complete(watchedToEnd);
    }
}
