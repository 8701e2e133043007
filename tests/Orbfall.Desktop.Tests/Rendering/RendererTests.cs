/*
 * Tests the desktop renderer by drawing small scenes and checking either the pixels or the
 * renderer's own counters. The constructor puts one screen node into the run's scene, and each
 * test hangs its nodes on that. Tests of a finished picture go through Photo.Of, while those that
 * watch a renderer over several frames go through Live, which steps the run and draws into a
 * shared device's target. xUnit makes a new instance for each test, so no scene carries over, and
 * Dispose ends the run.
 */
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Orbfall.Desktop.Tests;

public sealed class RendererTests : IDisposable
{
    private static readonly PixelSize Window = new(540, 960);
    private static readonly Color Red = Color.Hex(0xff0000), Blue = Color.Hex(0x0000ff);

    private readonly Run _run = new(new RunSetup { Glyphs = Typefaces.Installed });
    /// <summary>
    /// Placed by its middle, so children at (0, 0) stand in the centre of a 720 by 1280 screen,
    /// with x from -360 to 360 and y from -640 to 640.
    /// </summary>
    private readonly Node _screen = Make.Group("screen").Sized(720, 1280).At(360, 640).With<Canvas>();

    public RendererTests() => _run.Stage.Scene.Add(_screen);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_still_scene_of_200_sprites_and_text_allocates_nothing_and_takes_a_handful_of_draw_calls()
    {
        string[] sprites = ["item_bubble_red", "item_bubble_blue", "item_stone", "star_lit", "button_green"];
        _screen.Add(Make.Sprite("sky", "battle_bg_normal"),
            Make.Text("text", new TextStyle(40, Color.White) { Outline = 4 }, "Level 12 关卡"));
        // A grid of 10 columns and 20 rows: i = 0 lands at (-315, -570) and i = 199 at (315, 570).
        // Neighbours differ in sprite, so a renderer that started a new draw call at each change
        // of picture would go far past the limit below.
        _screen.Add(Enumerable.Range(0, 200).Select(i => Make.Sprite("item", sprites[i % 5])
            .At(i % 10 * 70 - 315, i / 10 * 60 - 570)));
        _screen.Add(Make.Sprite("light", "fx_glow").Glowing(), Make.Fill("dim", Color.Black.WithAlpha(0.3f)).Stretched());

        var (allocated, drawCalls) = Live((renderer, frames, _) =>
        {
            // The first frames rasterise the sprites and glyphs and fill the caches, which
            // allocates. Only the second 30 are measured, and the count covers the run's step and
            // draw as well as the renderer's, on this thread alone.
            frames(30);
            var before = GC.GetAllocatedBytesForCurrentThread();
            frames(30);
            return (GC.GetAllocatedBytesForCurrentThread() - before, renderer.DrawCalls);
        });

        Assert.Equal(0, allocated);
        // The lower bound fails a renderer that reached zero allocations by drawing nothing.
        Assert.InRange(drawCalls, 1, 3);
    }

    [Fact]
    public void A_scale_tween_borrows_pixels_until_it_comes_to_rest()
    {
        var star = Make.Sprite("star", "star_lit");
        _screen.Add(star);
        star.TweenScale(0.2f, 0.3f).Eased(Ease.Linear);

        var counts = Live((renderer, frames, _) =>
        {
            // The first 16 frames end while the star still shrinks and the next 30 run past the
            // end of the tween. The star is rasterised once at the start, those pixels are
            // stretched while it moves, and a second rasterising at the resting scale makes the
            // expected pair (1, 2).
            frames(16);
            var during = renderer.Atlas.Rasterised;
            frames(30);
            return (during, renderer.Atlas.Rasterised);
        });

        Assert.Equal((1, 2), counts);
    }

    [Fact]
    public void Memory_stays_bounded_and_what_was_evicted_comes_back()
    {
        var tile = Make.Sprite("tile", "white");
        // The star stays on screen and unchanged throughout, so a higher count for it can only
        // come from its pixels having been evicted.
        _screen.Add(tile, Make.Sprite("star", "star_lit"));

        var (most, last) = Live((renderer, frames, _) =>
        {
            var peak = 0L;
            for (var i = 0; i < 220; i++)
            {
                // Gives 22 large tiles and 198 small ones. At full size and four bytes a pixel,
                // the large ones alone would come to about 507 MB, well over the 300 MB allowed,
                // so keeping them all would fail.
                var side = i % 10 == 0 ? 2400 : 520;
                var svg =
                    $"""<svg xmlns="http://www.w3.org/2000/svg" width="{side}" height="{side}"><path d="M0 0h9v9z"/></svg>""";
                // A new sprite in every round, though the name stays "tile", so each frame brings
                // a picture that the atlas hasn't seen.
                tile.Get<Image>().Sprite = Sprite.FromSvg("tile", () => svg);
                frames(1);
                peak = Math.Max(peak, renderer.Atlas.Bytes);
            }
            return (peak, renderer.Atlas.Rasterised);
        });

        Assert.InRange(most, 1, 300_000_000);
        // 220 tiles and one star make 221 when each is rasterised once; anything above that is a
        // picture made again.
        Assert.True(last > 221, "The star was never rasterised anew, so nothing was evicted.");
    }

