using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>What the marks on a sketch's board stand for.</summary>
internal sealed class Legend
{
    public const string Empty = ".";

    /// <summary>The marks of the colour bubbles, in the order of their kinds. K is pink.</summary>
    public const string Colours = "RYBGPKC";

    private readonly Dictionary<string, ItemType[]> _marks = new() { [Empty] = [], ["_"] = [], ["?"] = [ItemType.BubbleRandom] };

    public Legend()
    {
        for (var i = 0; i < Colours.Length; i++)
        {
            _marks[$"{Colours[i]}"] = [ItemType.BubbleRed + i];
            _marks[$"{i + 1}"] = [ItemType.BubbleRandom1 + i];
        }
    }

    public void Define(string mark, string meaning) => _marks[mark] = KindsOf(meaning);

    /// <summary>The first mark defined for a stack, in whatever order its sub-items come; without one, its kinds joined by "+".</summary>
    public string MarkOf(ItemType[] kinds)
    {
        ItemType[] stack = [.. kinds.Take(1), .. kinds.Skip(1).Order()];
        return _marks.FirstOrDefault(mark => mark.Value.Order().SequenceEqual(stack.Order())).Key
            ?? (stack is [var kind] ? kind.ToString() : string.Join('+', stack.Select(each => MarkOf([each]))));
    }

    /// <summary>The stack that a mark, a kind's name, or several of those joined by "+" stand for.</summary>
    public ItemType[] KindsOf(string text) =>
    [
        .. text.Split('+', StringSplitOptions.TrimEntries)
            .SelectMany(word => _marks.GetValueOrDefault(word) ?? [Sketch.Member<ItemType>(word)]),
    ];
}
