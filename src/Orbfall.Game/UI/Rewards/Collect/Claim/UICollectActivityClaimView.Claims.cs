/*
 * Answers the two tap texts with routines that animate the award, grant it and close the window.
 * `_clickOpen` only spreads a box's contents and brings up the claim text; `_clickClaim` then
 * picks a routine by prop type. `_openBox` leaves its cells in `_itemProps` and their number in
 * `_contentCount`, from which `_claimBox` works. The routines run through `_runBlocking`, and a
 * claim calls `_grant` for each prop before closing.
 */
using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game;

// The taps: a box is opened first and claimed after; coins land through the coin counter, other props fly to the play button.
internal sealed partial class UICollectActivityClaimView
{
    private static readonly float[] ThreeAngles = [-60, 0, 60];
    private static readonly float[] TwoAngles = [-30, 30];

    private static IReadOnlyList<PropInfo> _contentsOf(ItemPropType box) => box == StarBox ? Const.StarBoxAwards : Const.LevelBoxAwards;

    /// <summary>Pays the debt of one prop that the collect activity owes, or gives it when nothing is owed for it.</summary>
    private static void _grant(PropInfo prop)
    {
        // Only a debt with this reason and exactly one prop, equal to the one given, counts; of
        // several the last is taken. Claiming it, rather than adding the prop, settles the debt
        // along with the grant.
        if (Player.OwedAwards.LastOrDefault(award => award.Reason == PropChangeReason.CollectActivity && award.Props is [var owed]
                && owed == prop) is { } debt)
            Player.Claim(debt);
        else
            Player.AddProp(prop.Type, prop.Num, PropChangeReason.CollectActivity);
    }

    private static void _flyCoins(int count) => UIMgr.Instance.Open(UIID.CoinAdd, UIViewRoot.ScreenCenter, count);

    /// <summary>
    /// Degrees from straight up, one per cell; a single cell gets 0 and rises vertically.
    /// </summary>
    private static float[] _anglesFor(int count) => count switch
    {
        3 => ThreeAngles,
        2 => TwoAngles,
        _ => [.. Enumerable.Repeat(0f, count)],
    };

    private void _clickClaim()
    {
        if (_prop is not { } prop)
            return;
        if (UICollectActivityAwardInfo.IsBox(prop.Type))
            _runBlocking(_claimBox());
        else if (prop.Type == Coin)
            _runBlocking(_claimCoin(prop));
        else
            _runBlocking(_claimProp(prop));
    }

    private void _clickOpen()
    {
        if (HasBoxAward)
            _runBlocking(_openBox(_contentsOf(_prop!.Type)));
    }

    private IEnumerator<Wait> _openBox(IReadOnlyList<PropInfo> contents)
    {
        var canvas = GetCanvas();
        UIItemPropInfo.Fill(_itemProps, contents, main_rect, () =>
        {
            var cell = ItemPropPrefab();
            // Three above the window's own order, so a canvas at 10 puts the cells at 13.
            UICollectActivityWidget.SetLayerAndOrder(cell.GetOrAdd<Canvas>(), canvas.Layer ?? SortingLayer.UI7, (canvas.Order ?? 0) + 3);
            return cell;
        });
        // `_itemProps` is kept between openings and may hold more cells than this box fills, so
        // the count marks those in use.
        _contentCount = contents.Count;
        yield return open_txt_rect.TweenScale(0, 0.2f).Eased(Ease.InBack);

        _collectActivityAward.PlayOpenAnim();
        SoundMgr.Instance.PlaySound("sound_box_open");
        var spread = Tweens.Sequence();
        var angles = _anglesFor(_contentCount);
        for (var i = 0; i < _contentCount; i++)
        {
            var cell = _itemProps[i].Node;
            (cell.AnchoredPosition, cell.Rotation, cell.Scale) = (Vector2.Zero, 0, Vector2.Zero);
            var angle = angles[i] * MathF.PI / 180;
            // Sine gives X because the angle starts at the vertical: 60 degrees at radius 200 ends
            // near (173, 100), and 0 at (0, 200).
            var target = new Vector2(FanRadius * MathF.Sin(angle), FanRadius * MathF.Cos(angle));
            // Cells set out 0.1 seconds apart; the third leaves at 0.5 and settles at 1.0.
            spread.Insert(0.3f + 0.1f * i, cell.TweenAnchoredPosition(target, 0.5f).Eased(Ease.OutSine))
                .Insert(0.3f + 0.1f * i, cell.TweenScale(1.5f, 0.3f).Eased(Ease.OutSine));
        }
        yield return spread;

        (claim_txt_rect.Scale, claim_txt.Alpha, claim_txt_rect.Active) = (Vector2.Zero, 1, true);
        // For a box `_showClaim` left this text transparent and inactive, so scale alone would not
        // bring it up.
        yield return claim_txt_rect.TweenScale(TapTextScale, 0.2f).Eased(Ease.OutBack);
    }