    /// <summary>
    /// The second size scales the screen by about 1.407, so that the edges of the plates fall
    /// between whole pixels, where seams would show.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1013, 1801)]
    public void Slices_and_plain_fills_show_no_seams_or_fringes(int width, int height)
    {
        // The insets run left, top, right, bottom. The two fills share the upper half and meet at
        // x = 386.7 (720 - 333.3), and the sliced plate covers the lower half, reaching 20.3 past
        // the other three sides. White at half strength over black gives about 127, while an
        // overlap would be brighter and a gap darker.
        _screen.Add(
            Make.Fill("left", Color.White).Stretched(0, 0, 333.3f, 640).Faded(0.5f),
            Make.Fill("right", Color.White).Stretched(386.7f, 0, 0, 640).Faded(0.5f),
            Make.Sprite("sliced", "white_round").Stretched(-20.3f, 640, -20.3f, -20.3f).Faded(0.5f));

        using var photo = Photo.Of(_run, new PixelSize(width, height));

        // The sliced plate's two upper corners are round.
        var flat = photo.Pixels.Where((_, index) => Math.Abs(index / width - height * 0.505f) > height * 0.008f);
        // Single demands one colour over all the pixels left, so even a seam one shade off fails.
        Assert.InRange(Assert.Single(flat.Distinct()).Red, 126, 129);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(6f)]
    public void An_edge_is_sharp_at_any_scale(float scale)
    {
        // The shift of 0.4 takes the disc off the pixel grid, so that its edge isn't sharp merely
        // by lying on a pixel's border.
        _screen.Add(Make.Sprite("disc", "white_circle").Scaled(scale).At(0.4f, 0));

        using var photo = Photo.Of(_run, new PixelSize(1080, 1920));

        // Runs from the top of the photo down to its middle, so it starts outside the disc,
        // crosses the edge once and ends inside. Shades between 12 and 243 belong to the edge,
        // which may be two pixels wide at most.
        var column = Enumerable.Range(0, 960).Select(y => photo.GetPixel(540, y).Red).ToArray();
        Assert.Equal(255, column[^1]);
        Assert.InRange(column.Count(shade => shade is > 12 and < 243), 0, 2);
    }

    [Fact]
    public void Clips_masks_and_added_light_show_where_they_should()
    {
        // The stamp is listed after the two fills that it cuts, so the masks must work whatever
        // the order of the siblings. The last two fills lie on the same spot, to add blue light to
        // red.
        _screen.Add(
            Make.Group("clip", Make.Fill("wide", Red).Sized(600, 100)).Sized(100).At(0, 500).With<ClipMask>(),
            Masked(Make.Fill("outside", Red).Sized(600, 200), MaskRole.Outside),
            Masked(Make.Fill("inside", Blue).Sized(600, 200), MaskRole.Inside),
            Masked(Make.Sprite("stamp", "white_circle"), MaskRole.Stamp),
            Make.Fill("under", Red).Sized(100).At(0, -500),
            Make.Fill("light", Blue).Sized(100).At(0, -500).Glowing());

        using var photo = Photo.Of(_run);

        // Turns scene coordinates, with the origin in the middle and y upwards, into pixels
        // counted down from the top left.
        SKColor At(int x, int y) => photo.GetPixel(360 + x, 640 - y);
        // The clip is 100 wide and so ends at x = 50: 45 shows the red fill and 55 the black
        // behind it.
        Assert.Equal([SKColors.Red, SKColors.Black], [At(45, 500), At(55, 500)]);
        // The point (58, 58) is 82 from the centre, beyond the circle but near the corner of its
        // square, so it shows that the mask follows the shape and not the box.
        Assert.Equal([SKColors.Blue, SKColors.Red, SKColors.Red], [At(0, 0), At(58, 58), At(200, 0)]);
        Assert.Equal(SKColors.Magenta, At(0, -500));
    }

