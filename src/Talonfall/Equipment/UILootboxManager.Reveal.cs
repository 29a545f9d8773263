/*
 * Runs the opening of lootboxes as a sliding strip of tiles. Reveal calls Setup once to build the
 * strip, then repeats Spin and Details for each prize; Details sets _isWaiting, which holds the
 * loop until it is cleared. Recap shows the earned items together. SpawnItem and DestroyItem move
 * tiles between itemsPool and itemsUsed, while _items lists those spawned and not yet returned. A
 * tile's container, not the tile, is what the strip orders and moves, and SetLayout turns the
 * layout group on just when places must be computed.
 */
using Item = Talonfall.Equipment.EquipmentManager.Equipment;

namespace Talonfall.Equipment;

public sealed partial class UILootboxManager
{
    private const float SettleDuration = 0.5f, RevealDuration = 0.3f, RecapPop = 0.3f;

    public UIEquipmentItem SpawnItem(Item item)
    {
        UIEquipmentItem tile;
        // Tiles are taken from the front and returned at the back, so the one idle longest is used
        // first.
        if (itemsPool.Count > 0)
        {
            tile = itemsPool[0];
            itemsPool.RemoveAt(0);
        }
        else
        {
            tile = Instantiate(equipmentItem!, layout).Get<UIEquipmentItem>();
            tile.container = Containers.Wrap(tile, layout!);
        }

        itemsUsed.Add(tile);
        tile.SetEquipment(item);
        tile.SetInteractable(false);
        tile.Owner.SetActive(true);
        // The tile is active but its container is not, so it stays unseen until the caller shows
        // the container: Setup does so for the whole strip at once, Recap tile by tile.
        tile.container!.Owner.SetActive(false);
        if (!_items.Contains(tile))
            _items.Add(tile);
        return tile;
    }

    /// <summary>Back to the pool. A tile that is not in use is left alone, so that no tile is lent out twice.</summary>
    public void DestroyItem(UIEquipmentItem tile)
    {
        _items.Remove(tile);
        if (!itemsUsed.Remove(tile))
            return;

        tile.Owner.SetActive(false);
        if (tile.container is { } container)
        {
            // Details and Recap move containers to other parents, so a returned one goes back
            // under the strip, as its last child.
            container.SetParent(layout, keepWorldPose: false);
            container.SiblingIndex = layout!.ChildCount - 1;
            container.Owner.SetActive(false);
            tile.Transform.SetParent(container, keepWorldPose: false);
            // Recap shrinks its tiles to zero; without this a reused tile could stay invisible.
            tile.Transform.LocalScale = Vector3.One;
            ((RectTransform)tile.Transform).SetOffsets(Vector2.Zero, Vector2.Zero);
        }

        itemsPool.Add(tile);
    }

    private Routine Reveal()
    {
        _isAnimating = true;
        yield return Wait.For(Setup());
        while (true)
        {
            // The first pass goes straight through, because Setup has cleared the flag. The loop
            // does not advance _lootIndex itself, so that must be done by the time the flag is
            // cleared again.
            yield return Wait.Until(() => !_isWaiting);
            yield return Wait.For(Spin());
            yield return Wait.For(Details());
            _isAnimating = false;
            // With three prizes the routine ends after index 2.
            if (_lootIndex >= _lootCount - 1)
                yield break;
        }
    }

    private Routine Setup()
    {
        yield return Wait.EndOfFrame;
        SetLayout(false);
        _isWaiting = false;
        Tweens.Kill(layout, complete: true);
        layout!.LocalPosition = _initialPosition;
        // DestroyItem removes from _items, so the loop runs over a copy.
        foreach (var tile in _items.ToArray())
            DestroyItem(tile);
        _items.Clear();
        _earnedEquipmentItems.Clear();
        barParent?.Transform.LocalPosition = Vector3.Zero;
        foreach (var part in new[] { detailsSlot?.Owner, detailsParent, continueButton, recap })
            part?.SetActive(false);
        SetCursors(true);
        ReleaseCurrent();

        yield return Wait.EndOfFrame;
        SpawnFillers(fillerCount.Y);

        List<int> slots = [];
        for (var i = 0; i < _lootCount - 1; i++)
        {
            yield return Wait.EndOfFrame;
            // Notes the last tile before each run of fillers as a place for a prize. With five
            // fillers at the start the first slot is 4; after a run of four more the next is 8.
            // The one added after the loop brings the count to _lootCount.
            slots.Add(_items.Count - 1);
            var group = 0;
            // The limit is drawn anew on each pass: for 2 and 5 the run has at least two fillers
            // and at most five.
            while (group < Rng.Range(fillerCount.X, fillerCount.Y + 1))
            {
                SpawnFillers(1);
                group++;
            }
        }

        slots.Add(_items.Count - 1);
        SpawnFillers(fillerCount.Y);
        // Prizes are spawned behind the fillers and reach their positions only in Place.
        foreach (var item in _earnedEquipments)
            _earnedEquipmentItems.Add(SpawnItem(item));
        _currentEquipmentItem = _earnedEquipmentItems.FirstOrDefault();

        yield return Wait.EndOfFrame;
        SetLayout(true);
        foreach (var tile in _items)
            tile.container!.Owner.SetActive(true);

        yield return Wait.EndOfFrame;
        Place(slots);
        chest?.SetActive(false);
        barParent?.SetActive(true);
        layout.Owner.SetActive(true);

        yield return Wait.EndOfFrame;
        SetLayout(false);
    }

    /// <summary>Fillers are rolled like prizes, and count towards the box's pity, but nobody gets them.</summary>
    private void SpawnFillers(int count)
    {
        for (var i = 0; i < count; i++)
            SpawnItem(_lootbox!.GetEquipment());
    }

