namespace Orbfall.Game;

// The pieces of the louder effects: fire, electricity, stars and trails.
internal static partial class Fx
{
    /// <summary>Billows of flame that cover a radius.</summary>
    public static Emitter Fireball(float reach) => new("fx_fireball")
    {
        Burst = 7,
        Life = (0.26f, 0.44f),
        Radius = (0, reach / 3),
        Speed = (reach * 2, reach * 4.5f),
        Drag = 7,
        Gravity = -160,
        Size = (reach * 0.55f, reach * 0.8f),
        Growth = 1.5f,
        Rotation = (0, 360),
        Spin = (-90, 90),
        FadeOut = 0.45f,
    };

    /// <summary>Arcs of electricity that flicker for as long as the node is active.</summary>
    public static Emitter Crackle(Hue hue, float length = 90, float perSecond = 24) => new("fx_bolt")
    {
        Rate = perSecond,
        Life = (0.07f, 0.14f),
        Size = (length * 0.7f, length),
        Rotation = (0, 360),
        Colors = [Color.White, hue.Light, hue.Base],
        Additive = true,
    };

    /// <summary>A shower of five-pointed stars.</summary>
    public static Emitter Stars(Color[] colors, int count, float reach) => Sparkles(Color.White, count, reach) with
    {
        Sprite = "fx_star",
        Life = (0.55f, 0.9f),
        Gravity = 260,
        Growth = 0.6f,
        Colors = colors,
    };

    /// <summary>A band of light along the way that its node has lately come.</summary>
    public static Node Ribbon(Color color, float width, float seconds, string name = "ribbon") => new Node(name)
        .With(new Trail { Sprite = ResRef.LoadSprite("fx_beam")!, Width = width, Lifetime = seconds, Color = color })
        .Glowing();

    /// <summary>Draws an effect over the bursts that it causes.</summary>
    public static Node InFront(this Node effect) => effect.With(new SortingGroup { Order = 1 });

    /// <summary>Plays a clip once, whenever the effect is played.</summary>
    public static Node Playing(this Node node, Clip clip) =>
        node.With(new ClipPlayer(clip) { Default = clip.Name, DefaultLoops = false });
}
