using Talonfall.Adverts;
using Talonfall.Rewards;
using Talonfall.Shop;
using Talonfall.Tuning;

namespace Talonfall.Energy;

/// <summary>
/// Grants energy for an advert: the current step of the shop's energy ladder, which it takes and moves on, within the same daily
/// count. The popup and the shop so sell one offer. Its object must be named <see cref="UIShopRVTrack.AdvertName"/> of the ladder.
/// </summary>
public sealed class UIEnergyRVButton : UIRVButton
{
    public string ladder = nameof(ShopOilStationRVTrack);

    /// <summary>Shows what the next advert pays.</summary>
    public Text? amount;

    private int[] _rewards = [];

    /// <summary>What the next advert pays.</summary>
    public int NextReward => _rewards.Length == 0 ? 0 : _rewards[UIShopRVTrack.LoadIndex(ladder, _rewards.Length)];

    public override void Refresh()
    {
        base.Refresh();
        amount?.Value = $"+{NextReward.ToKMBFormat()}";
    }

    protected override void OnCreate()
    {
        _rewards = HarrowsetLoader.GetField(ladder, "rewards") as int[] ?? [];
        placement = ladder;
        if (HarrowsetLoader.GetField(ladder, "countPerDay") is int and > 0 and var count)
            (limit, useKeelVar, limitCount) = (true, false, count);
        if (HarrowsetLoader.GetField(ladder, "cooldownHours") is int and > 0 and var hours)
            (cooldown, useKeelVarCooldown, cooldownMinutes) = (true, false, hours * 60f);
        executeEvent.AddListener(Pay);
        base.OnCreate();
    }

    private void Pay()
    {
        UIShopRVTrack.PayStep(ladder, RewardType.Energy, _rewards, Transform.Position.AsVector2());
        Refresh();
    }
}
