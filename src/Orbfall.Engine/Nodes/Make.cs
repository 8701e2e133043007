namespace Orbfall.Engine;

/// <summary>The nouns of a template. <see cref="NodeBuilding"/> has the adjectives.</summary>
public static class Make
{
    /// <summary>A node that only holds others.</summary>
    public static Node Group(string name, params IEnumerable<Node> children) => new Node(name).Add(children);

    /// <summary>A widget showing a sprite, at first in the sprite's own size. It takes taps.</summary>
    public static Node Image(string name, string sprite, params IEnumerable<Node> children)
    {
        var image = new Image { Sprite = Run.Current.Assets.Sprite(sprite) };
        return new Node(name) { Size = image.Sprite?.Size ?? default }.With(image).Add(children);
    }

    /// <summary>
    /// A picture that takes no taps and, until it is given a size, follows the size of whichever sprite it shows.
    /// </summary>
    public static Node Sprite(string name, string sprite, params IEnumerable<Node> children) =>
        new Node(name).With(new Image { Sprite = Run.Current.Assets.Sprite(sprite), TakesTaps = false }).Add(children);

    /// <summary>A plain rectangle that takes taps, even when its colour is clear.</summary>
    public static Node Fill(string name, Color color, params IEnumerable<Node> children) =>
        new Node(name).With(new Image { Sprite = Engine.Sprite.Solid, Color = color }).Add(children);

    /// <summary>A text. Given a size it wraps and shrinks to fit; without one it takes the room it needs.</summary>
    public static Node Text(string name, TextStyle style, string content = "") =>
        new Node(name).With(new Text(style) { Content = content });

    /// <summary>An upright scroll view whose content is clipped by a viewport that fills it.</summary>
    public static Node Scroll(string name, Node content, string viewport = "viewport") =>
        Group(name, Group(viewport, content).Stretched().With<ClipMask>()).With(new ScrollView { Content = content });

    public static Node Particles(string name, params Emitter[] emitters) => new Node(name).With(new Particles(emitters));
}
