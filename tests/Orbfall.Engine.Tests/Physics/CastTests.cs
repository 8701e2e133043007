/*
 * Checks circle casts and point queries against circle, box and polygon colliders. Place puts a
 * named shape at the origin of the scene, and most tests then sweep a circle of radius 0.5 upwards
 * from y = -5. The expected numbers follow from the shapes: a circle of radius 1, a box 4 wide and
 * 2 high after its turn, and a diamond with corners at distance 1. No test steps a frame, so casts
 * have to see colliders as they stand at the call.
 */
namespace Orbfall.Engine.Tests;

public sealed class CastTests : EngineTest
{
    private const float Radius = 0.5f;

    [Theory]
    [InlineData("circle", 0, 0, -1, 0, -1)]
    [InlineData("circle", 0.9f, 0.6f, -0.8f, 0.6f, -0.8f)]
    [InlineData("box", 0.4f, 0.4f, -1, 0, -1)]
    [InlineData("box", 2.3f, 2, -1, 0.6f, -0.8f)]
    [InlineData("diamond", 0, 0, -1, 0, -1)]
    [InlineData("diamond", 0.8536f, 0.5f, -0.5f, 0.7071f, -0.7071f)]
    [InlineData("mirrored diamond", 0.8536f, 0.5f, -0.5f, 0.7071f, -0.7071f)]
    public void A_circle_swept_upwards_meets_sides_and_corners(
        string shape, float x, float pointX, float pointY, float normalX, float normalY)
    {
        Place(shape);

        // The direction has length 3 on purpose: it must not scale the result. For the circle at x
        // = 0.9 the centres touch at distance 1.5, so the swept one stops at y = -1.2 and the
        // normal is (0.9, -1.2) / 1.5 = (0.6, -0.8).
        var hit = Assert.NotNull(Casts.Circle(new Vector2(x, -5), Radius, new Vector2(0, 3), 20));

        AssertNear(new Vector2(pointX, pointY), hit.Point);
        AssertNear(new Vector2(normalX, normalY), hit.Normal);
        AssertNear(hit.Point + hit.Normal * Radius, hit.Center);
    }

    /// <summary>
    /// Each case misses by 0.01. The circle passes once x exceeds 1 + 0.5 and the box once it
    /// exceeds 2 + 0.5, while the last cast needs 3.5 to get from -5 to the contact at -1.5.
    /// </summary>
    [Theory]
    [InlineData("circle", 1.51f, 20)]
    [InlineData("box", 2.51f, 20)]
    [InlineData("diamond", -1.51f, 20)]
    [InlineData("box", 0, 3.49f)]
    public void A_circle_that_passes_by_or_stops_short_hits_nothing(string shape, float x, float distance)
    {
        Place(shape);

        Assert.Null(Casts.Circle(new Vector2(x, -5), Radius, Vector2.UnitY, distance));
    }

    /// <summary>
    /// At -1.5 the shapes just touch and at -0.9 they overlap. The bounces further down rely on
    /// this rule, as each starts in contact with the wall it has just left.
    /// </summary>
    [Theory]
    [InlineData("circle", -1.5f)]
    [InlineData("circle", -0.9f)]
    [InlineData("box", -1.5f)]
    [InlineData("box", -0.9f)]
    public void A_contact_at_the_start_counts_only_when_moving_into_it(string shape, float y)
    {
        Place(shape);
        var origin = new Vector2(0, y);

        Assert.Equal(0, Casts.Circle(origin, Radius, Vector2.One, 20)?.Distance);
        Assert.Null(Casts.Circle(origin, Radius, Vector2.UnitX, 20));
        Assert.Null(Casts.Circle(origin, Radius, -Vector2.One, 20));
    }

