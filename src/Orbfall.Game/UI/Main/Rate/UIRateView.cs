/*
 * Keeps the chosen rating in _rating and redraws the stars from it. OnOpen resets it to 0, a tap
 * on a star sets it, and _submit acts on it.
 */
namespace Orbfall.Game;

/// <summary>Asks for stars: a good rating leads to the store, a poor one to a mail to the makers.</summary>
internal sealed class UIRateView : UiRateViewBase
{
    private const int GoodRating = 4;

    private int _rating;

    public override void OnInit()
    {
        // The slot at index 2 stands for three stars.
        foreach (var (i, slot) in stargroup_rect.Children.Index())
            OnClick(slot, () => _showStars(i + 1));
        OnClick(rate_btn, _submit);
        OnClick(close_btn, Close);
    }

    public override void SetText()
    {
        tittle_txt.Localize("Rate");
        rate_desc_txt.Localize("RateDesc");
        rate_txt.Localize("Rate");
    }

    public override void OnOpen() => _showStars(0);

    private void _showStars(int count)
    {
        _rating = count;
        foreach (var (i, slot) in stargroup_rect.Children.Index())
            slot["starshow"].Active = i < count;
        // The button and the description share the footer, so one gives way to the other.
        rate_btn.Active = count > 0;
        rate_desc_txt.Node.Active = count <= 0;
    }

    private void _submit()
    {
        // A rating of 1 to 3 leaves the window open and HasRate unset, so ShouldPopRate can still
        // ask again.
        if (_rating < GoodRating)
        {
            AdSDK.OnSendMail();
            return;
        }

        AdSDK.OnRate();
        PlayerDataMgr.Instance.HasRate = true;
        Close();
    }
}
