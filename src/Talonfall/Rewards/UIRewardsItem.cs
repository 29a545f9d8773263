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

    public enum ValueType { Default, DefaultDaily, Days }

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
        linkedRewardsItem?.SetDays(dayCount);
        if (days?.Find<LocalisedText>() is { } localised)
            days.Value = Localisation.Translate(localised.Term);
        days?.Replace("<1>", dayCount.ToString());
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
}
