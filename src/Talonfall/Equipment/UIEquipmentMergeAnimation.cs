/*
 * Plays a finished merge back on tiles of its own. SetEquipment must run before the inventory
 * changes the target; activation then writes the stats from the copy and starts Play. Play builds
 * the tiles, flies the resources in, merges the copy, and lets RevealStats show the lines before
 * the continue button appears. The copy in _targetEquipment is shared by these steps and changes
 * halfway, so the order in which they read it matters. OnDeactivate removes whatever is left, also
 * when the panel closes in the middle.
 */
using System.Globalization;
using Keel.TweenSequences;
using Item = Talonfall.Equipment.EquipmentManager.Equipment;

namespace Talonfall.Equipment;

/// <summary>
/// Shows a merge that the inventory has made: the resources shake and fly into the target, which grows, takes its new rarity and
/// shines, and then the stats that changed appear line by line. It works on a copy of the target as it was before.
/// </summary>
public sealed class UIEquipmentMergeAnimation : GameBehavior
{
    private const float PopDuration = 0.3f, ShakeDuration = 1.5f, FlightDelay = 0.5f, FlightDuration = 0.4f, GrowDuration = 0.2f, LinePause = 0.3f;

    public SceneObject? equipmentItem, stats, fx, continueParent, secondary;
    public RectTransform? mainSlot, slot1, slot2;
    public Text? mainStatName, mainStatValue, mainStatNextValue, maxLevelValue, maxLevelNextValue, secondaryStat;

    private Item? _targetEquipment;
    private List<UIEquipmentItem> _resources = [];
    private UIEquipmentItem? _mainEquipmentItem, _slot1EquipmentItem, _slot2EquipmentItem;

    /// <summary>The target as it was before the merge, as the animation shows it.</summary>
    public Item? Target => _targetEquipment;

    /// <summary>Takes a copy of the target before the inventory merges it.</summary>
    public void SetEquipment(UIEquipmentItem target, List<UIEquipmentItem> resources)
    {
        var item = target.equipment!;
        // Play calls Merge on this object later. Had it kept the grid tile's own item, that item
        // would be merged a second time after the inventory's merge.
        _targetEquipment = new Item(item.data, item.rarity, item.rarityLevel, item.level);
        // The resource tiles are kept by reference; Play only reads their items.
        _resources = resources;
    }

    public void Continue() => gameData.GetManager<UIEquipmentManager>(debug: false)?.CloseMergeAnimation();

    protected override void OnCreate()
    {
        // The markers only lend their position and scale to MakeTile, so they need not be visible.
        foreach (var marker in new[] { mainSlot, slot1, slot2 })
            marker?.Owner.SetActive(false);
    }

    protected override void OnActivate()
    {
        if (_targetEquipment is null)
            return;

        StartRoutine(Play());
        fx?.SetActive(false);
        continueParent?.SetActive(false);
        // Transparent and not inactive, so that the lines still take part in the layout that Play
        // rebuilds before they are revealed.
        stats?.Find<CanvasGroup>()?.Alpha = 0f;
        SetLayouts(true);
        WriteStats(_targetEquipment);
    }

    protected override void OnDeactivate()
    {
        foreach (var tile in new[] { _mainEquipmentItem, _slot1EquipmentItem, _slot2EquipmentItem }.Where(tile => tile.Exists()))
        {
            // Tweens are stopped before the tile goes, so that none is left moving a destroyed
            // transform.
            Tweens.Kill(tile!.Transform);
            Destroy(tile.Owner);
        }

        // Holders are still here only when the panel closes before Play has removed them. The
        // array keeps the loop independent of the child list that it empties.
        foreach (var parent in Transform.Children.Where(child => child.Owner.Name == "Item Parent").ToArray())
            Destroy(parent.Owner);
        (_mainEquipmentItem, _slot1EquipmentItem, _slot2EquipmentItem) = (null, null, null);
    }

    private void WriteStats(Item copy)
    {
        if (copy.data is not { } model)
            return;

        mainStatName?.Find<LocalisedText>()?.Term = model.mainStat.GetStatName();
        mainStatValue?.Value = $"{UIEquipmentDetails.Percent(model.GetValue(copy))}%";
        maxLevelValue?.Value = copy.GetMaxLevel().ToString(CultureInfo.CurrentCulture);
        if (copy.GetNextRaritySettings() is null)
        {
            WriteNext("", "", null);
            return;
        }

        var (nextValue, nextMaxLevel, unlocked) = UIEquipmentMerge.Preview(copy);
        WriteNext(nextValue, nextMaxLevel, unlocked);
        // This active flag is more than display: RevealStats reads it to decide whether the line
        // comes back.
        secondary?.SetActive(copy.GetNextSecondaryStat() is not null);
    }

