/*
 * Shows what the last level earned as images that hop into the season and star entries.
 * CheckMainCollect starts _checkMainCollect, which lists the flights, runs one _doMainCollect for
 * each and blocks input until _collectCoroutineCnt is back at 0; after that the season window may
 * open. _flyInto builds the animation from _hop and _announce, whose images and labels come from
 * two pools through _take and go back through _recycle. The shown counts are raised after the
 * animation, so the entries change when the items have arrived.
 */
namespace Orbfall.Game;

// The season's items and the stars of the last level, flying into their entries.
internal sealed partial class UIMainView
{
    private const float FlightInterval = 0.25f;
    private const float FlightItemInterval = 0.15f;
    private const int MaxFlyingImages = 30;
    private const float HopTime = 0.283f;

    private readonly Queue<Image> _main_collect_img_pool = new();
    private readonly Queue<Text> _main_collect_txt_pool = new();
    private int _collectCoroutineCnt;
    private Tween? _shakeSeasonEntryAnim;

    /// <summary>
    /// False when there is no current task, since a comparison with null is false.
    /// </summary>
    private static bool IsSeasonTaskReached =>
        Player.GetSeasonShowCount(SeasonName.Normal) >= Data.GetCurrentSeasonTask(SeasonName.Normal)?.Score;

    public void CheckMainCollect() => Process.Launch(_checkMainCollect());

    private static List<MainCollectInfo> _getMainCollects()
    {
        // _getSeasonCollect returns null for a season that has no flight, and OfType drops those.
        List<MainCollectInfo> flights =
            [.. Data.GetSeasonData().Acts.Select(act => _getSeasonCollect(act.ActivityName)).OfType<MainCollectInfo>()];
        // Stars not yet shown: with 130 in all and 120 shown, 10 fly. None fly once the shown
        // number has reached StarCollectMax.
        var stars = Player.StarCollect - Player.LastStarCollect;
        if (stars > 0 && Player.LastStarCollect < Const.StarCollectMax)
            flights.Add(new MainCollectInfo(MainCollectType.LevelStar, stars));
        return flights;
    }

    /// <summary>The flight of a running season. Items of a kind that the season doesn't collect are dropped.</summary>
    private static MainCollectInfo? _getSeasonCollect(SeasonName season)
    {
        if (Player.GetSeasonState(season) != CycleState.Running || Data.GetCurrentSeasonTask(season) is null
            || Data.GetCurrentSeasonCycle(season) is not { } cycle)
            return null;
        if (Player.GetSeasonItemTmp(season) != cycle.CollectItem)
        {
            Player.SetSeasonCountTmp(season, 0);
            return null;
        }

        // Medals count twice while LimitDoubleMedal lasts, so 5 collected fly as 10. A count of 0
        // still gives a flight, which lets _checkMainCollect open the season window for a reached
        // task.
        var isDoubled = cycle.CollectItem == CollectType.SeasonMedal
            && !Player.IsLimitProOutOfTime(ItemPropType.LimitDoubleMedal);
        var type = season == SeasonName.Christmas ? MainCollectType.SeasonChristmas : MainCollectType.SeasonNormal;
        return new MainCollectInfo(type, Player.GetSeasonCountTmp(season) * (isDoubled ? 2 : 1));
    }

    /// <summary>
    /// The piece stays attached and only goes inactive, so the next _take can reuse it.
    /// </summary>
    private static void _recycle<T>(Queue<T> pool, T piece) where T : Visual
    {
        piece.Node.Active = false;
        pool.Enqueue(piece);
    }

    private IEnumerator<Wait> _checkMainCollect()
    {
        var flights = _getMainCollects();
        // Counted before the launch, so the wait below can't see 0 while a flight is still to
        // come.
        _collectCoroutineCnt += flights.Count;
        foreach (var (i, flight) in flights.Index())
            Process.Launch(_doMainCollect(flight, i * FlightInterval));
        yield return Wait.For(_blockInputFor(Wait.While(() => _collectCoroutineCnt > 0)));

        foreach (var flight in flights)
        {
            if (flight.CollectType == MainCollectType.LevelStar)
            {
                // _collectStars has already added its count; setting the total here also covers
                // stars gained during the flight.
                Player.LastStarCollect = Player.StarCollect;
            }
            else if (flight.CollectType == MainCollectType.SeasonNormal && IsSeasonTaskReached)
            {
                Windows.Open(UIID.Season, SeasonName.Normal);
                yield return Wait.For(Utils.WaitForUIClose(UIID.Season));
            }
        }
    }

    private IEnumerator<Wait> _doMainCollect(MainCollectInfo info, float delay)
    {
        try
        {
            if (info.CollectCnt < 1)
                yield break;
            if (delay > 0)
                yield return Wait.Seconds(delay);
            if (info.CollectType == MainCollectType.SeasonNormal)
                yield return Wait.For(_collectSeasonItems(info.CollectCnt));
            else if (info.CollectType == MainCollectType.LevelStar)
                yield return Wait.For(_collectStars(info.CollectCnt));
        }
        finally
        {
            // In finally, so that a flight with nothing to show, or one that fails, also gives the
            // input back.
            _collectCoroutineCnt--;
        }
    }

    private IEnumerator<Wait> _collectStars(int count)
    {
        yield return _flyInto(star_box_btn, ResRef.LoadSprite(MainCollectTemplate.StarSp), count, onArrival: null);
        Player.LastStarCollect += count;
        ZEventSystem.Dispatch(EventConst.OnRefreshStarCollect);
    }

