namespace Engine.Publishing;

/// <summary>What a publisher gives a game: remote tuning, consent, adverts and analytics. Every callback runs on the main thread.</summary>
public interface IPublisher
{
    /// <summary>Raised when an attempt to load a rewarded advert ends, with whether one is ready.</summary>
    event Action<bool>? RewardedAdvertLoaded;

    /// <summary>Remote tuning by class name. Each item is a JSON list whose first object holds the class's fields.</summary>
    IReadOnlyDictionary<string, string> TuningItems { get; }

    /// <summary>Where the tuning was read from, such as a file; none while there is no tuning.</summary>
    string? TuningOrigin => null;

    bool HasAdvertConsent { get; }

    /// <summary>The test group that the publisher put the player in, or none.</summary>
    string? Cohort { get; }

    bool IsRewardedAdvertAvailable { get; }

    /// <summary>Whether the publisher's pacing allows an interstitial now.</summary>
    bool CanShowInterstitial { get; }

    /// <summary>Calls back once start-up has finished; at once when it already has.</summary>
    void WhenInitialised(Action<PublisherStartUp> callback);

    /// <summary>
    /// A tuning class's values: the given defaults with the remote values of its class over them, field by field, as a new instance
    /// of the same class; the defaults themselves when there are none.
    /// </summary>
    object GetTuning(object defaults);

    void ShowPrivacySettings();

    /// <summary>Calls back exactly once, with true when the reward was earned.</summary>
    void ShowRewardedAdvert(string placement, Action<bool>? finished);

    /// <summary>Calls back exactly once, with false when the advert was skipped or not shown.</summary>
    void ShowInterstitial(string placement, Action<bool>? finished);

    void ReportRewardedButtonShown(string placement);

    /// <summary>Records an analytics event.</summary>
    void Track(string eventName, IReadOnlyDictionary<string, object?> properties);

    /// <summary>A level has started.</summary>
    /// <param name="level">The level's number, as decimal text.</param>
    void ReportGameStarted(string level);

    /// <summary>A level has been won or lost.</summary>
    /// <param name="score">How far the level had come, from 0 to 1.</param>
    /// <param name="level">The level's number, as decimal text.</param>
    void ReportGameFinished(bool won, float score, string level, IReadOnlyDictionary<string, object?> properties);

    /// <summary>The game answers the player for the first time in this run.</summary>
    void ReportGameInteractable();
}
