using System.Globalization;
using Orbfall.Game;

namespace Orbfall.Tools.Tests;

/// <summary>
/// The system's culture reaches nothing that the game draws or saves: every pose shows the same words and leaves the same
/// files under a system set to Arabic, Persian or German, with their digits, separators and calendars, as under English.
/// </summary>
public class SystemCultureTests
{
    public static TheoryData<string> Names => [.. Pose.All.Select(pose => pose.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_pose_draws_and_saves_alike_whatever_the_system_s_culture(string name)
    {
        var english = Under("en-US", name);

        Assert.All(new[] { "en-US", "ar-SA", "fa-IR", "de-DE" }, culture =>
        {
            var (texts, files) = Under(culture, name);
            Assert.Equal(english.Texts, texts);
            Assert.Equal(english.Files, files);
        });
    }

    /// <summary>What the pose draws, and each file of the data folder that it writes, as text.</summary>
    private static (List<string> Texts, List<string> Files) Under(string culture, string pose)
    {
        using (SystemCulture.Set(culture))
        {
            var host = new ScriptedHost { Results = { ["HasVideo"] = 1 } };
            using var game = Pose.All.Single(each => each.Name == pose).Start(new GameOptions { Host = host });
            game.Step();
            var texts = game.Run.Stage.Root.Subtree()
                .Where(node => node.IsActiveInHierarchy && node.GetComponent<Text>() is not null)
                .Select(node => $"{node}: {node.Get<Text>().Content}").ToList();
            var files = new[] { "save.json", "save.previous.json" }.Where(game.Files.Exists).Concat(game.Files.List("Levels", ""))
                .Select(path => $"{path}: {System.Text.Encoding.UTF8.GetString(game.Files.Read(path))}").ToList();
            return (texts, files);
        }
    }
}
