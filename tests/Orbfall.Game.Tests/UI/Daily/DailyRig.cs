using Orbfall.Tools;

namespace Orbfall.Game.Tests;

/// <summary>What the tests of the daily windows share: the player's whole stock, and the save as it stood at each frame.</summary>
internal static class DailyRig
{
    private static readonly ItemPropType[] Stock =
    [
        ItemPropType.Coin, .. ShopData.OfEachBooster(1).Select(prop => prop.Type),
    ];

    /// <summary>How many coins and of each booster the player holds.</summary>
    public static Dictionary<ItemPropType, int> Holdings(this TestGame game) =>
        Stock.ToDictionary(type => type, game.Player.GetPropCount);

    /// <summary>What was gained since <paramref name="before"/>, leaving out what stayed the same.</summary>
    public static Dictionary<ItemPropType, int> GainedSince(this TestGame game, Dictionary<ItemPropType, int> before) =>
        game.Holdings().Where(held => held.Value != before[held.Key])
            .ToDictionary(held => held.Key, held => held.Value - before[held.Key]);

    /// <summary>
    /// Steps until <paramref name="isDone"/> holds and keeps a copy of the data folder for every frame whose save differs
    /// from the one before: a quit at any frame leaves one of these behind.
    /// </summary>
    public static List<MemoryFiles> SavesUntil(this TestGame game, Func<bool> isDone, Action<int>? atFrame = null)
    {
        var saves = new List<MemoryFiles>();
        byte[]? last = null;
        for (var frame = 0; !isDone(); frame++)
        {
            Assert.True(frame < 60 * 40, "The run never got done.");
            atFrame?.Invoke(frame);
            game.Step();
            var save = game.Files.Read(Preferences.FileName);
            if (last is not null && save.AsSpan().SequenceEqual(last))
                continue;
            saves.Add(game.Files.Snapshot());
            last = save;
        }

        return saves;
    }

    /// <summary>A window that stands in for the store and notes how it was opened.</summary>
    public static StoreProbe InstallStore()
    {
        var store = new StoreProbe();
        store.SetView(UIViewRoot.Instance.Node.Attach(Kit.Window<StoreProbe.BareView>()).Get<StoreProbe.BareView>());
        UIMgr.Instance.Register(UIID.Shop, store);
        return store;
    }

    internal sealed class StoreProbe : UICtrlBase<StoreProbe.BareView>
    {
        public object?[]? Arguments { get; private set; }

        public override void SetParam(object?[] args) => Arguments = args;

        internal sealed class BareView : UIViewBase;
    }
}