    private Routine Play()
    {
        // The wait lets OnActivate finish first, so WriteStats reads the copy as it was before the
        // merge further down.
        yield return Wait.EndOfFrame;
        var main = _mainEquipmentItem = MakeTile(_targetEquipment!, mainSlot);
        _slot1EquipmentItem = _resources.Count > 0 ? MakeTile(_resources[0].equipment!, slot1) : null;
        _slot2EquipmentItem = _resources.Count > 1 ? MakeTile(_resources[1].equipment!, slot2) : null;
        // A lone resource takes the target's X and keeps the height of slot1, so it flies in
        // straight along the vertical.
        if (_slot1EquipmentItem is not null && _resources.Count == 1)
            _slot1EquipmentItem.Transform.LocalPosition = _slot1EquipmentItem.Transform.LocalPosition with { X = main.Transform.LocalPosition.X };

        Tween? lastFlight = null;
        // Keeping the last flight is enough, since both have the same timing: 0.5 s of delay and
        // 0.4 s of travel, 0.9 s in all.
        foreach (var resource in new[] { _slot1EquipmentItem, _slot2EquipmentItem }.OfType<UIEquipmentItem>())
            lastFlight = FlyIn(resource, main);
        // FlyIn has just added holders after the target; as the last child, the target is drawn
        // over them and the resources vanish behind it.
        main.Transform.SiblingIndex = Transform.ChildCount - 1;
        yield return Wait.For(lastFlight);

        // Each holder takes its resource tile with it, so the fields are cleared afterwards and
        // OnDeactivate has only the target left to remove.
        foreach (var parent in Transform.Children.Where(child => child.Owner.Name == "Item Parent").ToArray())
            Destroy(parent.Owner);
        (_slot1EquipmentItem, _slot2EquipmentItem) = (null, null);
        main.Transform.ScaleTo(1.7f, GrowDuration).WithEase(Ease.OutBack, 5f);
        // The tile was given this item in MakeTile, so the merge must come before Refresh for the
        // new rarity to show.
        _targetEquipment!.Merge();
        main.Refresh();
        main.Find<ShineEffect>()?.Enabled = true;
        if (fx is not null)
        {
            fx.Transform.SiblingIndex = fx.Transform.Parent!.ChildCount - 1;
            fx.SetActive(true);
            foreach (var listener in fx.FindAllInChildren<UIEquipmentListener>(includeInactive: true))
                listener.Refresh(_targetEquipment);
        }

        // Laid out at the end of this frame, with the new texts, so that the lines keep those places once the layouts are off.
        yield return Wait.EndOfFrame;
        (stats?.Transform as RectTransform)?.ForceRebuildLayouts();
        yield return Wait.Seconds(LinePause);
        yield return Wait.For(RevealStats());
        continueParent?.SetActive(true);
    }

    private UIEquipmentItem MakeTile(Item item, RectTransform? marker)
    {
        var tile = Instantiate(equipmentItem!, Transform).Get<UIEquipmentItem>();
        tile.SetEquipment(item);
        tile.SetInteractable(false);
        // Ends a tween that the new tile may already have, so that it cannot overwrite the
        // position and scale set below.
        Tweens.Kill(tile.Transform, complete: true);
        // Without a marker the tile grows to scale one at the origin.
        var scale = marker?.LocalScale ?? Vector3.One;
        tile.Transform.LocalPosition = marker?.LocalPosition ?? Vector3.Zero;
        tile.Transform.LocalScale = Vector3.Zero;
        tile.Transform.ScaleTo(scale, PopDuration).WithEase(Ease.OutBack);
        return tile;
    }

    /// <summary>
    /// The holder carries the flight and the tile inside it the shake. On one transform both tweens
    /// would write the same position. The shake lasts 1.5 s, longer than the 0.9 s flight, so the
    /// tile still trembles on arrival.
    /// </summary>
    private Tween FlyIn(UIEquipmentItem resource, UIEquipmentItem main)
    {
        // Play and OnDeactivate find the holders by this very name, so it must change in all three
        // places together.
        var parent = new SceneObject("Item Parent", new RectTransform());
        parent.Transform.SetParent(Transform, keepWorldPose: false);
        parent.Transform.LocalPosition = resource.Transform.LocalPosition;
        resource.Transform.SetParent(parent.Transform, keepWorldPose: true);
        resource.Transform.ShakePosition(new Vector3(25f, 25f, 0f), ShakeDuration, vibrato: 25);
        return parent.Transform.LocalMoveTo(main.Transform.LocalPosition, FlightDuration).WithDelay(FlightDelay).WithEase(Ease.InBack, 3f);
    }

    private Routine RevealStats()
    {
        if (stats is null)
            yield break;

        // The layouts go off before any line is hidden, or the remaining lines would close up.
        SetLayouts(false);
        stats.Find<CanvasGroup>()?.Alpha = 1f;
        stats.Find<TweenSequence>()?.Restart();
        // Read before the loop below hides every line, this one included.
        var hasSecondary = secondary?.ActiveSelf ?? false;
        var lines = stats.Transform.Children.Select(child => child.Owner).ToArray();
        foreach (var line in lines)
            line.SetActive(false);
        foreach (var line in lines)
        {
            yield return Wait.Seconds(LinePause);
            // A secondary line without a stat stays hidden but still costs its pause: four lines
            // take 4 × 0.3 + 0.3 = 1.5 s.
            line.SetActive(line != secondary || hasSecondary);
        }

        yield return Wait.Seconds(LinePause);
    }

    /// <summary>
    /// Off, the block keeps its lines where they stand while they appear one by one. The texts' own fitting goes off with the layouts,
    /// or a text shown again would fit itself to its words, and the values would leave their column.
    /// </summary>
    private void SetLayouts(bool enabled)
    {
        foreach (var layout in stats?.FindAllInChildren<LayoutGroup>(includeInactive: true) ?? [])
            layout.Enabled = enabled;
        foreach (var fitter in stats?.FindAllInChildren<SizeFitter>(includeInactive: true) ?? [])
            fitter.Enabled = enabled;
    }

    /// <summary>
    /// Writes texts only; whether the secondary line is visible is settled in WriteStats.
    /// </summary>
    private void WriteNext(string mainStat, string maxLevel, Phrase? unlocked)
    {
        mainStatNextValue?.Value = mainStat;
        maxLevelNextValue?.Value = maxLevel;
        secondaryStat?.ShowTerm(unlocked);
    }
}
