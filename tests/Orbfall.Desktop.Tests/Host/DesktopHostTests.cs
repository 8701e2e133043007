/*
 * Drives a Director by hand: tests call the static AdSDK, move time on with Play, press at points
 * or named buttons, and then read what came back. Results show in the overlay's texts, in the
 * answers waiting at the host, and in this class's own records of opened addresses and of clicks
 * that reached the game. xUnit makes a new instance for each test, so the constructor builds a new
 * director over files in memory. Dispose asserts as well, so a test whose own checks pass still
 * fails if anything was logged or an asset was missing.
 */
using Orbfall.Game;

namespace Orbfall.Desktop.Tests;

public sealed class DesktopHostTests : IDisposable
{
    private static readonly string Coins = Utils.PayType2ProductId(PayType.BuyCoin2);

    private readonly MemoryFiles _files = new();
    private readonly List<string> _errors = [];
    private readonly List<string> _opened = [];
    private readonly Director _director;
    private int _clicksInGame;

    public DesktopHostTests()
    {
        var setup = new RunSetup { Files = _files, Glyphs = Typefaces.Installed, Log = (_, message) => _errors.Add(message) };
        // The callback takes the place of opening an address: it records it and reports success,
        // so no browser starts during a test.
        _director = new Director(setup, address =>
        {
            _opened.Add(address.AbsoluteUri);
            return true;
        });
        // Centred at (360, 640) and 720 by 1280 in size, this button covers (20, 20) and (360,
        // 20), where tests click. A click there that the overlay lets through is therefore
        // counted.
        var screen = Make.Fill("game", Color.White).Sized(720, 1280).At(360, 640).With<Canvas>().With<Raycaster>();
        screen.AddComponent<Button>().Clicked += () => _clicksInGame++;
        _director.Game.Stage.Scene.Add(screen);
    }

    private Text[] Texts => _director.Overlay.Run.Stage.Root.GetComponentsInChildren<Text>();

    private IEnumerable<string> Words => Texts.Select(text => text.Content);

    public void Dispose()
    {
        _director.Dispose();
        Assert.Empty(_errors);
        Assert.Empty(_director.Game.Assets.Missing);
    }

    [Theory]
    [InlineData("confirm_btn", true)]
    [InlineData("cancel_btn", false)]
    public void The_store_sheet_names_the_product_and_sells_it_only_when_confirmed(string button, bool isSold)
    {
        AdSDK.onBuyCoins(Coins, "");
        Play(0.5f);
        // The first argument is the superset: these three texts must be among the words shown, and
        // others may stand beside them.
        Assert.Subset(Words.ToHashSet(), new HashSet<string>
        {
            "500 coins", "USD 4.99", "This is a practice store.\nNo money is charged.",
        });
        Assert.Empty(TakeAnswers());

        Click(button);
        Play(0.5f);

        Assert.Equal(isSold ? [new HostAnswer("OnPayOver", Coins)] : [], TakeAnswers());
        Assert.Null(_director.Overlay.Card);
    }

    [Fact]
    public void Under_a_card_the_game_stands_still_and_hears_nothing_not_even_the_closing_click()
    {
        AdSDK.onBuyCoins(Coins, "");
        Play(0.5f);
        // Taken once the card is up, so that the steps before the game stopped don't count.
        var frame = Time.Frame;

        Click(new Vector2(20, 20));
        Play(1);
        Assert.Equal(frame, Time.Frame);

        Click("cancel_btn");
        Play(0.5f);
        Assert.True(Time.Frame > frame);
        Assert.Equal(0, _clicksInGame);
    }

    [Fact]
    public void A_button_that_was_held_when_a_card_came_up_is_let_go()
    {
        _director.Press(PointerButton.Left, new Vector2(20, 20));
        Play(0.1f);
        // The card comes up between press and release, so the release below happens over the card.
        // Play(5) then runs past the end of the countdown, back into the game.
        AdSDK.PlayVideo("any");
        Play(1);

        _director.Release(PointerButton.Left, new Vector2(20, 20));
        Play(5);

        Assert.False(Input.IsHeld());
    }

    [Fact]
    public void A_video_rewards_when_its_countdown_ends_and_not_when_it_is_closed_early()
    {
        AdSDK.PlayVideo("any");
        Assert.Empty(TakeAnswers());
        // At 4.5 seconds the countdown shows its last second. The start has been answered by then,
        // and the reward comes only within the next second.
        Play(4.5f);
        Assert.Contains("1", Words);
        Assert.Equal(["OnPlayVideo"], TakeAnswers().Select(answer => answer.Name));
        Play(1);
        Assert.Equal([new HostAnswer("OnPlayVideoOver")], TakeAnswers());

        AdSDK.PlayVideo("any");
        Play(1);
        _director.Front.Input.Strike(Key.Escape);
        // Six more seconds would outlast the whole countdown, so a reward still running after the
        // early close would show up here.
        Play(6);
        Assert.Equal(["OnPlayVideo", "OnVideoAdCancel"], TakeAnswers().Select(answer => answer.Name));
    }

