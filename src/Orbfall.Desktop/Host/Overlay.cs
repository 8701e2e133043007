namespace Orbfall.Desktop;

/// <summary>
/// What the host shows over the game: one card at a time, a banner and a notice. It is a run of its own, so it moves while
/// the game stands still. The game hands it nodes in the middle of a frame; they go on stage with the overlay's next step.
/// </summary>
internal sealed class Overlay : IDisposable
{
    private const float NoticeSeconds = 2;
    private const float FadeSeconds = 0.2f;

    private readonly Queue<Node> _cards = [];
    private readonly Queue<Action> _changes = [];
    private readonly Node _root;
    private Node? _banner;
    private Node? _notice;

    public Overlay(RunSetup setup)
    {
        Run = new Run(setup with { Files = new MemoryFiles(), Services = [] });
        _root = Make.Group("overlay").Sized(Screen.Width, Screen.Height).At(Screen.Size / 2).With<Canvas>().With<Raycaster>();
        Run.Stage.Scene.Add(_root);
    }

    /// <summary>The player has answered a card.</summary>
    public event Action? Clicked;

    public Run Run { get; }

    /// <summary>The card that is up.</summary>
    public Node? Card { get; private set; }

    /// <summary>Whether a card is up or about to be.</summary>
    public bool HasCards => Card is not null || _cards.Count > 0;

    public bool BannerCovers(Vector2 point) => _banner?.WorldBounds.Contains(point) ?? false;

    /// <summary>Shows a card after those before it, and tells whether it succeeded once it has gone.</summary>
    public void Present(Node card, Action<bool> closed) => _cards.Enqueue(card.Set<Card>(behaviour =>
    {
        behaviour.Clicked += () => Clicked?.Invoke();
        behaviour.Closed += succeeded =>
        {
            Card = null;
            closed(succeeded);
        };
    }));

    /// <summary>Does something at the start of the next step, before the game takes its next frame.</summary>
    public void Post(Action change) => _changes.Enqueue(change);

    public void SetBanner(Node? banner) => Post(() => Replace(ref _banner, banner, order: 0));

    public void Notify(Node notice) => Post(() =>
    {
        Replace(ref _notice, notice, order: 2);
        var fading = notice.Get<CanvasGroup>();
        fading.Alpha = 0;
        Tweens.Sequence()
            .Append(fading.TweenAlpha(1, FadeSeconds))
            .Append(Tweens.Interval(NoticeSeconds))
            .Append(fading.TweenAlpha(0, FadeSeconds));
    });

    public void Step()
    {
        Run.MakeCurrent();
        while (_changes.TryDequeue(out var change))
            change();
        if (Card is null && _cards.TryDequeue(out var card))
            Show(Card = card, order: 1);
        Run.Step();
    }

    public void Dispose() => Run.Dispose();

    private void Replace(ref Node? shown, Node? next, int order)
    {
        shown?.Destroy();
        shown = next;
        if (next is not null)
            Show(next, order);
    }

    private void Show(Node node, int order) => _root.Add(node.With(new SortingGroup { Order = order }));
}
