/*
 * Plays the reveal of a box in timed steps, from what SetData stored beforehand. OnOpen launches
 * _open, which attaches the box, queues its drop and open clips and ends in _fanOut, where the
 * contents travel to their places. A tap on claim_btn launches _claim, which shrinks it all,
 * closes the window and hands the coin total to the CoinAdd window. The cells in _items survive a
 * closing and are used again, whereas OnClose destroys the box.
 */
namespace Orbfall.Game;

/// <summary>Shows a season box whose contents have been granted already: it drops, opens and fans them out on an arc.</summary>
internal sealed class UIGetExtendBoxView : UiGetExtendBoxViewBase
{
    private const float BgAlpha = 0.82f;
    private const float AngleStep = 40;
    private const float Radius = 350;

    /// <summary>
    /// Grows to the largest number of contents shown so far and does not shrink; cell k shows
    /// _contents[k].
    /// </summary>
    private readonly List<UIItemPropInfo> _items = [];
    private ItemPropType _type = ItemPropType.ExtendBox;
    private List<PropInfo> _contents = [];
    private Node? _box;

    public void SetData(ItemPropType type, List<PropInfo> contents) => (_type, _contents) = (type, contents);

    public override void OnInit() => OnClick(claim_btn, () => Process.Launch(_claim()));

    public override void SetText()
    {
        desc_txt.Localize("Reward");
        claim_desc_txt.Localize("TapToClaim");
    }

    public override void OnOpen() => Process.Launch(_open());

    public override void OnClose()
    {
        // The next opening may be for the other kind of box, and the ??= in _open would keep an
        // old one.
        _box?.Destroy();
        _box = null;
    }

    /// <summary>Where item k of c comes to rest: on an arc round straight up, 40 degrees apart.</summary>
    public static Vector2 GetBoxAwardPosAndRotation(int k, int c)
    {
        // Centres the row on zero: three items get -40, 0 and 40 degrees, two get -20 and 20. The
        // angle is measured from straight up, so sine gives x: -40 degrees lands near (-225, 268).
        var angle = c <= 0 ? 0 : k * AngleStep - (c - 1) * AngleStep * 0.5f;
        var (sin, cos) = float.SinCos(float.DegreesToRadians(angle));
        return new Vector2(sin * Radius, cos * Radius);
    }

    private IEnumerator<Wait> _open()
    {
        // Paired with the removal in the finally block, so that an exception on the way cannot
        // leave the block standing.
        UIViewRoot.Instance.RequestAddUIBlock();
        try
        {
            // Both texts start at nothing because the end of _fanOut grows them.
            desc_txt.Node.SetScale(0);
            claim_desc_txt.Node.SetScale(0);
            bg_img.Alpha = 0;
            bg_img.TweenAlpha(BgAlpha, 0.2f).Eased(Ease.Linear);

            _box ??= box_pos_rect.Attach(_type == ItemPropType.ExtendBox ? GetExtendBoxTemplate.StarBox() : GetExtendBoxTemplate.LevelBox());
            _box.SetScale(0.7f);
            var clips = _box.Get<ClipPlayer>();
            clips.Reset();
            clips.Queue(AwardsTemplate.DropClip);
            yield return Wait.Seconds(0.1f);

            SoundMgr.Instance.PlaySound("sound_box_down");
            yield return Wait.Seconds(0.8f);

            clips.Queue(AwardsTemplate.OpenClip);
            _box["chest/fountain"].Active = true;
            SoundMgr.Instance.PlaySound("sound_box_open");
            yield return _fanOut();
        }
        finally
        {
            UIViewRoot.Instance.RequestRemoveUIBlock();
        }
    }

    private TweenSequence _fanOut()
    {
        while (_items.Count < _contents.Count)
        {
            var cell = box_award_rect.Attach(GetExtendBoxTemplate.Cell().Hidden());
            _items.Add(cell.Get<UIItemPropInfo>());
        }

        var fan = Tweens.Sequence();
        foreach (var (k, item) in _items.Index())
        {
            var node = item.Node;
            // Cells left over from a larger opening are hidden: with five cells and three
            // contents, cells 3 and 4 go dark and are passed over.
            node.Active = k < _contents.Count;
            if (!node.Active)
                continue;

            item.SetData(_contents[k]);
            node.At(0, 0).Scaled(0).Rotation = 0;
            // Cells leave a tenth of a second apart: cell 0 at 0.3 and cell 2 at 0.5, landing at
            // 0.8. The texts are appended, so they follow the last landing.
            var time = 0.3f + 0.1f * k;
            fan.Insert(time, node.TweenAnchoredPosition(GetBoxAwardPosAndRotation(k, _contents.Count), 0.3f).Eased(Ease.OutQuad))
                .Insert(time, node.TweenScale(1.5f, 0.3f).Eased(Ease.OutSine));
        }

        return fan.Append(desc_txt.Node.TweenScale(1.44f, 0.2f).Eased(Ease.OutBack))
            .Append(claim_desc_txt.Node.TweenScale(0.84f, 0.2f).Eased(Ease.OutBack));
    }

    private IEnumerator<Wait> _claim()
    {
        UIViewRoot.Instance.RequestAddUIBlock();
        try
        {
            // The cells start to shrink at 0.5 seconds, while the box is still on its way to zero
            // at 0.7.
            var hiding = Tweens.Sequence().Insert(0, _box?.TweenScale(0, 0.7f).Eased(Ease.InBack));
            foreach (var (k, item) in _items.Index().Where(pair => pair.Item.Node.Active))
                hiding.Insert(0.5f + 0.05f * k, item.Node.TweenScale(0, 0.2f).Eased(Ease.InBack));
            yield return hiding.Append(desc_txt.Node.TweenScale(0, 0.2f).Eased(Ease.InBack))
                .Append(claim_desc_txt.Node.TweenScale(0, 0.2f).Eased(Ease.InBack));
        }
        finally
        {
            UIViewRoot.Instance.RequestRemoveUIBlock();
        }

        // The contents can still be read after closing, since OnClose clears just the box. A sum
        // of zero opens no coin window.
        Close();
        var coins = _contents.Where(prop => prop.Type == ItemPropType.Coin).Sum(prop => prop.Num);
        if (coins > 0)
            UIMgr.Instance.Open(UIID.CoinAdd, UIViewRoot.ScreenCenter, coins);
    }
}