    private IEnumerator<Wait> _collectSeasonItems(int count)
    {
        const SeasonName Season = SeasonName.Normal;
        var picture = Data.GetCurrentSeasonCycle(Season) is { } cycle ? ResRef.LoadSpriteByCollectType(cycle.CollectItem) : null;
        yield return _flyInto(season_btn, picture, count, _shakeSeasonEntry);
        Player.SetSeasonShowCount(Season, Player.GetSeasonShowCount(Season) + count);
        Player.SetSeasonCountTmp(Season, 0);

        // The bar fills at one whole bar per second, so 0.2 to 0.6 takes 0.4 s. A value that isn't
        // higher is set at once, as its duration would be zero or negative.
        var progress = _getSeasonProgress();
        if (progress > season_pro.Fill)
            yield return season_pro.TweenFill(progress, progress - season_pro.Fill);
        else
            season_pro.Fill = progress;
        if (IsSeasonTaskReached)
            SoundMgr.Instance.PlaySound("sound_pro_complete");
    }

    private void _shakeSeasonEntry() => _shake(season_btn, ref _shakeSeasonEntryAnim);

    /// <summary>Heaps items up beside an entry, on the side of the screen's middle, and lets them hop in one by one.</summary>
    private TweenSequence _flyInto(Node entry, Sprite? picture, int count, Action? onArrival)
    {
        var end = main_collect_root_rect.ToLocal(entry.Position);
        // An entry at X -300 that is 100 wide gets inward 1 and its heap 150 further right, at
        // -150.
        var inward = new Vector2(end.X > 0 ? -1 : 1, 0);
        var heap = end + inward * (entry.Size.X + 50);
        var flight = Tweens.Sequence();

        // A count injected from the debug window can be huge; the heap shows it, the hops need not number it.
        for (var i = 0; i < Math.Min(count, MaxFlyingImages); i++)
        {
            var start = heap + new Vector2(Chance.Range(-30, 30), Chance.Range(-30, 30));
            flight.Insert(i * FlightItemInterval, _hop(picture, start, end, onArrival));
        }
        // A count of 40 gives 30 images, but the label says +40. It starts after 3 s, while the
        // last hop starts at 29 * 0.15 = 4.35 s.
        return flight.Insert(Math.Min(count, MaxFlyingImages) * 0.1f, _announce(count, heap + inward * 30));
    }

    private TweenSequence _hop(Sprite? picture, Vector2 start, Vector2 end, Action? onArrival)
    {
        // Taken while the sequence is built, not when the hop starts, so a flight holds all its
        // images at once; alpha 0 hides them until their turn.
        var image = _take(_main_collect_img_pool, MainCollectTemplate.MainCollectImgPrefab, start);
        var item = image.Node;
        (image.Sprite, item.SiblingIndex) = (picture, 0);
        const float Crouch = 0.45f, TakeOff = Crouch + 0.099f;
        // The item leaves at 0.549 s and lands 0.283 s later, at 0.832 s. X moves evenly while Y
        // first goes to 100 above the entry and then drops, which makes the arc.
        return Tweens.Sequence()
            .Insert(0, image.TweenAlpha(1, 0.15f).Eased(Ease.OutSine))
            .Insert(0.05f, item.TweenScaleY(0.9f, 0.05f).Eased(Ease.InSine))
            .Insert(0.1f, item.TweenScaleY(1, 0.15f).Eased(Ease.OutBounce))
            .Insert(Crouch, item.TweenScaleY(0.85f, 0.066f).Eased(Ease.InSine))
            .Insert(Crouch + 0.066f, item.TweenScaleY(1, 0.033f).Eased(Ease.InSine))
            .Insert(TakeOff, item.TweenAnchoredX(end.X, HopTime).Eased(Ease.Linear))
            .Insert(TakeOff, item.TweenAnchoredY(end.Y + 100, HopTime / 2))
            .Insert(TakeOff + HopTime / 2, item.TweenAnchoredY(end.Y, HopTime / 2).Eased(Ease.InQuad))
            .AppendCallback(() =>
            {
                onArrival?.Invoke();
                _recycle(_main_collect_img_pool, image);
            });
    }

    private TweenSequence _announce(int count, Vector2 place)
    {
        // A reused label still has the scale of its last showing, so it is set to 0 before it pops
        // up again.
        var label = _take(_main_collect_txt_pool, MainCollectTemplate.MainCollectTxtPrefab, place);
        (label.Content, label.Node.Scale) = ($"+{count}", Vector2.Zero);
        return Tweens.Sequence()
            .Insert(0, label.TweenAlpha(1, 0.2f).Eased(Ease.OutSine))
            .Insert(0, label.Node.TweenScale(0.8125f, 0.35f).Eased(Ease.OutBack))
            .Insert(0.55f, label.Node.TweenAnchoredY(place.Y + 30, 0.36f).Eased(Ease.Linear))
            .Insert(0.55f, label.TweenAlpha(0, 0.36f).Eased(Ease.Linear))
            .AppendCallback(() => _recycle(_main_collect_txt_pool, label));
    }

    /// <summary>An idle or new piece of a flight, in its place but still transparent.</summary>
    private T _take<T>(Queue<T> pool, Func<Node> template, Vector2 place) where T : Visual
    {
        var piece = pool.TryDequeue(out var idle) ? idle : main_collect_root_rect.Attach(template()).Get<T>();
        (piece.Node.AnchoredPosition, piece.Alpha, piece.Node.Active) = (place, 0, true);
        return piece;
    }
}