    private void Place(List<int> slots)
    {
        if (_earnedEquipmentItems.Count == 1)
        {
            var fraction = Rng.Range(earningsPosition.X, earningsPosition.Y);
            // A fraction of 0.8 on a strip of 50 tiles gives index 40.
            _earnedEquipmentItems[0].container!.SiblingIndex = (int)(fraction * _items.Count);
            return;
        }

        var free = slots.ToList();
        foreach (var tile in _earnedEquipmentItems)
        {
            // Each slot is removed once drawn, so no two prizes share one, and their order along
            // the strip is random.
            var pick = Rng.Range(0, free.Count);
            tile.container!.SiblingIndex = free[pick];
            free.RemoveAt(pick);
        }
    }

    private Routine Spin()
    {
        // One frame with the layout on gives the containers their current places, which the target
        // below is read from.
        SetLayout(true);
        yield return Wait.EndOfFrame;
        SetLayout(false);
        var scale = layout!.LocalScale;
        layout.LocalScale = scale with { Y = 0f };
        layout.ScaleTo(scale, 0.3f).WithEase(Ease.OutBack);

        // Moving the strip by the negative of the container's X brings that container to the
        // strip's starting point: a container at 1200 needs the strip at -1200.
        var target = -_currentEquipmentItem!.container!.LocalPosition.X;
        var x = layout.LocalPosition.X;
        // The strip overshoots in its direction of travel and then settles back. From 0 to -1200
        // with an offset of 80, it slides to -1280 first.
        var past = x < target ? target + spinOffset : target - spinOffset;
        // Three prizes give 0, 0.5 and 1 on the duration curve; a single prize takes 0, which
        // avoids dividing by zero.
        var progress = _lootCount > 1 ? _lootIndex / (_lootCount - 1f) : 0f;
        yield return Wait.For(SlideTo(past, spinDurationCurve.Evaluate(progress)).WithEase(spinEase));
        Tweens.Kill(layout);
        yield return Wait.For(SlideTo(target, SettleDuration).WithEase(Ease.OutBack, 1.5f));
    }

    /// <summary>
    /// Changes X alone and reads the rest of the position at each step, so Y and Z stay as they
    /// are.
    /// </summary>
    private ValueTween<float> SlideTo(float x, float duration) =>
        Tweens.To(layout, () => layout!.LocalPosition.X, value => layout!.LocalPosition = layout.LocalPosition with { X = value }, x, duration);

    private Routine Details()
    {
        var tile = _currentEquipmentItem!;
        var item = tile.equipment!;
        SetLayout(true);
        detailsParent?.SetActive(true);
        detailsSlot?.Owner.SetActive(true);

        // The model's name is its id in the saves; the player reads the name of its term.
        equipmentName?.Find<LocalisedText>()?.Term = $"Equipment/equipment_name_{item.data?.Name ?? item.dataName}";
        equipmentRarity?.Find<LocalisedText>()?.Term = $"Equipment/{item.rarity.ToString().ToLowerInvariant()}";
        equipmentRarity?.Color = gameData.equipmentSettings.GetColor(item.rarity);
        if (equipmentName is not null)
        {
            // Its place is read once a slide still running has come to its end.
            var name = equipmentName.Transform;
            Tweens.Kill(name, complete: true);
            var place = name.LocalPosition;
            name.LocalPosition = place with { Y = name.Position.Y + 500f };
            name.LocalMoveTo(place, RevealDuration);
        }

        var container = tile.container!;
        // An empty of the same size takes the container's index, so the strip does not close up
        // when the prize leaves it. The index must be read before the container gets its new
        // parent.
        _empty = new SceneObject("Empty", new RectTransform { SizeDelta = ((RectTransform)container).SizeDelta, LocalScale = container.LocalScale })
            .Transform as RectTransform;
        _empty!.SetParent(layout, keepWorldPose: false);
        _empty.SiblingIndex = container.SiblingIndex;
        container.SetParent(barParent!.Transform, keepWorldPose: true);
        container.MoveTo(detailsSlot!.Position, RevealDuration);
        Tweens.Kill(barParent.Transform, complete: true);
        barParent.Transform.LocalMoveTo(new Vector3(0f, -300f, 0f), RevealDuration);
        SetCursors(false);

        yield return Wait.EndOfFrame;
        SetLayout(false);
        continueButton?.SetActive(true);
        // Stops the loop in Reveal before the next spin.
        _isWaiting = true;
    }

    private Routine Recap()
    {
        _isInRecap = true;
        foreach (var part in new[] { barParent, detailsParent, continueButton, detailsSlot?.Owner })
            part?.SetActive(false);
        recap?.SetActive(true);
        recapTap?.SetActive(false);

        // These are further tiles for the same items, beside those still on the strip.
        var tiles = _earnedEquipments.Select(SpawnItem).ToList();
        foreach (var tile in tiles)
        {
            tile.container!.Owner.SetActive(true);
            tile.container.SetParent(recapLayout, keepWorldPose: false);
            tile.Transform.LocalScale = Vector3.Zero;
        }

        foreach (var (k, tile) in tiles.Index())
        {
            tile.Transform.ScaleTo(1f, RecapPop).WithEase(Ease.OutBack, 2f).WithDelay(0.01f * k);
            // The wait grows with the number of tiles: ten wait 0.1 s each, so the loop takes 1 s,
            // and the k-th tile starts 0.01 × k s after its turn.
            yield return Wait.Seconds(0.01f * tiles.Count);
        }

        yield return Wait.Seconds(0.5f);
        recapTap?.SetActive(true);
    }

    private void SetLayout(bool enabled) => _layoutGroup?.Enabled = enabled;
}
