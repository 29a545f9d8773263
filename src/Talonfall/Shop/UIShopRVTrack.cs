using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Rewards;
using Talonfall.Tuning;

namespace Talonfall.Shop;

/// <summary>
/// A ladder of rewards for adverts: each advert pays the current step and moves on one, and after the last the ladder starts
/// again. It lends its one advert button the current step's button, marks and labels.
/// </summary>
public sealed class UIShopRVTrack : GameBehavior, IUIViewListener
{
    private const string IndexKeySuffix = "_Index";

    public RewardType rewardType;

    /// <summary>The tuning class; also the advert's placement and the start of the saved key.</summary>
    public string className = "";

    public UIRVButton rvButton = null!;
    public UIShopRVItem? currentItem;

    public int cooldownHours;
    public int countPerDay;

    /// <summary>How many of the largest amounts the locked steps reveal.</summary>
    public int visibleBestCount;

    public int[] rewards = [];

    private readonly List<UIShopRVItem> _items = [];
    private readonly List<int> _bestRewards = [];
    private object? _harrowsetClass;
    private int _index;

    private string IndexKey => className + IndexKeySuffix;

    public void GetData()
    {
        _harrowsetClass = HarrowsetLoader.GetClass(className);
        if (_harrowsetClass is null)
            return;

        rewards = Tuned("rewards", rewards);
        cooldownHours = Tuned("cooldownHours", cooldownHours);
        countPerDay = Tuned("countPerDay", countPerDay);
        visibleBestCount = Tuned("visibleBestCount", visibleBestCount);
        _bestRewards.Clear();
        if (visibleBestCount != 0)
            _bestRewards.AddRange(rewards.OrderDescending().Take(visibleBestCount));
    }

    public void SetupRVButton()
    {
        rvButton.placement = className;
        if (cooldownHours != 0)
            (rvButton.cooldown, rvButton.cooldownMinutes) = (true, cooldownHours * 60f);
        if (countPerDay != 0)
            (rvButton.limitCount, rvButton.limit) = (countPerDay, true);
    }

    public void SetupItems()
    {
        _items.Clear();
        _items.AddRange(FindAllInChildren<UIShopRVItem>());
        _items.Reverse();

        // A saved step past the end, after the ladder was tuned shorter, would leave no step to watch.
        _index = SaveStore.Load(IndexKey, 0);
        if (_index < 0 || _index >= _items.Count)
            _index = 0;

        if (_items.Count != rewards.Length)
        {
            Log.Error("The count of rewards and of RV items doesn't match!", this);
            return;
        }

        for (var step = 0; step < _items.Count; step++)
        {
            _items[step].button.Clicked.AddListener(OnClick);
            _items[step].Refresh(UIShopRVItem.State.Locked, rewards[step], arrow: step < _items.Count - 1);
        }
    }

    public void Refresh()
    {
        if (rewards.Length < _items.Count || _items.Count == 0)
            return;

        for (var step = 0; step < _items.Count; step++)
        {
            var item = _items[step];
            item.SetVisible(_bestRewards.Contains(rewards[step]));
            item.selected?.SetActive(false);
            var state = step < _index ? UIShopRVItem.State.Used : UIShopRVItem.State.Locked;
            if (step == _index)
            {
                item.selected?.SetActive(true);
                item.SetVisible(true);
                var isOpen = rvButton.CanClick() || (!rvButton.HasLimitOrCooldown() && rvButton.IsBuffering());
                state = isOpen ? UIShopRVItem.State.Available : UIShopRVItem.State.Locked;
            }
            item.Refresh(state, rewards[step], arrow: step < _items.Count - 1);
        }

        LendButton(_items[_index]);
    }

    /// <summary>The step goes dead before the advert is asked for, since a ticket answers within the request.</summary>
    public void OnClick()
    {
        if (currentItem is not { } step || !step.button.Interactable)
            return;

        step.button.Interactable = false;
        rvButton.Click();
    }

    public void OnExecute()
    {
        var position = currentItem?.Transform.Position.AsVector2() ?? default;
        RewardManager.Earn(rewardType, rewards[_index], position);
        _index = (_index + 1) % rewards.Length;
        SaveStore.Save(IndexKey, _index);
        Refresh();
    }

    public void OnInitializeView(UIView view)
    {
    }

    public void OnViewState(bool state)
    {
    }

    public void OnShowView() => Refresh();

    public void OnHideView()
    {
    }

    protected override void OnCreate()
    {
        rvButton.executeEvent.Add(OnExecute);
        rvButton.OnCooldownEnd += Refresh;
        rvButton.Answered += OnAnswered;
        GetData();
        SetupRVButton();
        rvButton.Refresh();
    }

    protected override void OnFirstFrame()
    {
        SetupItems();
        Refresh();
    }

    protected override void OnDestroy()
    {
        rvButton.OnCooldownEnd -= Refresh;
        rvButton.Answered -= OnAnswered;
    }

    // A failed advert pays nothing and raises nothing else, yet the step must come alive again.
    private void OnAnswered(bool success) => Refresh();

    private void LendButton(UIShopRVItem step)
    {
        currentItem = step;
        (rvButton.button, rvButton.loading, rvButton.rv) = (step.button, step.loading, step.rv);
        if (rvButton.cooldown)
        {
            rvButton.cooldownText = step.remainingTime;
            step.remainingTime?.Owner.SetActive(true);
        }
        else if (rvButton.limit)
        {
            rvButton.SetLimitText(step.remainingCount);
            step.remainingCount?.Owner.SetActive(true);
        }
        rvButton.Refresh();
    }

    private T Tuned<T>(string field, T fallback) => _harrowsetClass?.GetType().GetField(field)?.GetValue(_harrowsetClass) is T value ? value : fallback;
}
