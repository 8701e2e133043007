/*
 * Feeds command lines to Options.Apply with writers in place of the console and a callback in
 * place of the game. The callback stores the options it gets, so a null _played means that no game
 * was started.
 */
namespace Orbfall.Desktop.Tests;

public class OptionsTests
{
    private readonly StringWriter _output = new();
    private readonly StringWriter _errors = new();
    private Options? _played;

    [Fact]
    public void The_options_reach_the_game()
    {
        Assert.Equal(0, Apply("--data-dir saves --size 540x960 --log"));
        Assert.Equal(new Options(Path.Join(Environment.CurrentDirectory, "saves"), new PixelSize(540, 960), Log: true), _played);
    }

    [Theory]
    [InlineData("../saves")]
    [InlineData("saves/./more/..")]
    public void A_relative_data_folder_is_fixed_at_launch_as_a_whole_path(string folder)
    {
        // The folder is resolved against the current directory, so "saves/./more/.." becomes that
        // directory's "saves".
        Assert.Equal(0, Apply($"--data-dir {folder}"));
        Assert.True(Path.IsPathFullyQualified(_played!.DataFolder));
        Assert.Equal(Path.GetFullPath(folder), _played.DataFolder);
    }

    [Fact]
    public void Help_lists_the_options_and_starts_nothing()
    {
        Assert.Equal(0, Apply("--help"));
        Assert.Contains("--data-dir", _output.ToString());
        Assert.Null(_played);
    }

    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--data-dir")]
    [InlineData("--size")]
    [InlineData("--size 540")]
    [InlineData("--size 0x960")]
    [InlineData("--size 540x-960")]
    [InlineData("--size 99999999999x960")]
    public void A_mistake_is_told_in_one_line_with_exit_code_2(string arguments)
    {
        // The callback returns 0, so a 2 can come only from Options.Apply itself. The last case
        // has a width too large for an int.
        Assert.Equal(2, Apply(arguments));
        Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Null(_played);
    }

    /// <summary>
    /// Splits at each space, so no argument given here can contain one.
    /// </summary>
    private int Apply(string arguments) => Options.Apply(arguments.Split(' '), options =>
    {
        _played = options;
        return 0;
    }, _output, _errors);
}
