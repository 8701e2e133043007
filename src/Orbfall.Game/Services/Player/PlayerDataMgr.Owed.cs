using Key = Orbfall.Game.PlayerDataKeys;

namespace Orbfall.Game;

// What the player is owed. Each award is stored as the numbers "reason_kind_count_kind_count...", with commas between awards.
internal sealed partial class PlayerDataMgr
{
    private List<OwedAward>? _owedData;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<OwedAward> OwedAwards => _readOwedData();

    /// <summary>
    /// Saves an award as owed. Call it in the frame that takes its price, so that both reach the disk together.
    /// </summary>
    public OwedAward Owe(IEnumerable<PropInfo> props, PropChangeReason reason)
    {
        var award = new OwedAward([.. props], reason);
        _readOwedData().Add(award);
        _writeOwedData();
        return award;
    }

    public OwedAward OweLevelBox() => Owe([new PropInfo(ItemPropType.LevelBox, 1)], PropChangeReason.BoxAwardGet);

    /// <summary>
    /// Adds an award's props and ends the debt, all or nothing. False, with nothing added, when it has been claimed before or
    /// a grant fails; in that case the debt stays to be claimed again.
    /// </summary>
    public bool Claim(OwedAward award, int rate = 1)
    {
        if (!_readOwedData().Contains(award))
            return false;

        var putBack = _holdingsOf(award);
        try
        {
            foreach (var prop in award.Props)
                AddProp(prop.Type, prop.Num * rate, award.Reason);
        }
        catch (Exception failure)
        {
            putBack();
            ZLog.e("PlayerDataMgr.Claim failed, {0}", failure);
            return false;
        }

        _readOwedData().Remove(award);
        _writeOwedData();
        return true;
    }

    /// <summary>Owes the contents of a box in place of the box.</summary>
    public OwedAward OpenOwedBox(OwedAward box, IEnumerable<PropInfo> contents)
    {
        _readOwedData().Remove(box);
        return Owe(contents, box.Reason);
    }

    /// <summary>Notes the stored entries of an award's props, and gives what puts them back as they were.</summary>
    private Action _holdingsOf(OwedAward award)
    {
        var putBacks = award.Props.Select(prop => prop.Type).Distinct().Where(type => _getPropKey(type) != Key.None)
            .Select(_holdingOf).ToList();
        return () => putBacks.ForEach(putBack => putBack());
    }

    private Action _holdingOf(ItemPropType type)
    {
        var key = _getPropKey(type);
        var name = _nameOf(key);
        if (!hasKey(key))
            return () => Store.Delete(name);
        if (IsLimitProp(type))
        {
            var end = readString(key);
            return () => Store.SetString(name, end);
        }
        var count = readInt(key);
        return () => Store.SetInt(name, count);
    }

    private static OwedAward _parseOwed(string text)
    {
        var numbers = Array.ConvertAll(text.Split('_'), _parseInt);
        var props = numbers.Skip(1).Chunk(2)
            .Where(pair => pair is [_, > 0])
            .Select(pair => new PropInfo((ItemPropType)pair[0], pair[1]));
        return new OwedAward([.. props], (PropChangeReason)numbers[0]);
    }

    private static string _owedText(OwedAward award) => $"{award.Reason:D}"
        + string.Concat(award.Props.Select(prop => FormattableString.Invariant($"_{prop.Type:D}_{prop.Num}")));

    private List<OwedAward> _readOwedData() =>
        _owedData ??= [.. _split(readString(Key.OwedAwards), ',').Select(_parseOwed).Where(award => award.Props.Count > 0)];

    private void _writeOwedData() => _writeStringDataArray(_readOwedData().ConvertAll(_owedText), Key.OwedAwards);
}
