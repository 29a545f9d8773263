namespace Talonfall.Rewards;

/// <summary>A slot that fills itself with the display that suits a type of reward.</summary>
public sealed class UIGenericRewardsItem : GameBehavior
{
    public List<RewardTemplate> rewardTemplates = [];

    private float _value;

    /// <param name="template">Carries a <see cref="UIRewardsItem"/>.</param>
    public sealed record RewardTemplate(RewardType rewardType, SceneObject template);

    public float GetValue() => _value;

    /// <summary>Null, and an empty slot, for a type without a template.</summary>
    public UIRewardsItem? SetReward(RewardType type)
    {
        Owner.DestroyAllChildren();
        if (rewardTemplates.Find(candidate => candidate.rewardType == type) is not { } match)
            return null;

        var item = Instantiate(match.template, Transform).Get<UIRewardsItem>();
        var rect = item.Get<RectTransform>();
        rect.SetAnchor(AnchorPreset.StretchAll);
        rect.SetOffset(0f);
        return item;
    }

    public UIRewardsItem? SetReward(RewardType type, float value)
    {
        _value = value;
        var item = SetReward(type);
        if (item?.valueType == UIRewardsItem.ValueType.Default)
            item.SetValue(value);
        else if (item?.valueType == UIRewardsItem.ValueType.Days)
            item.SetDays(value);
        return item;
    }
}
