namespace Orbfall.Game;

/// <summary>Tells how many stars the chest still needs, and leads to the level dialog of the level the map stands at.</summary>
internal sealed class UIStarBoxView : UiStarBoxViewBase
{
    private Tween? _lightFadeAnim;

    public override void OnInit()
    {
        OnClick(bg_img, _close);
        OnClick(close_btn, _close);
        OnClick(play_btn, _play);
        _lightFadeAnim = Tweens.Sequence()
            .Append(light_rect.TweenAlpha(0.25f, 0.75f).Eased(Ease.Linear))
            .Append(light_rect.TweenAlpha(1, 0.75f).Eased(Ease.Linear))
            .AppendInterval(2)
            .Looped();
    }

    public override void SetText()
    {
        tittle_txt.Localize("StarChest");
        _setDesc();
        play_desc_txt.Localize("Play");
    }

    public override void OnOpen() => _setDesc();

    protected override void OnDestroy() => _lightFadeAnim?.Kill();

    private void _setDesc() => gift_desc_txt.Localize("StarChestDesc", Const.StarCollectMax - PlayerDataMgr.Instance.StarCollect);

    private void _close() => Close();

    private void _play() => Process.Launch(_playSequence());

    private IEnumerator<Wait> _playSequence()
    {
        var level = PlayerDataMgr.Instance.LastLevel;
        var hasLevel = DataMgr.Instance.LoadLevelBaseData(level) is not null;
        var windows = UIMgr.Instance;
        if (hasLevel)
            windows.HandleUIBgBySelf = true;
        try
        {
            Close();
            yield return Wait.For(Utils.WaitForUIClose(UIID.StarBox));
            if (hasLevel)
                windows.Open(UIID.Level, level, false);
        }
        finally
        {
            // Left set, it would keep every later window from taking or giving back the dim.
            if (hasLevel)
                windows.HandleUIBgBySelf = false;
        }
    }
}