    private IEnumerator<Wait> _claimBox()
    {
        yield return Tweens.Sequence()
            .Append(_collectActivityAwardRect.TweenScale(0, 0.25f).Eased(Ease.InSine))
            .Insert(0.1f, claim_txt_rect.TweenScale(0, 0.2f).Eased(Ease.InSine))
            .Insert(0.1f, _fadeStage(0, 0.2f));

        // The cells below are inserted at absolute times, so they overlap with this shrinking and
        // with one another instead of queueing.
        var flights = Tweens.Sequence().Append(desc_txt_rect.TweenScale(0, 0.2f).Eased(Ease.InSine));
        foreach (var (i, cell) in _itemProps.Take(_contentCount).Index())
        {
            var (start, prop) = (0.1f * i, new PropInfo(cell.PropType, cell.PropNum));
            if (prop.Type == Coin)
            {
                // The grant has to precede the flight, which takes the counter's starting value
                // from the saved balance less these coins.
                flights.InsertCallback(start, () =>
                {
                    cell.Node.Active = false;
                    _grant(prop);
                    _flyCoins(prop.Num);
                });
                continue;
            }

            // A prop is granted on arrival: the second cell leaves at 0.1 seconds and is hidden
            // and granted at 0.9.
            flights.Insert(start, cell.Node.TweenAnchoredPosition(_levelPos, 0.8f).Eased(Ease.InCubic))
                .Insert(start, cell.Node.TweenScale(1, 0.8f).Eased(Ease.InCubic))
                .InsertCallback(start + 0.8f, () =>
                {
                    cell.Node.Active = false;
                    _grant(prop);
                    ZEventSystem.Dispatch(EventConst.OnLevelBtnShake);
                });
        }
        yield return flights;

        // The coin flight runs in its own window and can outlast this sequence, so the closing
        // waits for it.
        yield return Wait.For(Utils.WaitForUIClose(UIID.CoinAdd));
        yield return Wait.Seconds(0.8f);
        Close();
    }

    private IEnumerator<Wait> _claimCoin(PropInfo coins)
    {
        // Everything of this window vanishes at once so that only the coins are seen, yet it stays
        // open until they have landed.
        desc_txt_rect.Active = claim_txt_rect.Active = _collectActivityAwardRect.Active = false;
        (bg_img.Alpha, stage.Alpha) = (0, 0);
        _grant(coins);
        _flyCoins(coins.Num);
        yield return Wait.For(Utils.WaitForUIClose(UIID.CoinAdd));
        Close();
    }

    private IEnumerator<Wait> _claimProp(PropInfo prop)
    {
        var award = _collectActivityAwardRect;
        // `Append` opens a phase and `Join` runs beside it: 0.4 seconds of lifting, then 0.6 of
        // flying to the play button, with the grant after both.
        yield return Tweens.Sequence()
            .Append(award.TweenAnchoredPosition(new Vector2(0, 80), 0.4f).Eased(Ease.OutCubic))
            .Join(award.TweenScale(1.1f, 0.3f).Eased(Ease.OutCubic))
            .Join(desc_txt.TweenAlpha(0, 0.2f).Eased(Ease.Linear))
            .Join(claim_txt_rect.TweenScale(0, 0.2f).Eased(Ease.InBack))
            .Join(_fadeStage(0, 0.2f))
            .Append(award.TweenAnchoredPosition(_levelPos, 0.6f).Eased(Ease.InCubic))
            .Join(award.TweenScale(0.3f, 0.6f).Eased(Ease.InCubic));

        _collectActivityAward.ShowEffectIdle(false);
        _collectActivityAward.ShowEffectTrail(false);
        award.Active = false;
        _grant(prop);
        ZEventSystem.Dispatch(EventConst.OnLevelBtnShake);
        Close();
        // Comes after `Close`, so the UI block is held 0.2 seconds longer than the window is open.
        yield return Wait.Seconds(0.2f);
    }
}
