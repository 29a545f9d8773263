/*
 * Keeps a tile for each owned item and passes clicks to the panel that is open. A call to Refresh
 * only sets a flag; the next OnFrame drops any pass still running and starts RefreshRoutine, which
 * removes the tiles of lost items, makes the missing ones and then sorts. Tile clicks go to the
 * merge panel while it is open, otherwise to the details. The merge badges follow the inventory's
 * event, subscribed to on the first frame and released on destruction.
 */
namespace Talonfall.Equipment;

/// <summary>
/// The inventory screen: a grid of every owned item beside one panel at a time (the worn items, one item's details, the merge or
/// its animation). The grid follows the inventory by refreshes, which make tiles ten a frame and sort them.
/// </summary>
public sealed partial class UIEquipmentManager : GameBehavior
{
    private const int TilesPerFrame = 10;

    public SortMode sortMode;
    public Text? sortText;
    public Transform? grid;
    public SceneObject? equipmentItem;
    public Button? mergeButton;
    public SceneObject? mergeBadge;
    public UIEquipmentEquipped? equippedPanel;
    public UIEquipmentDetails? detailsPanel;
    public UIEquipmentMerge? mergePanel;
    public UIEquipmentMergeAnimation? mergeAnimationPanel;

    /// <summary>Switches off the tiles that are far out of sight.</summary>
    public bool disableHidden = true;

    /// <summary>
    /// SpawnItem moves a tile from this list to itemsUsed and DestroyItem moves it back, so a tile
    /// is in one of the two at a time.
    /// </summary>
    public readonly List<UIEquipmentItem> itemsPool = [];
    public readonly List<UIEquipmentItem> itemsUsed = [];

    /// <summary>In the order in which they were added, which sorting starts from.</summary>
    public readonly List<UIEquipmentItem> equipmentItems = [];

    internal bool _refresh;

    private LocalisedText? _sortLocalize;
    private Component? _panel;
    private float _disablingRange;
    private float _screenCenter;
    private bool _firstRefresh = true;

    public enum SortMode
    {
        Rarity,
        Level,
        Type,
        Family,
    }

    public Component? CurrentPanel => _panel;

    /// <summary>
    /// Without the null test, having no panel open would equal an unassigned mergePanel, and
    /// ItemClick would then call into null.
    /// </summary>
    private bool IsMerging => _panel is not null && _panel == mergePanel;

    public void Refresh() => _refresh = true;

    /// <summary>
    /// Shows the given panel and hides the others; null hides all four.
    /// </summary>
    public void SetPanel(Component? panel)
    {
        _panel = panel;
        Component?[] panels = [equippedPanel, detailsPanel, mergePanel, mergeAnimationPanel];
        foreach (var each in panels)
            each?.Owner.SetActive(each == panel);
        mergeButton?.Owner.SetActive(panel != mergePanel && panel != mergeAnimationPanel);
    }

    public void EquipmentChange()
    {
        Refresh();
        SetPanel(equippedPanel);
        // If the worn items were showing already, SetPanel activates nothing, so they are
        // refreshed here. After a real switch this second call is harmless, as slots that show the
        // right item are skipped.
        equippedPanel?.Refresh();
    }

    public void ItemClick(UIEquipmentItem tile)
    {
        if (IsMerging)
            mergePanel!.ItemClick(tile);
        else
            EquipmentDetails(tile);
    }

    public void EquipmentDetails(UIEquipmentItem tile)
    {
        if (detailsPanel is null)
            return;

        // A second click on the same item closes its details. The null test keeps an empty panel
        // and an empty tile from passing as the same item.
        if (_panel == detailsPanel && detailsPanel.equipment is not null && detailsPanel.equipment == tile.equipment)
        {
            detailsPanel.equipment = null;
            SetPanel(equippedPanel);
            return;
        }

        if (tile.equipment is null)
            return;

        // Shown first, so that the panel is alive when it is given the item.
        SetPanel(detailsPanel);
        detailsPanel.SetEquipment(tile.equipment);
    }

    public void MergeSelect(UIEquipmentItem tile) => mergePanel?.ItemClick(tile);

    public void EmptyClick()
    {
        if (IsMerging)
            mergePanel!.EmptyClick();
        else if (_panel is not null && _panel == detailsPanel)
            SetPanel(equippedPanel);
    }

    public void Close() => SetPanel(equippedPanel);

    public void OpenMerge() => SetPanel(mergePanel);

    public void MergeAnimation() => SetPanel(mergeAnimationPanel);

    public void CloseMergeAnimation() => SetPanel(mergePanel);

    public void NextSortMode()
    {
        // Wraps from Family back to Rarity: (3 + 1) % 4 = 0. The 4 is the number of modes and must
        // grow with the enum.
        sortMode = (SortMode)(((int)sortMode + 1) % 4);
        Refresh();
    }

    public void SetDisableHidden(bool value) => disableHidden = value;