    [Theory]
    [InlineData("en", "H")]
    [InlineData("en", "8")]
    [InlineData("ru", "Ж")]
    [InlineData("zh-Hans", "国")]
    [InlineData("ja", "ロ")]
    [InlineData("ko", "를")]
    public void A_character_stands_in_the_middle_of_its_line(string font, string character)
    {
        _screen.Add(Make.Text("text", new TextStyle(200, Color.White), character).Set<Text>(text => text.Font = font));

        using var photo = Photo.Of(_run);

        // Dividing a pixel's index by the width gives its row. The middle between the first and
        // last bright rows may stray six pixels from the screen's middle at 640.
        var rows = photo.Pixels.Index().Where(pixel => pixel.Item.Red > 127).Select(pixel => pixel.Index / photo.Width).ToArray();
        Assert.InRange((rows.Min() + rows.Max()) / 2, 634, 646);
    }

    [Fact]
    public void Each_region_gets_its_own_form_of_an_ideograph()
    {
        string[] fonts = ["zh-Hans", "zh-Hant", "ja"];

        // One code point is drawn differently by region, so all three outlines must differ; a
        // fallback to a shared font would make two alike.
        Assert.Distinct(fonts.Select(font => Typefaces.Installed.Shape('骨', font).Path.ToSvgPathData()));
    }

    [Fact]
    public void Drawings_read_ahead_while_the_frame_is_drawn_look_as_they_would()
    {
        string[] sprites = ["fx_glow", "fx_fireball", "item_bubble_red", "button_green", "star_lit"];
        _screen.Add(sprites.Select((sprite, i) => Make.Sprite(sprite, sprite).At(i * 120 - 240, 0)));

        var (ahead, plain) = (Pixels(renderer => renderer.Foresee(AssetLibrary.Shipped)), Pixels(_ => { }));

        // Two black frames would be equal too, so something must have been drawn before the
        // comparison means anything.
        Assert.Contains(plain, channel => channel > 0);
        Assert.True(plain.AsSpan().SequenceEqual(ahead), "The frames differ.");

        // Each call has a renderer of its own, so the second can't use what the first had read.
        // Only one frame is played, which leaves the reading ahead no earlier frame to finish in.
        byte[] Pixels(Action<Renderer> before) => Live((renderer, frames, pixels) =>
        {
            before(renderer);
            frames(1);
            return pixels();
        }, device => new Renderer(device) { DrawsStills = true });
    }

    [Fact]
    public void A_picture_that_cant_be_read_stays_blank_and_is_told_once()
    {
        byte[] header = [0x89, .. "PNG\r\n\u001a\n"u8, 0, 0, 0, 13, .. "IHDR"u8, 0, 0, 0, 64, 0, 0, 0, 64, 8, 6, 0, 0, 0];
        byte[] damaged = [.. header, 0, 0, 0, 0, .. "not the rest of a picture"u8];
        // The checksum of a PNG chunk covers its type and data, here 4 + 13 bytes from offset 12,
        // and follows them at offset 29. With it right, the header holds up and the damage only
        // shows in what comes after.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(damaged.AsSpan(29), PngHeader.Checksum(damaged.AsSpan(12, 17)));
        var coin = Make.Sprite("coin", "white_circle").Scaled(4);
        coin.Get<Image>().Sprite = Sprite.FromPng("coin", damaged);
        _screen.Add(coin);
        List<string> told = [];

        var pixels = Live((_, frames, pixels) =>
        {
            // More than one frame, to show that the complaint isn't repeated each time the picture
            // is drawn.
            frames(3);
            return pixels();
        }, device => new Renderer(device) { Complain = told.Add });

        Assert.Contains("coin", Assert.Single(told));
        // Leaves out every fourth byte, the alpha, which may be set on a blank picture.
        Assert.DoesNotContain(pixels.Where((_, index) => index % 4 != 3), channel => channel != 0);
    }

    private static Node Masked(Node node, MaskRole role) => node.Set<Visual>(visual => visual.Mask = role);

    /// <summary>
    /// Gives a test a renderer as the window uses it (or as it makes one), a way to play frames through it, and the
    /// pixels drawn so far.
    /// </summary>
    private T Live<T>(Func<Renderer, Action<int>, Func<byte[]>, T> test, Func<GraphicsDevice, Renderer>? make = null) =>
        Darkroom.Shared.OnTarget(Window, (device, target) =>
        {
            using var renderer = make?.Invoke(device) ?? new Renderer(device);
            return test(renderer, count =>
            {
                for (var i = 0; i < count; i++)
                {
                    // The order matters: the run moves on first, then the frame is begun with its
                    // letterbox, and only then is the scene drawn into it. The allocation test
                    // counts whatever is allocated in this loop.
                    _run.Step();
                    renderer.BeginFrame(new Letterbox(_run.Setup.ScreenSize, Window));
                    renderer.Draw(_run.Draw());
                }
            }, () =>
            {
                // Four bytes for each pixel, row by row. Reading back is kept apart from playing
                // frames, so that this array doesn't count as a frame's allocation.
                var pixels = new byte[4 * Window.Width * Window.Height];
                target.GetData(pixels);
                return pixels;
            });
        });
}