    [Theory]
    [InlineData("", 0, false)]
    [InlineData("FullScreenAds = 1", 1, false)]
    [InlineData("DialogAds = 1\nBannerAds = 1", 3, true)]
    public void Adverts_appear_only_when_switched_on_and_wait_their_turn(string config, int adverts, bool hasBanner)
    {
        Configure(config);

        AdSDK.ShowFullScreen();
        AdSDK.ShowWinDialogAd();
        AdSDK.ShowFailDialogAd();
        AdSDK.ShowPauseDialogAd();
        AdSDK.ShowBanner();
        // Long enough for three adverts to follow one another. The click after it lands where the
        // banner lies, so it reaches the game only when there is no banner.
        Play(11);
        Click(new Vector2(360, 20));
        Play(0.1f);

        Assert.Equal(Enumerable.Repeat(new HostAnswer("OnPlayInsertAd"), adverts), TakeAnswers());
        Assert.Equal((hasBanner, hasBanner, hasBanner), (AdSDK.HasBanner(), AdSDK.GetBannerHeight() > 0, _clicksInGame == 0));
        AdSDK.HideBanner();
        Play(0.1f);
        Assert.Empty(Words);
    }

    [Fact]
    public void The_settings_answer_the_games_questions()
    {
        // The country comes back in small letters, and a value is split from its key at the first
        // equals sign, so "a=b" stays whole.
        Configure("Store = 0\nVideos = 0\nAskConsent = 1\nCountry = CN\nAbGroup = 2\nOnline.greeting = a=b");

        Assert.Equal((false, 1, 2), (AdSDK.HasVideo("any"), AdSDK.HasShowPrivacyWindow(), AdSDK.GetAbTestConfigType()));
        Assert.Equal(("cn", "a=b"), (AdSDK.GetCountry(), AdSDK.GetOnlineParam("greeting")));
        AdSDK.SetAbTestConfigType(1);
        Assert.Equal(1, AdSDK.GetAbTestConfigType());
        AdSDK.onBuyCoins(Coins, "");
        Play(0.5f);
        Assert.Equal(["The store is closed."], Words);
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_addresses_are_opened(string address, bool isOpened)
    {
        // On Unix .NET reads a rooted path such as /bin/sh as an absolute file URI, so the scheme
        // has to be checked and not just whether the address is absolute.
        Configure($"PrivacyAddress = {address}");

        AdSDK.OpenPrivacyPage();
        Play(0.5f);

        Assert.Equal(isOpened ? [address] : [], _opened);
        Assert.Equal(isOpened ? [] : ["This link is not available."], Words);
    }

    [Fact]
    public void Exit_ends_the_program()
    {
        AdSDK.OnExit();

        Assert.True(_director.HasQuit);
    }

    [Fact]
    public void Every_product_and_card_reads_well_in_every_language()
    {
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            // Set before the cards are made, so that each round builds its cards anew in its own
            // language.
            PlayerDataMgr.Instance.CurrentLanguage = (int)language;
            Node[] cards =
            [
                .. Enum.GetValues<PayType>().Skip(1).Select(type => HostTemplates.StoreSheet(Listing.Of(type)!)),
                HostTemplates.Video(5), HostTemplates.Advert(3), HostTemplates.Banner(), HostTemplates.Notice("HostNoAddress"),
            ];
            Assert.All(
                cards.SelectMany(card => card.GetComponentsInChildren<Text>()).Where(text => text.Node.Name != "seconds"),
                text => Assert.True(text is { Content.Length: > 0, Shrink: >= 0.6f },
                    $"{language}: {text.Node} \"{text.Content}\""));
        }
    }

    /// <summary>
    /// Tests call this before their first call to AdSDK, though the director exists already.
    /// </summary>
    private void Configure(string config) => _files.WriteText("GlobalConfig.ini", config);

    private void Play(float seconds)
    {
        // Rounds up: a part of a step is played as a whole one.
        for (var i = 0; i < seconds / Time.FixedStep; i++)
            _director.Step();
    }

    /// <summary>
    /// Needs a card that is up and has the button under its frame; otherwise the lookup gives null
    /// and the test fails here.
    /// </summary>
    private void Click(string button) => Click(_director.Overlay.Card!.Find($"frame/{button}")!.WorldBounds.Center);

    private void Click(Vector2 point)
    {
        _director.Press(PointerButton.Left, point);
        _director.Release(PointerButton.Left, point);
    }

    /// <summary>
    /// Empties the host's queue, so a second call returns only what was answered since the first.
    /// </summary>
    private static List<HostAnswer> TakeAnswers()
    {
        List<HostAnswer> answers = [];
        while (Run.Find<IHost>()!.TryTakeAnswer(out var answer))
            answers.Add(answer);
        return answers;
    }
}
