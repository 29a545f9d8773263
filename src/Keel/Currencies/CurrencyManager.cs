namespace Keel.Currencies;

/// <summary>
/// Reads and changes currencies by name, from anywhere and at any time. A balance changes at once; the component turns each
/// frame's changes into flying icons and running counters.
/// </summary>
public sealed partial class CurrencyManager : KeelBehavior
{
    private static readonly List<CurrencySettings> _currencyChanges = [];
    private static readonly Dictionary<string, Currency> _currencies = [];
    private static bool _initialized;

    static CurrencyManager() => Statics.OnReset(() =>
    {
        _currencyChanges.Clear();
        _currencies.Clear();
        _initialized = false;
    });

    /// <summary>One change of a balance. Positions are screen points, and zero means none.</summary>
    /// <param name="delay">Seconds before the icons appear.</param>
    /// <param name="aboveTransform">The icons are drawn just beneath it.</param>
    public readonly record struct CurrencySettings(
        string currencyName, int count, float delay = 0f, Vector2 startPosition = default, Vector2 endPosition = default,
        Transform? aboveTransform = null);

    public static List<string> CurrenciesNames => BaseGameData.Instance?.currencies.ConvertAll(currency => currency.Name) ?? [];

    public static void Initialize()
    {
        if (_initialized || BaseGameData.Instance is not { } data)
            return;

        _initialized = true;
        data.onLevelStart.BindListener(OnLevelStart);
        var targets = Scenes.FindAll<UICurrencyTarget>(includeInactive: true);
        foreach (var currency in data.currencies)
        {
            _currencies.Add(currency.Name, currency);
            currency.previousCount = currency.queuedCount = currency.value;
            currency.keelVar?.BindListener(currency.OnBalanceWritten);
            currency.UITarget = targets.Find(target => target.currency == currency.Name);
        }
    }

    public static Currency? GetCurrency(string name)
    {
        Initialize();
        return _currencies.GetValueOrDefault(name);
    }

    public static void AddCurrency(string name, int count) => AddCurrency(name, count, delay: 0f);

    public static void AddCurrency(string name, int count, float delay) => AddGain(new CurrencySettings(name, count, delay));

    public static void AddCurrency(string name, int count, Vector2 start, Vector2 end = default) =>
        AddGain(new CurrencySettings(name, count, startPosition: start, endPosition: end));

    public static void AddCurrency(string name, int count, Vector3 worldPosition) => AddCurrency(name, count, OnScreen(worldPosition));

    public static void AddCurrency(string name, int count, SceneObject source) => AddCurrency(name, count, ScreenPointOf(source.Transform));

    public static void AddCurrency(CurrencySettings settings)
    {
        var currency = GetCurrency(settings.currencyName);
        if (currency is null)
            Log.Warning($"{settings.currencyName} currency object wasn't found.");
        if (currency?.keelVar is null)
            return;

        var balance = (int)Math.Clamp((long)currency.value + settings.count, 0, int.MaxValue);
        Enqueue(currency, settings with { count = balance - currency.value });
        currency.value = balance;
    }

    /// <summary>Takes no more than there is.</summary>
    public static void RemoveCurrency(string name, int count)
    {
        if (GetCurrency(name) is { } currency)
            currency.value = Math.Max(currency.value - count, 0);
    }

    /// <summary>Adds or removes the difference from the balance as it stands now, so that the balance ends at the value.</summary>
    public static void SetCurrency(string name, int value)
    {
        if (GetCurrency(name) is not { } currency)
            return;

        var difference = value - currency.value;
        if (difference > 0)
            AddCurrency(name, difference);
        else
            RemoveCurrency(name, -difference);
    }

    public static void AddLevelCurrency(Currency? currency, int count)
    {
        if (currency is { keelVar: not null, levelKeelVar: { } counter } && BaseGameData.Instance!.levelState.value != LevelState.Startup)
            counter.value += count;
    }

    /// <summary>Redraws the counters: at once, or by counting when a time is given.</summary>
    public static void RefreshCurrencyListeners(Currency? currency, float delay = 0f, float duration = 0f)
    {
        if (currency?.keelVar is null)
            return;

        Refresh(currency.keelVar);
        Refresh(currency.levelKeelVar);

        void Refresh(KeelInt? variable)
        {
            foreach (var counter in CountersOf(variable))
            {
                if (delay == 0f && duration == 0f)
                    counter.Refresh();
                else
                    counter.Refresh(delay, duration);
            }
        }
    }

    /// <summary>Hears every write of a balance, whoever made it.</summary>
    internal static void OnCurrencyChanged(Currency currency)
    {
        if (currency.value < 0)
        {
            currency.value = 0;
            return;
        }

        var change = currency.value - currency.queuedCount;
        var isAlreadyQueued = change == 0 && _currencyChanges.Exists(queued => queued.currencyName == currency.Name);
        if (!isAlreadyQueued)
            Enqueue(currency, new CurrencySettings(currency.Name, change));
    }

    protected override void OnCreate() => Initialize();

    protected override void OnFrame()
    {
        // By index, because a counter may answer its refresh with another change.
        for (var i = 0; i < _currencyChanges.Count; i++)
            Present(_currencyChanges[i]);
        _currencyChanges.Clear();
    }

    protected override void OnDestroy()
    {
        foreach (var currency in _currencies.Values)
            currency.previousCount = 0;
    }

    private static void AddGain(CurrencySettings settings)
    {
        if (settings.count > 0)
            AddCurrency(settings);
    }

    private static void Enqueue(Currency currency, CurrencySettings change)
    {
        _currencyChanges.Add(change);
        currency.queuedCount += change.count;
        AddLevelCurrency(currency, change.count);
    }

    private static IKeelVarListener[] CountersOf(KeelInt? variable) => variable?.GetManualListeners().ToArray() ?? [];

    private static void OnLevelStart()
    {
        foreach (var currency in _currencies.Values)
            currency.levelValue = currency.levelPreviousCount = 0;
    }

    // Only a currency's first change of a frame still sees a difference, so it flies at most once a frame.
    private void Present(CurrencySettings change)
    {
        var currency = _currencies[change.currencyName];
        if (currency.animationsEnabled && currency.value > currency.previousCount)
            StartFlight(currency, change);
        else if (currency is { animationsEnabled: true, decreaseAnimation: true })
            RefreshCurrencyListeners(currency);

        currency.previousCount = currency.value;
        currency.levelPreviousCount = currency.levelKeelVar;
    }
}
