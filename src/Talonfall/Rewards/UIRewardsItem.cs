namespace Talonfall.Rewards;

/// <summary>Shows how much a reward is: an amount, an amount a day for some days, or a number of days.</summary>
public sealed class UIRewardsItem : GameBehavior
{
    public ValueType valueType;
    public Text? value;
    public Text? dailyValue;
    public Text? dailyDays;

    /// <summary>Its term holds "&lt;1&gt;" where the number goes.</summary>
    public Text? days;

    /// <summary>Shows the same number of days.</summary>
    public UIRewardsItem? linkedRewardsItem;

    public SceneObject? bonus;

    private float _value;
    private float _days;
    private bool _daysShown;
    private LocalisedText? _daysLocalise;

    public enum ValueType { Default, DefaultDaily, Days }

    private LocalisedText? DaysLocalise => _daysLocalise ??= days?.Find<LocalisedText>();

    public void SetValue(float amount)
    {
        _value = amount;
        value?.Value = amount.ToKMBFormat();
    }

    public void SetDaily(float amount, float dayCount)
    {
        (_value, _days) = (amount, dayCount);
        dailyValue?.Value = amount.ToKMBFormat();
        dailyDays?.Value = $"x{dayCount}";
    }

    public void SetDays(float dayCount)
    {
        _days = dayCount;
        _daysShown = true;
        linkedRewardsItem?.SetDays(dayCount);
        if (DaysLocalise is { } localised)
            days!.Value = Localisation.Translate(localised.Term);
        FillDays();
    }

    public void Copy(UIRewardsItem other)
    {
        linkedRewardsItem = null;
        switch (other.valueType)
        {
            case ValueType.Default:
                SetValue(other._value);
                break;
            case ValueType.DefaultDaily:
                SetDaily(other._value, other._days);
                break;
            case ValueType.Days:
                SetDays(other._days);
                break;
        }
    }

    protected override void OnCreate() => DaysLocalise?.Localised.AddListener(FillDays);

    // Also after the words are written again in another language.
    private void FillDays()
    {
        if (_daysShown)
            days?.Replace("<1>", _days.ToString());
    }
}
