/*
 * Checks that Display.ShrunkToFit scales both sides by the tighter ratio, leaves a size that fits
 * alone and drops fractions.
 */
namespace Orbfall.Desktop.Tests;

public class DisplayTests
{
    [Theory]
    [InlineData(4000, 4000, 1280, 1288, 1280, 1280)]
    [InlineData(4000, 2000, 1280, 1288, 1280, 640)]
    [InlineData(1080, 1920, 1920, 993.6f, 558, 993)]
    [InlineData(720, 1280, 1280, 1288, 720, 1280)]
    [InlineData(1280, 1288, 1280, 1288, 1280, 1288)]
    [InlineData(8192, 90, 1000, 1000, 1000, 10)]
    public void A_window_too_large_for_the_desktop_shrinks_in_its_own_proportions(
        int width, int height, float roomWidth, float roomHeight, int fittedWidth, int fittedHeight)
    {
        // For 1080 x 1920 the factor is 993.6 / 1920 = 0.5175, giving 558.9 and 993.6, cut to 558
        // and 993.
        var fitted = Display.ShrunkToFit(new PixelSize(width, height), new Vector2(roomWidth, roomHeight));

        Assert.Equal(new PixelSize(fittedWidth, fittedHeight), fitted);
    }
}
