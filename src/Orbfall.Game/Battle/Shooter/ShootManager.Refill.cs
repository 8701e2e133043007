/*
 * Decides which items wait in the shooter and brings them to their slots. CheckRefill finishes
 * running animations, lets _restock trim, replace and fill _shootBuffer, then places or turns the
 * items while _shooterRunning blocks input. Kinds come from the record in replay mode, and
 * otherwise from the level's sets or DifficultyLogic.
 */
namespace Orbfall.Game;

// What the shooter loads, and when.
internal sealed partial class ShootManager
{
    private readonly List<ItemType> _acceptItemTypes = [];
    private int _maxBuffer = Const.ShooterCapacity;
    /// <summary>
    /// Counts refills from 1 and is raised before each use, even if nothing gets loaded. It picks
    /// both the recorded shot and the scripted set, so an extra step would shift all later loads.
    /// </summary>
    private int _curSerial;

    /// <summary>After this many rounds without an elimination <see cref="DifficultyLogic"/> may choose the colour.</summary>
    public int UseSmartRandomRequireUnEliminateTimes { get; set; }

    /// <summary>Opens the third slot for the rest of the match.</summary>
    public void ChangeMaxBuffer()
    {
        _maxBuffer = _slots.Length;
        Process.Launch(CheckRefill(skipAnim: true));
    }

    /// <summary>Fits the buffer to the moves left and the colours in view, then turns every item to its slot.</summary>
    public IEnumerator<Wait> CheckRefill(bool skipAnim)
    {
        _killSlotAnims(complete: true);
        _shooterRunning = true;
        _restock();

        // With three slots, the items for slots 0 and 1 turn in from 1 and 2, while slot 2 is
        // given itself as its start, which makes its item grow in place.
        if (skipAnim)
            _putInSlots();
        else if (_shootBuffer.Count > 0)
            yield return _refillAnim = _turnToSlots(from: slot => Math.Min(slot + 1, _maxBuffer - 1));
        _shooterRunning = false;
    }

    public void ClearShootBuffer()
    {
        _killSlotAnims(complete: false);
        _recycleBuffer();
    }

    private static Item? _load(ItemType kind, int slot)
    {
        if (kind == ItemType.None || ItemMgr.CreateItem(kind, null) is not { } item)
            return null;
        Match.Shooter?.Attach(item.ItemTransform);
        _initRefillPosAndScale(item.ItemTransform, slot);
        item.SetShooterLayer();
        return item;
    }

    private Item? _loadWaiting(ItemType kind, int slot)
    {
        var item = _load(kind, slot);
        // An item loaded while a booster is up stays hidden until UseProp brings the bubbles back.
        item?.ItemTransform.Active = _shootType == MatchPropType.None;
        return item;
    }

    private void _recycleBuffer() => _trim(count: 0);

    private void _trim(int count)
    {
        // Items go from the back. With count 0 and a bubble in flight one item remains, as its
        // Shot will remove it.
        while (_shootBuffer.Count > Math.Max(count, FirstWaiting))
        {
            ItemPool.Recycle(_shootBuffer[^1]);
            _shootBuffer.RemoveAt(_shootBuffer.Count - 1);
        }
    }

    private void _restock()
    {
        _acceptItemTypes.Clear();
        Match.CurGrid?.GetAllColorsInView(_acceptItemTypes);
        _trim(Match.Moves);
        if (!Match.EnableReplayMode)
            _checkReplace(_acceptItemTypes);

        // With 5 moves, 3 slots and 2 items held, one is loaded. A bubble in flight still counts
        // as held.
        var need = Math.Min(Match.Moves, _maxBuffer) - _shootBuffer.Count;
        for (var i = 0; i < need; i++)
            _refill(_acceptItemTypes);

        // On the last moves nothing loads, yet another bubble has come to the front.
        if (need <= 0)
            OnChangeShootItem();
    }

    private void _refill(List<ItemType> acceptTypes)
    {
        _curSerial++;
        var kind = Match.EnableReplayMode ? _getRecordedType() : _getRefillType(acceptTypes);
        if (kind == ItemType.None)
        {
            // In replay, None is no error, since the record may simply have run out.
            if (!Match.EnableReplayMode)
                ZLog.e("ShootManager._refill failed, got ItemType.None from _getRefillType, curSerial {0}", _curSerial);
            return;
        }

        if (_loadWaiting(kind, _shootBuffer.Count) is { } item)
            _shootBuffer.Add(item);
        OnChangeShootItem();
    }

    private void _checkReplace(List<ItemType> acceptTypes)
    {
        // Swaps waiting items whose colour has left the view. With no colours in view nothing
        // changes, and an item stays if no substitute can be made. Replacing does not advance
        // _curSerial.
        for (var i = FirstWaiting; i < _shootBuffer.Count && acceptTypes.Count > 0; i++)
        {
            if (acceptTypes.Contains(_shootBuffer[i].GetItemType())
                || _loadWaiting(_getRefillType(acceptTypes), i) is not { } item)
                continue;
            ItemPool.Recycle(_shootBuffer[i]);
            _shootBuffer[i] = item;
        }
    }

    private ItemType _getRecordedType() =>
        ShotRecord.TryParse(Match.GetRecord().ElementAtOrDefault(_curSerial - 1), out var record) ? record.Kind : ItemType.None;

    private ItemType _getRefillType(List<ItemType> acceptTypes)
    {
        if (Match.CurLevelData?.Config is not [var defaults, ..] sets)
            return ItemType.None;
        // A set written for this serial wins over the other choices. Only on mobile is it limited
        // to the colours in view.
        if (Array.Find(sets, set => set.Serial == _curSerial) is { } scripted)
            return Utils.GetItemTypeByShootWeight(scripted.Weights, AppMgr.IsMobile() ? acceptTypes : null, useRandom2: true);

        // With a threshold of 3, help starts once three rounds have passed without an elimination.
        // If DifficultyLogic offers None, the default weights below decide and nothing is counted.
        if (Match.AccUnEliminateTimes >= UseSmartRandomRequireUnEliminateTimes
            && DifficultyLogic.Instance.GetRefillType(easy: true) is not ItemType.None and var helpful)
        {
            Match.SmartRandomTimes++;
            return helpful;
        }
        return Utils.GetItemTypeByShootWeight(defaults.Weights, acceptTypes, useRandom2: true);
    }
}