    [Fact]
    public void Casts_see_every_change_at_once()
    {
        var (near, far) = (Place("circle"), Place("diamond"));
        // Moves the diamond into a row at height 10. Its lowest corner is then at 9, so the swept
        // centre stops at 8.5, which is 13.5 from the start.
        var row = Scene.Attach(Make.Group("row", far.Node).At(0, 10));
        Assert.Equal(3.5f, Reach());

        near.Enabled = false;
        Assert.Equal(13.5f, Reach());
        row.At(0, 5);
        Assert.Equal(8.5f, Reach());
        ((PolygonCollider)far).SetPath(new(-1, -3), new(1, -3), new(0, 0));
        // The new path has its lower edge 3 below the row, at y = 2. The centre stops at 1.5, and
        // 1.5 + 5 = 6.5.
        Assert.Equal(6.5f, Reach());
        row.Active = false;
        Assert.Null(Reach());
        near.Enabled = true;
        Assert.Equal(3.5f, Reach());

        static float? Reach() => Casts.Circle(new Vector2(0, -5), Radius, Vector2.UnitY, 20)?.Distance;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_tie_goes_the_same_way_whichever_collider_is_older(float firstX)
    {
        Place("circle").Node.At(firstX, 0);
        Place("circle").Node.At(-firstX, 0);

        // Both circles are met at the same distance, and the one at x = -1 wins in either order of
        // creation.
        Assert.Equal(-1, Casts.Circle(new Vector2(0, -5), Radius, Vector2.UnitY, 20)?.Collider.Node.Position.X);
    }

    [Fact]
    public void A_point_finds_the_smallest_collider_that_covers_it()
    {
        var (box, diamond) = (Place("box"), Place("diamond"));

        // The diamond covers points whose coordinates add up to at most 1: 0.8 is inside, 1.2 is
        // not. Its area is 2 against 8 for the box.
        Assert.Same(diamond, Casts.Point(new Vector2(0.4f, 0.4f)));
        Assert.Same(box, Casts.Point(new Vector2(0.6f, 0.6f)));
        Assert.Null(Casts.Point(new Vector2(0, 1.1f)));
    }

    [Fact]
    public void Every_rebound_among_turned_walls_stays_inside_and_allocates_nothing()
    {
        // Four long walls 0.4 thick, centred 4 from the origin, close a tilted square whose inner
        // faces are 3.8 away.
        foreach (var degrees in new[] { 10, 100, 190, 280 })
            Scene.Add(new Node("wall").At(Vectors.Heading(degrees) * 4).Rotated(degrees).With(new BoxCollider(new(0.4f, 200))));
        Place("diamond").Node.At(1, 2);
        var escapes = 0;

        // The measured action runs twice, so escapes adds up both rounds; zero is right all the
        // same.
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            for (var degrees = 0; degrees < 360; degrees++)
                escapes += Escapes(Vectors.Heading(degrees)) ? 1 : 0;
        }));
        Assert.Equal(0, escapes);

        static bool Escapes(Vector2 direction)
        {
            var origin = Vector2.Zero;
            for (var i = 0; i < 30; i++)
            {
                // A centre of radius 0.12 can get 3.68 towards each wall, so at most about 5.2
                // into a corner; beyond 5.3 it is outside. Finding no hit within 20 also means
                // that it slipped through.
                if (Casts.Circle(origin, 0.12f, direction, 20) is not { } hit || hit.Center.Length() > 5.3f)
                    return true;
                (origin, direction) = (hit.Point + hit.Normal * 0.12f, Vector2.Reflect(direction, hit.Normal));
            }
            return false;
        }
    }

    /// <summary>
    /// Names other than circle and box get the diamond. The mirrored one has a negative x scale,
    /// which reverses the winding of its corners.
    /// </summary>
    private Collider Place(string shape)
    {
        var node = Scene.Attach(new Node(shape).Scaled(shape.StartsWith("mirrored", StringComparison.Ordinal) ? -1 : 1, 1));
        if (shape == "circle")
            return node.AddComponent(new CircleCollider(1));
        if (shape == "box")
            return node.Rotated(-90).AddComponent(new BoxCollider(new Vector2(2, 4)));
        var polygon = node.AddComponent<PolygonCollider>();
        polygon.SetPath(new(0, 1), new(-1, 0), new(0, -1), new(1, 0));
        return polygon;
    }
}
