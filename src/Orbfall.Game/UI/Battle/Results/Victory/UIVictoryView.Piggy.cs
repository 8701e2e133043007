/*
 * Drops one coin into the piggy bank for each star stamped, and works out beforehand what the bank
 * will hold once they have landed. OnOpen calls _countBankCoins before the show begins, and
 * _coroutineShowStar then starts one _coroutineAddCoin per star. A landed coin raises the stored
 * balance and refreshes the label. Leaving early stops the flights and writes _finalCoins instead.
 */
namespace Orbfall.Game;

// The coins that each star drops into the piggy bank.
internal sealed partial class UIVictoryView
{
    private const int CoinsPerStar = 15;
    private const float coin_anim_time = 0.5f;

    /// <summary>How far sideways each star's coin bounces off a full bank.</summary>
    private static readonly (int Min, int Max)[] _bounces = [(-100, -40), (-30, 30), (40, 100)];

    private readonly SequenceScope _coinFlights = new();
    private int _bankCoin;
    private int _finalCoins;

    private bool IsBankFull => _bankCoin >= Player.PiggyBankMax;

    private void _refreshBankCoin()
    {
        _bankCoin = Player.GetBankCoin();
        coin_txt.Content = $"{_bankCoin}";
        coin_txt.Node.Active = !IsBankFull;
        full_txt.Node.Active = IsBankFull;
    }

    private void _countBankCoins()
    {
        var bank = Player.GetBankCoin();
        // With 40 coins banked and 3 stars this is 40 + 15 * 3 = 85. It must be read before a coin
        // lands, or that coin would count twice.
        _finalCoins = bank + CoinsPerStar * _star;
        if (bank < Player.PiggyBankMax && _finalCoins >= Player.PiggyBankMax)
        {
            AttributionEventMgr.Instance.LogRepeat(AttributionTokens.PiggyBankFilled);
            Player.PiggyBankMaxLevel = Player.GetCurLevel();
        }

        if (_finalCoins >= Const.BankWithdrawMin && !Player.HasLoggedPiggyPay)
        {
            AttributionEventMgr.Instance.LogRepeat(AttributionTokens.PiggyBankReady);
            Player.HasLoggedPiggyPay = true;
        }
    }

    private IEnumerator<Wait> _coroutineAddCoin(int idx)
    {
        var coin = Node.Attach(VictoryTemplate.CoinPrefab());
        try
        {
            coin.Position = StarFrames[idx].Node.Position;
            var slot = Node.ToLocal(coin_drop_rect.Position);
            yield return _toss(coin, slot);
            SoundMgr.Instance.PlaySound("sound_coin_start", 0);
            piggy_show_rect.Play(VictoryTemplate.GulpClip);
            // _bankCoin dates from the last refresh, so neither this coin nor others still flying
            // count towards full here.
            if (IsBankFull)
                yield return _toss(coin, slot + new Vector2(Chance.Range(_bounces[idx].Min, _bounces[idx].Max), -120));
        }
        finally
        {
            coin.Destroy();
        }

        // Reached when the flight ends normally; an iterator disposed halfway runs the finally
        // block and skips this.
        Player.AddBankCoin(CoinsPerStar);
        _refreshBankCoin();
    }

    private static TweenSequence _toss(Node coin, Vector2 to) => Tweens.Sequence()
        .Append(coin.TweenLocalX(to.X, coin_anim_time).Eased(Ease.Linear))
        .Join(coin.TweenLocalY(to.Y, coin_anim_time).Eased(Ease.InBack));
}
