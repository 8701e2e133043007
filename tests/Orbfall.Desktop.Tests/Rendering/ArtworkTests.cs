namespace Orbfall.Desktop.Tests;

public sealed class ArtworkTests
{
    [Fact]
    public void A_shipped_drawing_cut_past_its_measures_is_named_as_damage_to_the_game()
    {
        const string Cut = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><circle r="4" fi""";
        var sprite = Sprite.FromSvg("gem", () => Cut, "art/gem.svg");

        var failure = Assert.Throws<DamagedFileException>(() => Artwork.Of(sprite));

        Assert.Equal(DamagedFileException.Say("art/gem.svg", "is damaged"), failure.Message);
    }
}
