using Keel.UI.Views;
using Item = Talonfall.Equipment.EquipmentManager.Equipment;

namespace Talonfall.Equipment;

/// <summary>
/// The opening of loot boxes. The chest rolls the items and adds them to the inventory at once; a strip of tiles, mostly fillers
/// rolled from the same box, then slides to each earned item in turn, from the lowest row to the highest, and a recap ends it.
/// </summary>
public sealed partial class UILootboxManager : GameBehavior
{
    public const string ViewName = "Lootbox";

    private const float ScaleAtCenter = 1.3f;

    public Curve spinDurationCurve = Curve.Linear((0f, 2.5f), (1f, 1.2f));
    public float spinOffset = 20f;
    public Ease spinEase = Ease.OutQuad;

    /// <summary>Fillers between two earned items, from X to Y; Y also at both ends.</summary>
    public Vector2Int fillerCount = new(4, 6);

    /// <summary>For one item: the range of the strip's fraction at which it is placed.</summary>
    public Vector2 earningsPosition = new(0.35f, 0.65f);

    public LootboxData? defaultLootbox;
    public SceneObject? equipmentItem;
    public RectTransform? layout;
    public SceneObject? chest, continueButton, barParent, detailsParent, recap, recapTap;
    public RectTransform? recapLayout, detailsSlot;
    /// <summary>The revealed item's name and rarity, in the player's language.</summary>
    public Text? equipmentName, equipmentRarity;
    public SceneObject[] cursor = [];
    public bool disableHidden = true;

    public readonly List<UIEquipmentItem> itemsPool = [];
    public readonly List<UIEquipmentItem> itemsUsed = [];

    private readonly List<Item> _earnedEquipments = [];
    private readonly List<UIEquipmentItem> _earnedEquipmentItems = [];
    private readonly List<UIEquipmentItem> _items = [];
    private LayoutGroup? _layoutGroup;
    private LootboxData? _lootbox;
    private int _lootboxLevel;
    private int _lootCount;
    private int _lootIndex;
    private Vector3 _initialPosition;
    private UIEquipmentItem? _currentEquipmentItem;
    private bool _isAnimating;
    private bool _isWaiting;
    private bool _isOpened;
    private bool _isInRecap;
    private RectTransform? _empty;
    private float _screenCenter;
    private float _scaleRange = 500f;
    private float _disablingRange;

    /// <summary>The items of the latest opening, from the lowest row to the highest.</summary>
    public IReadOnlyList<Item> EarnedEquipments => _earnedEquipments;

    /// <summary>The item whose tile is being shown, or none.</summary>
    public Item? Revealed => _isWaiting ? _currentEquipmentItem?.equipment : null;

    public bool IsInRecap => _isInRecap;

    public void OneLootbox() => ShowLootbox(defaultLootbox, 1, 1);

    public void TenLootbox() => ShowLootbox(defaultLootbox, 1, 10);

    public void ShowLootbox(LootboxData? box, int level, int count)
    {
        (_lootbox, _lootboxLevel, _lootCount, _lootIndex, _isOpened) = (box, level, count, 0, false);
        UIView.Show(ViewName);
    }

    /// <summary>Rolls and awards the items of the box that was set, once per showing.</summary>
    public void OpenLootbox()
    {
        if (_lootbox is null || _lootCount <= 0)
        {
            Log.Warning("UILootboxManager - There is no loot box to open", this);
            return;
        }

        if (_isOpened)
            return;

        _isOpened = true;
        _earnedEquipments.Clear();
        var inventory = gameData.GetManager<EquipmentManager>();
        for (var i = 0; i < _lootCount; i++)
        {
            var item = _lootbox.GetEquipment();
            _earnedEquipments.Add(item);
            inventory?.AddEquipment(item);
        }

        // Stable, so that items of one row keep the order in which they were rolled.
        List<Item> sorted = [.. _earnedEquipments.OrderBy(item => item.rarityIndex)];
        _earnedEquipments.Clear();
        _earnedEquipments.AddRange(sorted);
        if (Owner.ActiveInHierarchy)
        {
            StopAllRoutines();
            StartRoutine(Reveal());
        }
    }

    public void Continue()
    {
        // The recap closes once it says so, so that the tap that ends the last item cannot skip it.
        if (_isAnimating || (_isInRecap && recapTap is { ActiveSelf: false }))
            return;

        if (_lootCount == 1 || _isInRecap)
            Close();
        else if (_isWaiting)
            Next();
    }

    public void Next()
    {
        _isWaiting = false;
        _lootIndex++;
        DestroyEmpty();
        SetCursors(true);
        detailsParent?.SetActive(false);
        continueButton?.SetActive(false);
        ReleaseCurrent();
        if (barParent is not null)
        {
            Tweens.Kill(barParent.Transform, complete: true);
            barParent.Transform.LocalMoveTo(Vector3.Zero, 0.05f);
        }

        if (_lootIndex < _earnedEquipmentItems.Count)
            _currentEquipmentItem = _earnedEquipmentItems[_lootIndex];
        if (_lootIndex == _lootCount)
            StartRoutine(Recap());
    }

    public void Close() => UIView.Hide(ViewName);

    public void SetDisableHidden(bool value) => disableHidden = value;

    protected override void OnCreate()
    {
        _initialPosition = layout?.LocalPosition ?? Vector3.Zero;
        _layoutGroup = layout?.Find<LayoutGroup>();
    }

    protected override void OnActivate()
    {
        chest?.SetActive(true);
        foreach (var part in new[] { layout?.Owner, barParent, detailsParent, detailsSlot?.Owner, continueButton, recap })
            part?.SetActive(false);
        _disablingRange = Screen.Width * 0.5f + 1000f;
        _isInRecap = false;
    }

    protected override void OnDeactivate()
    {
        foreach (var tile in _items.ToArray())
            DestroyItem(tile);
        _items.Clear();
        ReleaseCurrent();
        foreach (var tile in itemsUsed.ToArray())
            DestroyItem(tile);
        DestroyEmpty();
        (_isAnimating, _isWaiting, _isInRecap) = (false, false, false);

        // The box is spent: a later showing that does not come with a box of its own has nothing to open.
        _lootbox = null;
    }

    protected override void OnFrame()
    {
        if (barParent is not { ActiveInHierarchy: true })
            return;

        _screenCenter = Screen.Width * 0.5f;
        foreach (var tile in _items)
        {
            var x = ((RectTransform)tile.Transform).ScreenRect.Center.X;
            var isFar = x < _screenCenter - _disablingRange || x > _screenCenter + _disablingRange;
            var shouldShow = !isFar || !disableHidden;
            if (tile.Owner.ActiveSelf != shouldShow)
                tile.Owner.SetActive(shouldShow);
            tile.Transform.LocalScale = new Vector3(ScaleAt(x - _screenCenter));
        }
    }

    /// <summary>The size of a tile in the strip, which swells as it nears the centre.</summary>
    public float ScaleAt(float offCenter) =>
        MathF.Abs(offCenter) >= _scaleRange ? 1f : float.Lerp(ScaleAtCenter, 1f, MathF.Abs(offCenter) / _scaleRange);

    /// <summary>Releases the tile being shown once, however many ways lead there.</summary>
    private void ReleaseCurrent()
    {
        if (_currentEquipmentItem is { } current)
            DestroyItem(current);
        _currentEquipmentItem = null;
    }

    private void DestroyEmpty()
    {
        if (_empty.Exists())
            Destroy(_empty!.Owner);
        _empty = null;
    }

    private void SetCursors(bool visible)
    {
        foreach (var mark in cursor)
            mark.SetActive(visible);
    }
}
