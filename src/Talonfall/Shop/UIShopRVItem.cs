using Talonfall.Rewards;

namespace Talonfall.Shop;

/// <summary>One step of an advert ladder: open while it can be watched, spent, or locked with its amount shown or hidden.</summary>
public sealed class UIShopRVItem : GameBehavior
{
    private const string Hidden = "??";

    public UIRewardsItem rewardsItem = null!;
    public UIRewardsItem lockedItem = null!;

    /// <summary>The cooldown's countdown, on the current step.</summary>
    public Text? remainingTime;

    /// <summary>The adverts left today, on the current step.</summary>
    public Text? remainingCount;

    public SceneObject? loading;
    public SceneObject? rv;
    public SceneObject available = null!;
    public SceneObject used = null!;
    public SceneObject locked = null!;

    /// <summary>Leads on to the next step.</summary>
    public SceneObject? arrow;

    /// <summary>Marks the current step.</summary>
    public SceneObject? selected;

    public Button button = null!;

    private string? _initialName;

    public enum State { Available, Used, Locked }

    public void Refresh(State state, int value, bool arrow)
    {
        _initialName ??= Owner.Name;
        this.arrow?.SetActive(arrow);
        rewardsItem.SetValue(value);
        available.SetActive(state == State.Available);
        used.SetActive(state == State.Used);
        locked.SetActive(state == State.Locked);
        button.Interactable = state == State.Available;
        remainingTime?.Owner.SetActive(false);
        remainingCount?.Owner.SetActive(false);
        Owner.Name = $"{_initialName} - {state} - {rewardsItem.value?.Value}";

        if (selected is { ActiveSelf: true } mark && state != State.Used)
        {
            var face = state == State.Available ? available : locked;
            mark.Transform.SetParent(face.Transform, keepWorldPose: false);
            mark.Transform.SiblingIndex = state == State.Available ? 0 : face.Transform.ChildCount - 1;
        }
    }

    /// <summary>A locked step tells its amount only when it is among the best.</summary>
    public void SetVisible(bool visible)
    {
        if (lockedItem.value is { } label)
            label.Value = visible ? rewardsItem.value?.Value ?? "" : Hidden;
    }
}