    /// <summary>Which tiles the merge panel lets the player pick, given its target's tile or none.</summary>
    public void RefreshMergeableResources(UIEquipmentItem? target)
    {
        // Items at the top rarity are ruled out even before a target is chosen. The other tiles
        // keep their state until there is one, or until ResetMergeableResources.
        foreach (var tile in equipmentItems.Where(tile => tile.equipment is { } item && item.IsMaxRarity()))
            tile.SetValid(false);
        if (target is null || !target.Exists() || target.equipment is not { data: not null } goal || mergePanel is null)
            return;

        var isComplete = mergePanel.IsMergeValid();
        // Once the merge has all it needs, every other tile becomes invalid, except that SetValid
        // passes over those already chosen.
        foreach (var tile in equipmentItems.Where(tile => tile != target))
            tile.SetValid(!isComplete && tile.equipment is { } item && goal.allMergeResources.Contains(item) && !item.IsMaxRarity());
    }

    public void ResetMergeableResources()
    {
        foreach (var tile in equipmentItems)
            tile.SetValid(true);
    }

    public void OnMergeableEquipmentRefresh()
    {
        foreach (var tile in equipmentItems)
        {
            tile.Refresh();
            tile.badge?.SetActive(IsMerging && tile.equipment is { isMergeable: true });
        }

        mergeBadge?.SetActive(equipmentItems.Exists(tile => tile.equipment is { isMergeable: true }));

        // Items can come while the screen stands, from a loot box opened over it.
        if (Owner.ActiveInHierarchy && gameData.GetManager<EquipmentManager>(debug: false) is { } inventory && inventory.equipmentsInventory.Count != equipmentItems.Count)
            Refresh();
    }

    protected override void OnActivate()
    {
        Refresh();
        SetPanel(equippedPanel);
        // Half a screen plus a margin of 50: at a height of 1080 the centre is 540 and the range
        // 590, so tiles are hidden below -50 and above 1130.
        _disablingRange = Screen.Height / 2f + 50f;
        _screenCenter = Screen.Height / 2f;
    }

    protected override void OnFirstFrame()
    {
        Refresh();
        mergeButton?.Clicked.AddListener(OpenMerge);
        if (gameData.TryGetManager(out EquipmentManager? inventory))
            inventory.OnMergeableEquipmentsRefresh += OnMergeableEquipmentRefresh;
    }

    protected override void OnDestroy()
    {
        if (gameData.TryGetManager(out EquipmentManager? inventory, debug: false))
            inventory.OnMergeableEquipmentsRefresh -= OnMergeableEquipmentRefresh;
    }

    protected override void OnFrame()
    {
        if (_refresh)
        {
            // A pass cut short loses nothing: the tiles it made are in equipmentItems already, and
            // the new pass makes only those still missing.
            StopAllRoutines();
            StartRoutine(RefreshRoutine());
        }

        HideFarTiles();
    }

    private Routine RefreshRoutine()
    {
        _refresh = false;
        // The flag is cleared only at the end of a pass. If the first one is cut short, the next
        // still counts as first and shows the grid that was hidden.
        var isFirst = _firstRefresh;
        if (isFirst)
            grid?.Owner.SetActive(false);

        yield return Wait.For(ItemRoutine());
        SortItems();
        _sortLocalize ??= sortText?.Find<LocalisedText>();
        _sortLocalize?.Term = $"{sortMode.ToString().ToLowerInvariant()}";
        if (isFirst)
            grid?.Owner.SetActive(true);
        _firstRefresh = false;
    }

    private Routine ItemRoutine()
    {
        if (!gameData.TryGetManager(out EquipmentManager? inventory))
            yield break;

        inventory.Refresh();
        // Works on a copy, because DestroyItem removes from equipmentItems during the loop.
        foreach (var tile in equipmentItems.ToArray().Where(tile => tile.equipment is not { } item || !inventory.equipmentsInventory.Contains(item)))
            DestroyItem(tile);

        var made = 0;
        // The copy lets the inventory change while this loop waits between frames.
        foreach (var item in inventory.equipmentsInventory.ToArray())
        {
            if (equipmentItems.Exists(tile => tile.equipment == item))
                continue;

            SpawnItem(item);
            if (++made == TilesPerFrame)
            {
                made = 0;
                yield return Wait.EndOfFrame;
            }
        }

        OnMergeableEquipmentRefresh();
    }

    private void HideFarTiles()
    {
        foreach (var tile in equipmentItems)
        {
            if (!tile.Exists() || tile.container is not { Owner.ActiveSelf: true })
                continue;

            // Hidden tiles are measured too, so that they come back once scrolled into range, or
            // at once when disableHidden is turned off.
            var y = ((RectTransform)tile.Transform).ScreenRect.Center.Y;
            var isFar = y < _screenCenter - _disablingRange || y > _screenCenter + _disablingRange;
            var shouldShow = !isFar || !disableHidden;
            if (tile.Owner.ActiveSelf != shouldShow)
                tile.Owner.SetActive(shouldShow);
        }
    }
}
