using System.Globalization;
using Keel.Debugging;
using Keel.UI.Views;
using Talonfall.Tuning;

namespace Talonfall.Adverts;

/// <summary>
/// A button that pays out, within a daily limit and a cooldown by the device's clock. Both are saved under the name of its
/// object, so buttons of one name share them.
/// </summary>
public class UIMonetizationButton : GameBehavior, IUIViewListener
{
    public PlacementType placementType;
    public string placement = "";
    public HarrowsetField placementField = new();
    [Get]
    public Button? button;

    public bool limit;
    public Text? limitText;

    /// <summary>The limit is <see cref="limitKeelVar"/> and not <see cref="limitCount"/>.</summary>
    public bool useKeelVar;
    public KeelInt? limitKeelVar;
    public int limitCount = 4;

    public bool cooldown;
    public Text? cooldownText;

    /// <summary>The cooldown is <see cref="cooldownKeelVar"/> and not <see cref="cooldownMinutes"/>.</summary>
    public bool useKeelVarCooldown;
    public KeelFloat? cooldownKeelVar;
    public float cooldownMinutes = 4f;

    /// <summary>After each successful use.</summary>
    public EventField executeEvent = new();

    /// <summary>Null while no cooldown runs.</summary>
    private DateTime? _cooldownDateTime;
    private long _secondsShown;
    private bool _initialized;
    private bool _isRefreshing;
    private LocalisedText? _limitLocalise;
    private int _limitCountShown;

    public event Action? OnCooldownEnd;

    public enum PlacementType { String, Field, Manual }

    /// <summary>The uses left today.</summary>
    public int currentLimitCount { get; private set; }

    private string LimitKey => $"MonetizationButton{Name}LimitCount";

    private string DateKey => $"MonetizationButton{Name}DateTime";

    private string CooldownDateKey => $"MonetizationButton{Name}CooldownDateTime";

    private bool IsCoolingDown => cooldown && _cooldownDateTime > Time.LocalNow;

    /// <summary>The publisher's prefix of placement names, which is a setting.</summary>
    public static string PlacementPrefix => Game.Data.placementPrefix.value ?? "";

    /// <summary>The name with the publisher's prefix before it, unless it holds it already.</summary>
    public static string Prefixed(string name) => name.Contains(PlacementPrefix) ? name : PlacementPrefix + name;

    public string GetPlacement() =>
        placementType == PlacementType.Field ? placementField.GetValue()?.ToString() ?? "" : placement = Prefixed(placement);

    public void SetPlacement(string name) => (placement, placementType) = (name, PlacementType.Manual);

    public int GetLimit() => useKeelVar ? limitKeelVar : limitCount;

    public float GetMinutesCooldown() => useKeelVarCooldown ? cooldownKeelVar : cooldownMinutes;

    public virtual bool HasLimitOrCooldown() => IsCoolingDown || (limit && currentLimitCount <= 0);

    public virtual bool CanClick() => Enabled && !HasLimitOrCooldown();

    public virtual void Click()
    {
    }

    /// <summary>Counts a use, as if its advert had been watched.</summary>
    public virtual void Execute() => Execute(success: true);

    /// <summary>Rereads the limit and the cooldown, and redraws.</summary>
    public virtual void Refresh()
    {
        // A label on the button's own object would come back here as it is switched on.
        if (!Enabled || _isRefreshing)
            return;

        _isRefreshing = true;
        try
        {
            Redraw();
        }
        finally
        {
            _isRefreshing = false;
        }
    }

    private void Redraw()
    {
        var now = Time.LocalNow;
        if (SaveStore.Load(DateKey, now).Date != now.Date)
            RestoreLimit();
        currentLimitCount = SaveStore.Load(LimitKey, GetLimit());
        // A button of the same name may have ended or reset the cooldown since this one last looked.
        if (cooldown)
            _cooldownDateTime = SaveStore.Load(CooldownDateKey, now) is var end && end > now ? end : null;

        button?.Interactable = CanClick();
        RefreshLimitText();
        if (cooldown)
            ShowLimitOrCooldown();
    }

    public void SetLimitText(Text? label)
    {
        if (label == limitText)
            return;

        limitText = label;
        RefreshLimitText();
    }

    public void ResetLimitAndCooldown()
    {
        RestoreLimit();
        _cooldownDateTime = null;
        SaveStore.Save(CooldownDateKey, DateTime.MinValue);
        Refresh();
    }

    public virtual void OnInitializeView(UIView view)
    {
    }

    public virtual void OnViewState(bool state)
    {
    }

    public virtual void OnShowView() => OnActivate();

    public virtual void OnHideView()
    {
    }

    protected virtual void Execute(bool success)
    {
        if (!success)
            return;

        if (limit)
        {
            if (currentLimitCount == GetLimit())
                SaveStore.Save(DateKey, Time.LocalNow);
            SaveStore.Save(LimitKey, --currentLimitCount);
        }
        if (cooldown)
            SaveStore.Save(CooldownDateKey, Time.LocalNow.AddMinutes(GetMinutesCooldown()));
        Refresh();
        executeEvent.Invoke();
    }

    protected virtual void RefreshLimitText()
    {
        if (limitText is null)
            return;

        // The count goes after the words whenever they are written, in whichever language.
        var localised = limitText.Find<LocalisedText>() ?? limitText.Owner.Add<LocalisedText>();
        if (localised != _limitLocalise)
        {
            _limitLocalise?.Localised.RemoveListener(AppendLimitCount);
            localised.Localised.AddListener(AppendLimitCount);
            _limitLocalise = localised;
        }
        _limitCountShown = currentLimitCount;
        localised.Term = "remaining_today";
        _secondsShown = 0;
    }

    private void AppendLimitCount() => limitText?.Value += $": {_limitCountShown}";

    protected override void OnCreate() => button?.Clicked.AddListener(Click);

    protected override void OnActivate()
    {
        if (_initialized)
            Refresh();
    }

    protected override void OnFirstFrame()
    {
        _initialized = true;
        Refresh();
    }

    protected override void OnFrame()
    {
        if (!cooldown || _cooldownDateTime - Time.LocalNow is not { } remaining)
            return;

        if (remaining.TotalSeconds <= 1d)
        {
            EndCooldown();
        }
        else if ((long)remaining.TotalSeconds != _secondsShown)
        {
            _secondsShown = (long)remaining.TotalSeconds;
            cooldownText?.Value = remaining.ToString(remaining.Hours == 0 ? @"mm\:ss" : @"hh\:mm\:ss", CultureInfo.InvariantCulture);
        }
    }

    private void RestoreLimit()
    {
        SaveStore.Save(DateKey, Time.LocalNow);
        SaveStore.Save(LimitKey, currentLimitCount = GetLimit());
    }

    private void EndCooldown()
    {
        _cooldownDateTime = null;
        SaveStore.Save(CooldownDateKey, Time.LocalNow);
        Refresh();
        OnCooldownEnd?.Invoke();
    }

    // One label may serve as both.
    private void ShowLimitOrCooldown()
    {
        var isShared = limit && limitText == cooldownText;
        cooldownText?.Owner.SetActive(IsCoolingDown || isShared);
        if (limit && !isShared)
            limitText?.Owner.SetActive(!IsCoolingDown);
    }
}
