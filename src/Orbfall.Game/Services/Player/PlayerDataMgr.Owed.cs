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

    /// <summary>Adds an award's props and ends the debt. False, with nothing added, when it has been claimed before.</summary>
    public bool Claim(OwedAward award, int rate = 1)
    {
        if (!_readOwedData().Remove(award))
            return false;

        _writeOwedData();
        foreach (var prop in award.Props)
            AddProp(prop.Type, prop.Num * rate, award.Reason);
        return true;
    }

    /// <summary>Owes the contents of a box in place of the box.</summary>
    public OwedAward OpenOwedBox(OwedAward box, IEnumerable<PropInfo> contents)
    {
        _readOwedData().Remove(box);
        return Owe(contents, box.Reason);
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
