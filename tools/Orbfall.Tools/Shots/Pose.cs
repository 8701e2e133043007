using System.Reflection;
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>
/// Marks a static method that brings a window into a typical state, for <c>shot</c> and <c>gallery</c>. It is either
/// <c>void (TestGame)</c>, given a game that stands on the map, or <c>TestGame (GameOptions)</c>, which starts the game itself.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class PoseAttribute(UIID window, string variant = "") : Attribute
{
    public UIID Window => window;
    public string Variant => variant;
}

/// <summary>
/// A way to bring the game into a state worth a picture. One that shows no window in particular has the id None.
/// </summary>
internal sealed record Pose(UIID Window, string Variant, Func<GameOptions, TestGame> Start)
{
    public static IReadOnlyList<Pose> All { get; } =
    [
        .. from type in typeof(Pose).Assembly.GetTypes()
           from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           let mark = method.GetCustomAttribute<PoseAttribute>()
           where mark is not null
           orderby mark.Window, mark.Variant
           select new Pose(mark.Window, mark.Variant, StarterOf(method)),
    ];

    public string Name => Window == UIID.None ? Variant : Variant == "" ? $"{Window}" : $"{Window}-{Variant}";

    /// <summary>
    /// The pose of that variant, or null. With none named it is the window's first, or else the window merely opened.
    /// </summary>
    public static Pose? Find(UIID window, string? variant) => variant is null
        ? All.FirstOrDefault(pose => pose.Window == window) ?? MerelyOpen(window)
        : All.FirstOrDefault(pose => pose.Window == window && pose.Variant == variant);

    private static Pose MerelyOpen(UIID window) => new(window, "", OnMap(game =>
    {
        if (!game.IsOpen(window))
            game.Open(window);
    }));

    private static Func<GameOptions, TestGame> StarterOf(MethodInfo method) => method.ReturnType == typeof(TestGame)
        ? method.CreateDelegate<Func<GameOptions, TestGame>>()
        : OnMap(method.CreateDelegate<Action<TestGame>>());

    private static Func<GameOptions, TestGame> OnMap(Action<TestGame> arrange) => options =>
    {
        var game = TestGame.Start(options);
        game.RunUntil(() => !UIViewRoot.Instance.IsShowingLoading);
        arrange(game);
        return game;
    };
}
