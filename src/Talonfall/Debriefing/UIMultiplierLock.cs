namespace Talonfall.Debriefing;

/// <summary>Says that the multiplier is locked exactly while the reward panel will not offer it, and never over a bar that swings.</summary>
public sealed class UIMultiplierLock : GameBehavior
{
    public UIRewardPanel panel = null!;
    public SceneObject locked = null!;

    protected override void OnActivate() => locked.SetActive(!panel.OffersMultiplier);
}
