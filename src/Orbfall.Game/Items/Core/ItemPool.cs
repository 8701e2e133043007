using System.Reflection;

namespace Orbfall.Game;

/// <summary>Names the kinds that an item class plays. Each kind has a pool of its own, and its objects know their kind.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal sealed class ItemKindAttribute(params ItemType[] kinds) : Attribute
{
    public IReadOnlyList<ItemType> Kinds => kinds;
}

/// <summary>Hands out and takes back every item, and knows which are out.</summary>
internal static class ItemPool
{
    private static readonly Dictionary<ItemType, Type> Classes = typeof(Item).Assembly.GetTypes()
        .SelectMany(type => type.GetCustomAttribute<ItemKindAttribute>()?.Kinds ?? [], (type, kind) => (kind, type))
        .ToDictionary();

    /// <summary>The items that are out, wherever they are, oldest first.</summary>
    public static IReadOnlyList<Item> Live => Stock.Live;

    private static State Stock => Run.Shared<State>();

    public static bool Supports(ItemType type) => Classes.ContainsKey(type);

    public static Item? Get(ItemType type)
    {
        if (!Supports(type))
        {
            ZLog.e("ItemPool.Get failed, unsupport type {0}", type);
            return null;
        }

        var item = IdleOf(type).TryPop(out var idle) ? idle : (Item)Activator.CreateInstance(Classes[type])!;
        (item.Kind, item.HasRecycled) = (type, false);
        Stock.Live.Add(item);
        return item;
    }

    public static void Recycle(Item? item)
    {
        if (item is null or { HasRecycled: true })
            return;
        if (!Supports(item.GetItemType()))
        {
            ZLog.e("ItemPool.Recycle failed, unsupport type {0}", item.GetItemType());
            return;
        }

        item.HasRecycled = true;
        Stock.Live.Remove(item);
        item.OnClear();
        IdleOf(item.GetItemType()).Push(item);
    }

    /// <summary>Takes back every item that is out, the falling and the hovering ones too.</summary>
    public static void RecycleAll()
    {
        while (Stock.Live is [.., var newest])
            Recycle(newest);
    }

    /// <summary>Drops the idle items, whose nodes go with the scene.</summary>
    public static void Clear() => Stock.Idle.Clear();

    private static Stack<Item> IdleOf(ItemType type) =>
        Stock.Idle.TryGetValue(type, out var idle) ? idle : Stock.Idle[type] = new(10);

    private sealed class State
    {
        public Dictionary<ItemType, Stack<Item>> Idle { get; } = [];
        public List<Item> Live { get; } = [];
    }
}
