using Keel.UI.Views;

namespace Talonfall.Debriefing;

/// <summary>Lets a switch decide whether a view hides itself after its duration.</summary>
public sealed class UIRewardAB : GameBehavior
{
    public required UIView view;
    public required KeelBool reward;

    protected override void OnCreate() => view.hasDuration = reward.value;
}
