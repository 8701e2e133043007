/*
 * Checks what AssetLibrary makes of a folder of drawings, palettes and texts when parts are
 * missing or damaged. The constructor writes a small sound set into a temporary folder, which
 * Dispose deletes. Each test spoils one file, before or after building the library, and looks at
 * which sprites remain or which DamagedFileException is thrown.
 */
namespace Orbfall.Engine.Tests;

public sealed class AssetLibraryTests : IDisposable
{
    /// <summary>
    /// The fill is a variable that the palette supplies, so the drawing can't be read without a
    /// value for each named section.
    /// </summary>
    private const string Gem = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><circle r="4" fill="var(--fill)"/></svg>""";

    private readonly string _root = Directory.CreateTempSubdirectory("orbfall-assets").FullName;

    public AssetLibraryTests()
    {
        Write("art/palettes/hues.palette", "[red]\nfill = #f00\n[blue]\nfill = #00f\n");
        Write("art/gem.hues.svg", Gem);
        Write("art/star.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="6" height="4"/>""");
        Write("text/Language/a.tsv", "Key\tEnglish");
    }

    [Fact]
    public void A_drawing_whose_palette_is_missing_is_left_out_and_the_rest_stays()
    {
        File.Delete(Path.Join(_root, "art/palettes/hues.palette"));

        var library = new AssetLibrary(_root);

        // The star names no palette and stays, while every sprite of the gem goes.
        Assert.Equal(["star"], library.Sprites.Keys);
        Assert.Equal(new Vector2(6, 4), library.Sprites["star"].Size);
    }

    [Theory]
    [InlineData("art/palettes/hues.palette", "[red]\nfill = #f00\n[blue]\n", "lacks the value of fill for [blue]")]
    [InlineData("art/gem.hues.svg", """<svg xmlns="http://www.w3.org/2000/svg" wid""", "is damaged")]
    [InlineData("art/gem.hues.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="x" height="8"/>""", "is damaged")]
    [InlineData("art/gem.hues.svg", """<svg xmlns="http://www.w3.org/2000/svg"/>""", "is damaged")]
    public void A_damaged_drawing_or_palette_is_named_as_damage_to_the_game(string name, string content, string problem)
    {
        Write(name, content);
        // Building the library and finding the sprite stand outside the check, so they must
        // succeed despite the damage. It shows when the size or the drawing is read.
        var sprite = new AssetLibrary(_root).Sprites["gem_blue"];

        var failure = Assert.Throws<DamagedFileException>(() => (sprite.Size, sprite.ReadSvg!()));

        // The failure has to name the file that was spoilt: in the first case the palette, though
        // it was the sprite that was asked for.
        Assert.Equal(DamagedFileException.Say(Path.Join(_root, name), problem), failure.Message);
    }

    [Fact]
    public void A_file_that_goes_after_the_start_is_named_as_damage_to_the_game()
    {
        var library = new AssetLibrary(_root);
        var file = Path.Join(_root, "text/Language/a.tsv");
        // Deleted after the library was built, so the failure has to come from reading the text on
        // demand.
        File.Delete(file);

        var failure = Assert.Throws<DamagedFileException>(() => library.Text("Language"));

        // The rest is left open, as the reason in brackets may differ between systems.
        Assert.StartsWith($"Orbfall's own file {file} can't be read (", failure.Message);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private void Write(string name, string content)
    {
        var path = Path.Join(_root, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
    }
}
