using Orbfall.Game;

namespace Orbfall.Tools;

// While saving fails the player must be able to see so on any screen, and the sign must go in the frame a save succeeds.
internal sealed partial class MutatedRun
{
    /// <summary>
    /// Checks after every frame from now on that the sign stands exactly while the store fails to save, and answers the
    /// first frame in which it didn't. What the sign shows at the start is taken as the store's state then.
    /// </summary>
    private static Func<string?> WatchSaveSign(TestGame game)
    {
        var sign = UIViewRoot.Instance.SaveSign;
        var (isFailing, frame, fault) = (sign.IsActiveInHierarchy, 0, (string?)null);
        game.Run.Preferences.FailingChanged += failing => isFailing = failing;
        var stepped = game.Stepped;
        game.Stepped = took =>
        {
            stepped?.Invoke(took);
            frame++;
            if (fault is null && sign.IsActiveInHierarchy != isFailing)
            {
                fault = isFailing ? $"Saving failed in frame {frame}, and no sign told so."
                    : $"The sign stood in frame {frame}, though saving worked.";
            }
        };
        return () => fault;
    }
}
