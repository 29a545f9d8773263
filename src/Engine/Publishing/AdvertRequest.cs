namespace Engine.Publishing;

/// <summary>One advert to show.</summary>
public sealed class AdvertRequest(string placement, bool isRewarded, Action<bool> finished)
{
    public string Placement { get; } = placement;

    public bool IsRewarded { get; } = isRewarded;

    public bool IsComplete { get; private set; }

    /// <summary>Tells the caller how the advert ended. Only the first call counts, so nothing is rewarded twice.</summary>
    public void Complete(bool watchedToEnd)
    {
        if (IsComplete)
            return;
        IsComplete = true;
        finished(watchedToEnd);
    }
}
