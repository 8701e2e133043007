using Orbfall.Game;
using System.Globalization;

namespace Orbfall.Tools;

// The season on the way: the pass is bought as soon as the season runs, and every award that its track reaches is
// claimed by its button, on both tracks, the next time the main screen is reached.
internal sealed partial class Journey
{
    private const SeasonName Season = SeasonName.Normal;

    /// <summary>Long enough for a box to open and its coins to fly in.</summary>
    private const float ClaimSeconds = 30;

    /// <summary>More drags than a track of any length needs to bring a row into view.</summary>
    private const int MostDrags = 20;

    /// <summary>The props whose balances an award can raise.</summary>
    private static readonly ItemPropType[] Balances =
        [.. Enum.GetValues<ItemPropType>().Where(type => type is >= ItemPropType.Coin and < ItemPropType.LimitPropBegin)];

    private readonly List<SeasonClaim> _claims = [];
    private int _drags;

    /// <summary>Every award claimed, in order.</summary>
    public IReadOnlyList<SeasonClaim> Claims => _claims;

    /// <summary>The map level at which the pass was bought, or 0.</summary>
    public int PassBoughtAt { get; private set; }

    /// <summary>The host that took the purchase, with every call that the game made to it.</summary>
    public ScriptedHost Host => host;

    /// <summary>The pass is still to be bought, or the entry's alert shows that awards wait for their claim.</summary>
    private bool HasSeasonErrand => game.IsOpen(UIID.Main) && game.Main.season_btn.IsActiveInHierarchy
        && (PassBoughtAt == 0 && !Player.GetSeasonPremium(Season) || game.Main.season_dot_go.IsActiveInHierarchy);

    private UISeasonView SeasonView => game.View<UISeasonView>(UIID.Season);

    /// <summary>Takes one step in the season window: the pass, then the next award that waits, then the way out.</summary>
    private void WorkSeason()
    {
        var others = Popups.Where(window => window != UIID.Season && game.IsOpen(window)).ToList();
        if (others.Count > 0)
        {
            Choose(others);
            return;
        }
        if (UIMgr.Instance.GetCtrl(UIID.Season) is not { IsBusy: false } || UIViewRoot.Instance.UIBlock.Active)
        {
            game.Step();
            return;
        }

        var view = SeasonView;
        if (PassBoughtAt == 0 && Bot.IsTappable(view.get_premium_btn))
            BuyPass(view.get_premium_btn);
        else if (NextAward(view) is var (row, free))
            Reach(row, free);
        else
            Choose([UIID.Season]);
    }

    /// <summary>The claim button that stands highest on the track, as the row and its track.</summary>
    private static (UISeasonNodeInfo Row, bool Free)? NextAward(UISeasonView view)
    {
        var rows = view.tasks_rect.GetComponentsInChildren<UISeasonNodeInfo>()
            .Where(row => row.Node.IsActiveInHierarchy && row.Task is not null).OrderBy(row => row.TaskIndex);
        foreach (var row in rows)
        {
            if (row.FreeClaimBtn.Scale.X > 0)
                return (row, true);
            if (row.PremiumClaimBtn.Scale.X > 0)
                return (row, false);
        }
        return null;
    }

    private void BuyPass(Node button)
    {
        var asked = host.CallsTo("BuyCoins").Count();
        Tap(UIID.Season, button);
        if (host.CallsTo("BuyCoins").Count() == asked)
            throw new InvalidOperationException("The pass button started no purchase.");

        host.CompletePurchase();
        game.RunUntil(() => Player.GetSeasonPremium(Season), ClaimSeconds, "the pass to be given");
        PassBoughtAt = Player.GetCurLevel();
    }

    /// <summary>Claims the award when its button can be tapped, and otherwise drags the track towards it.</summary>
    private void Reach(UISeasonNodeInfo row, bool free)
    {
        var button = free ? row.FreeClaimBtn : row.PremiumClaimBtn;
        if (Bot.IsTappable(button))
        {
            _drags = 0;
            Claim(row, free, button);
            return;
        }
        if (++_drags > MostDrags)
            throw new InvalidOperationException($"The claim button of step {row.TaskIndex + 1} can't be dragged into view.");
        DragTrack(button);
    }

    private void Claim(UISeasonNodeInfo row, bool free, Node button)
    {
        var task = row.Task!;
        var award = free ? task.AwardFree : task.Award;
        var before = Balances.ToDictionary(type => type, Player.GetPropCount);
        Tap(UIID.Season, button);
        for (var since = Time.Elapsed; game.IsOpen(UIID.GetExtendBox) || game.IsOpen(UIID.CoinAdd);)
        {
            if (Time.Elapsed - since > ClaimSeconds)
                throw new InvalidOperationException($"The award of step {row.TaskIndex + 1} never finished showing: {Describe()}.");
            Choose([UIID.GetExtendBox, UIID.CoinAdd]);
        }

        var gain = Balances.Select(type => (type, Player.GetPropCount(type) - before[type])).Where(change => change.Item2 != 0)
            .ToDictionary();
        _claims.Add(new SeasonClaim(Player.GetCurLevel(), free, row.TaskIndex + 1, award, gain));
    }

    /// <summary>Drags the track so that the button moves towards the middle of its view, and waits for it to come to rest.</summary>
    private void DragTrack(Node button)
    {
        var view = SeasonView;
        var bounds = view.viewport.WorldBounds;
        var shift = Math.Clamp(bounds.Center.Y - button.WorldBounds.Center.Y, -0.4f * bounds.Height, 0.4f * bounds.Height);
        var (from, to) = (bounds.Center, bounds.Center + new Vector2(0, shift));
        Taps.Add(string.Create(CultureInfo.InvariantCulture, $"{UIID.Season}/drag {shift:0}"));

        // Holding still at the end leaves the list no speed to glide on.
        game.Press(from);
        const int frames = 20;
        for (var i = 1; i <= frames; i++)
        {
            game.Run.Input.MoveTo(Vector2.Lerp(from, to, (float)i / frames));
            game.Step();
        }
        game.Step(10);
        game.Release();
        game.RunUntil(() => view.tasks_sr.Velocity == Vector2.Zero, ClaimSeconds, "the track to come to rest");
    }

    private void Tap(UIID window, Node node)
    {
        Taps.Add($"{window}/{node.Name}");
        game.TapAt(node.WorldBounds.Center);
    }
}

/// <summary>One award taken from the season's track: where on the map, which track, which step, and what the balances gained.</summary>
internal sealed record SeasonClaim(int Level, bool Free, int Step, PropInfo Award, IReadOnlyDictionary<ItemPropType, int> Gain)
{
    public string Track => Free ? "free" : "premium";
}
