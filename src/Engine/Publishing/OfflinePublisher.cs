/*
 * Stands in for a publisher using only a local file, the log and the game's own screens. The
 * constructor reads the tuning once as JSON text, and GetTuning lays it over a class's defaults on
 * each call. Both kinds of advert go through Show, which holds the request in _showing; until that
 * is complete, further adverts are refused. Its completion restarts the interstitial wait, answers
 * the caller and raises RewardedAdvertLoaded. Reports end up in Track, which only logs.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Publishing;

/// <summary>A publisher that collects nothing and opens no socket: tuning is a local file, adverts are placeholders.</summary>
public sealed class OfflinePublisher : IPublisher
{
    private const float SecondsBetweenInterstitials = 300f;

    /// <summary>
    /// Stays set after the advert ends; IsShowing looks at IsComplete, so it needs no clearing.
    /// </summary>
    private AdvertRequest? _showing;
    /// <summary>
    /// Set when an advert of either kind ends. It starts at 0, so the first interstitial has to
    /// wait until Time.RealNow reaches 300.
    /// </summary>
    private float _lastAdvertTime;

    /// <param name="tuningPath">An optional JSON file of the form { "Class": { "field": value } }.</param>
    public OfflinePublisher(string? tuningPath)
    {
        TuningItems = ReadTuning(tuningPath);
        // Needs TuningItems to be set first, as a file that was ignored or held no classes must
        // not be named as the origin.
        TuningOrigin = File.Exists(tuningPath) && TuningItems.Count > 0 ? tuningPath : null;
    }

    public event Action<bool>? RewardedAdvertLoaded;

    public IReadOnlyDictionary<string, string> TuningItems { get; }

    public string? TuningOrigin { get; }

    /// <summary>Nothing is collected, so there is nothing to refuse.</summary>
    public bool HasAdvertConsent => true;

    /// <summary>Nobody is sorted into groups offline, so there is none unless one is given.</summary>
    public string? Cohort { get; init; }

    public bool IsRewardedAdvertAvailable => !IsShowing;

    public bool CanShowInterstitial => !IsShowing && Time.RealNow - _lastAdvertTime >= SecondsBetweenInterstitials;

    private bool IsShowing => _showing is { IsComplete: false };

    public void WhenInitialised(Action<PublisherStartUp> callback) => callback(new PublisherStartUp(HasAdvertConsent));

    public object GetTuning(object defaults)
    {
        // The lookup uses the runtime type's name without its namespace, so tuning classes need
        // distinct names.
        var type = defaults.GetType();
        try
        {
            // The defaults are written out and the remote fields written over them, so that a field left out keeps its default.
            if (TuningItems.TryGetValue(type.Name, out var item) && JsonNode.Parse(item) is JsonArray { Count: > 0 } items
                && items[0] is JsonObject remote && JsonNode.Parse(Json.Write(defaults)) is JsonObject merged)
            {
                // A field is replaced whole, nested objects included, and an explicit null
                // overwrites the default. The clone is needed because a JsonNode can have only one
                // parent.
                foreach (var (field, value) in remote)
                    merged[field] = value?.DeepClone();
                return Json.Read(merged.ToJsonString(), type) ?? defaults;
            }
        }
        catch (JsonException error)
        {
            Log.Warning($"OfflinePublisher - The tuning of {type.Name} is ignored: {error.Message}");
        }
        return defaults;
    }

    public void ShowPrivacySettings() => Publisher.Presenter?.ShowPrivacySettings();

    public void ShowRewardedAdvert(string placement, Action<bool>? finished)
    {
        // A refusal answers false at once and creates no request, so the interstitial wait and the
        // event are untouched.
        if (IsRewardedAdvertAvailable)
            Show(placement, isRewarded: true, finished);
        else
            finished?.Invoke(false);
    }

    public void ShowInterstitial(string placement, Action<bool>? finished)
    {
        if (CanShowInterstitial)
            Show(placement, isRewarded: false, finished);
        else
            finished?.Invoke(false);
    }

    public void ReportRewardedButtonShown(string placement) =>
        Track("rewarded_button_shown", new Dictionary<string, object?> { ["placement"] = placement });

    public void Track(string eventName, IReadOnlyDictionary<string, object?> properties) =>
        Log.Info($"Analytics - {eventName} {Json.Write(properties)}");

    public void ReportGameStarted(string level) => Track("game_started", new Dictionary<string, object?> { ["level"] = level });

    public void ReportGameFinished(bool won, float score, string level, IReadOnlyDictionary<string, object?> properties) =>
        Track("game_finished", new Dictionary<string, object?> { ["won"] = won, ["score"] = score, ["level"] = level, ["properties"] = properties });

    public void ReportGameInteractable() => Track("game_interactable", new Dictionary<string, object?>());

    private static Dictionary<string, string> ReadTuning(string? path)
    {
        try
        {
            // Each class is wrapped in a list, the form that TuningItems promises: { "A": { "x": 5
            // } } gives "A" the text [{ "x": 5 }]. A null path counts as a missing file and yields
            // no tuning.
            var classes = File.Exists(path) ? Json.Read<Dictionary<string, JsonElement>>(File.ReadAllText(path)) : null;
            return classes?.ToDictionary(item => item.Key, item => $"[{item.Value.GetRawText()}]") ?? [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            // One syntax error discards the tuning of the whole file, and the game runs on its
            // defaults.
            Log.Warning($"OfflinePublisher - {path} is ignored: {error.Message}");
            return [];
        }
    }

    private void Show(string placement, bool isRewarded, Action<bool>? finished)
    {
        _showing = new AdvertRequest(placement, isRewarded, watchedToEnd =>
        {
            // The time is set before the caller is answered, so an interstitial requested from
            // within the callback is already held back. The request is complete by now, so the
            // event reports true unless the callback has opened another advert.
            _lastAdvertTime = Time.RealNow;
            finished?.Invoke(watchedToEnd);
            RewardedAdvertLoaded?.Invoke(IsRewardedAdvertAvailable);
        });
        // Without a presenter the advert counts as watched, and the caller is answered before this
        // method returns.
        if (Publisher.Presenter is { } presenter)
            presenter.ShowAdvert(_showing);
        else
            _showing.Complete(watchedToEnd: true);
    }
}
