/*
 * Offers loadouts on activation, or goes straight to the next view at early levels. LoadoutManager
 * draws the offer, and one card is instantiated per loadout in the same order, so a card's index
 * is also the manager's. A routine slides the cards in; a card's PickLoadout then applies the
 * choice and replaces that routine with the dismissal, which ends by showing the next view.
 */
using Keel.UI.Views;
using Talonfall.Campaigns;

namespace Talonfall.Loadouts;

/// <summary>Deals a fresh offer of loadouts as its children whenever it becomes active, and moves on once one is picked.</summary>
public sealed class UILoadoutSpawner : GameBehavior
{
    public const string ViewName = "Loadout";

    private const int OfferSize = 2;
    private const float SlideDuration = 0.3f;

    public string nextView = "Drag";

    /// <summary>The template of a card.</summary>
    public SceneObject loadout = null!;

    public LayoutGroup horizontalLayoutGroup = null!;
    public CanvasGroup? canvasGroup;
    public List<UILoadout> loadouts = [];

    /// <summary>Takes a card out of sight in a window of any shape.</summary>
    private float SlideDistance => Screen.Height / Transform.WorldScale.Y;

    public void PickLoadout(int index, UILoadout card)
    {
        if (!gameData.TryGetManager(out LoadoutManager? manager))
            return;

        manager.PickLoadout(index);

        // The cards may still be sliding in, and the end of that would lay them out again.
        StopAllRoutines();
        StartRoutine(DismissCards(card));
    }

    protected override void OnActivate()
    {
        // The bound is inclusive: with a value of 3, level 3 still skips the offer and level 4
        // gets one.
        if (gameData.levelNumber.value <= gameData.loadoutAfterLevel.value)
        {
            UIView.Show(nextView);
            return;
        }

        horizontalLayoutGroup.Enabled = true;
        Owner.DestroyAllChildren();
        canvasGroup?.Alpha = 0f;
        loadouts.Clear();
        if (!gameData.TryGetManager(out LoadoutManager? manager))
            return;

        var forced = ChooseForcedDifficulty();
        // With nothing forced, the last argument falls to Easy, which the manager ignores because
        // the flag is false.
        Deal(manager.GenerateLoadouts(OfferSize, forced.HasValue, forced.GetValueOrDefault()));
        StartRoutine(SlideCardsIn());
    }

    private LoadoutManager.Difficulty? ChooseForcedDifficulty()
    {
        var mission = CampaignManager.Current?.currentCampaign?.GetCurrentLevelData();
        if (gameData.loadoutCampaignForcedHard.value && mission is { overrideLoadoutDifficulty: true })
            return mission.loadoutDifficulty;

        var isHard = gameData.levelNumber.value > gameData.loadoutForcedHardLoadoutLevelThreshold.value
            && Rng.Value() < gameData.loadoutForcedHardLoadoutProbability.value;
        return isHard ? LoadoutManager.Difficulty.Hard : null;
    }

    private void Deal(List<LoadoutManager.Loadout> offer)
    {
        foreach (var (index, offered) in offer.Index())
        {
            var root = Instantiate(loadout, Transform);
            var card = root.FindInChildren<UILoadout>()!;
            card.parent = root.Transform;
            // Two cards are each compared with the other. A weapon trial yields a single loadout,
            // which is its own rival, so nothing on it counts as better.
            card.SetLoadout(this, offered, index, other: index == 0 ? offer[^1] : offer[0]);
            loadouts.Add(card);
        }
    }

    private Routine SlideCardsIn()
    {
        // The layout must have placed the cards before their positions are read as targets; it is
        // then switched off so as not to fight the tweens.
        yield return Wait.EndOfFrame;
        horizontalLayoutGroup.Enabled = false;
        canvasGroup?.Alpha = 1f;
        foreach (var (index, card) in loadouts.Index())
        {
            var place = card.parent.LocalPosition;
            card.parent.LocalPosition += Vector3.Down * SlideDistance;
            card.parent.LocalMoveTo(place, SlideDuration).WithDelay(0.2f + 0.1f * index);
        }

        // The second card lands last, at 0.2 + 0.1 + 0.3 = 0.6 seconds, so the layout returns only
        // after that.
        yield return Wait.Seconds(0.7f);
        horizontalLayoutGroup.Enabled = true;
    }

    private Routine DismissCards(UILoadout picked)
    {
        horizontalLayoutGroup.Enabled = false;
        foreach (var card in loadouts)
            card.button.Interactable = false;
        yield return Wait.EndOfFrame;

        foreach (var card in loadouts)
        {
            card.selected?.SetActive(card == picked);
            card.gradientEffect?.Enabled = card == picked;
            // The picked card finishes its slide at once, while another stops where it is and
            // leaves relative to that point.
            Tweens.Kill(card.parent, complete: card == picked);
            if (card == picked)
                card.parent.ScaleTo(Vector3.One * 1.05f, 0.2f);
            else
                card.parent.LocalMoveTo(Vector3.Down * SlideDistance, SlideDuration).Relative();
        }

        yield return Wait.Seconds(0.5f);
        UIView.Show(nextView);
    }
}
