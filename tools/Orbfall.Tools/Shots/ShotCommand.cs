using System.CommandLine;
using Orbfall.Desktop;

namespace Orbfall.Tools;

/// <summary>The <c>shot</c> verb: a picture through the real renderer.</summary>
internal static class ShotCommand
{
    public static Command Create()
    {
        var output = new Option<FileInfo>("--out") { Description = "The PNG file to write.", Required = true };
        var size = new Option<PixelSize?>("--size") { Description = "The picture's size.", HelpName = "WxH", CustomParser = PixelSize.Parse };
        var command = new Command("shot", "Draw a picture through the real renderer.") { output, size };
        command.SetAction(result =>
        {
            using var run = TestCard.Start();
            Photo.Of(run, result.GetValue(size)).SaveAs(result.GetRequiredValue(output).FullName);
        });
        return command;
    }
}
