namespace Talonfall.Adverts;

/// <summary>A button that pays out after a rewarded advert, or at once for a ticket.</summary>
public class UIRVButton : UIMonetizationButton
{
    /// <summary>Shown while there is neither an advert nor a ticket.</summary>
    public SceneObject? loading;

    /// <summary>Shown otherwise; a ticket is torn from here.</summary>
    public SceneObject? rv;

    public bool useTickets = true;

    /// <summary>The advert is asked for <see cref="delay"/> real seconds after the click.</summary>
    public bool useDelay;
    public float delay;

    /// <summary>Real seconds from the advert's answer until the use is counted and announced.</summary>
    public float executeDelay;

    private bool _isPending;
    private KeelInt? _ticketVariable;
    private KeelAdsObject? _adsLoadedSource;
    private bool _isSubscribedToAdsLoaded;

    /// <summary>After each answer of the advert or the ticket, whether it paid or not.</summary>
    public event Action<bool>? Answered;

    private static KeelAdsObject Adverts => KeelAdsObject.Instance;

    public virtual bool IsBuffering() => !Adverts.IsRewardedVideoAvailable && !(useTickets && _ticketVariable?.value > 0);

    public override bool CanClick() => base.CanClick() && !IsBuffering();

    public override void Refresh()
    {
        if (IsDestroyed)
            return;

        base.Refresh();
        var isBuffering = IsBuffering();
        loading?.SetActive(isBuffering);
        rv?.SetActive(!isBuffering);
        if (!_isSubscribedToAdsLoaded && !Adverts.IsRewardedVideoAvailable)
        {
            (_adsLoadedSource, _isSubscribedToAdsLoaded) = (Adverts, true);
            _adsLoadedSource.SubscribeOnRewardedVideoLoaded += OnRewardedVideoLoaded;
        }
        Adverts.OnRewardedVideoButtonShown(placement, blockShown: false, forceShown: !useTickets);
    }

    public override void Click()
    {
        if (_isPending || !CanClick())
            return;

        // With adverts off no answer comes to end the wait.
        _isPending = gameData.adsEnabled.value;
        var requested = GetPlacement();
        if (useDelay)
            Tweens.After(delay, Request);
        else
            Request();

        void Request() => Adverts.ShowRewardedVideo(requested, Execute, useTickets, rv);
    }

    public void OnRewardedVideoLoaded(bool available) => Refresh();

    protected override void Execute(bool success)
    {
        if (executeDelay > 0f)
            Tweens.After(executeDelay, Finish);
        else
            Finish();

        void Finish()
        {
            _isPending = false;
            base.Execute(success);
            Answered?.Invoke(success);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _ticketVariable = KeelAdsObject.Tickets?.keelVar;
        _ticketVariable?.BindListener(Refresh);
    }

    protected override void OnDestroy()
    {
        _adsLoadedSource?.SubscribeOnRewardedVideoLoaded -= OnRewardedVideoLoaded;
        _ticketVariable?.UnbindListener(Refresh);
        _isSubscribedToAdsLoaded = false;
    }
}
