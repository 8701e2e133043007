namespace Orbfall.Engine;

/// <summary>Chained settings for the nodes of a template; each returns its node.</summary>
public static class NodeBuilding
{
    extension(Node node)
    {
        public Node Add(params IEnumerable<Node> children)
        {
            foreach (var child in children)
                node.Attach(child);
            return node;
        }

        public Node With(Component component) => node.AddComponent(component).Node;

        public Node With<T>() where T : Component, new() => node.With(new T());

        /// <summary>Adjusts a component that the node already has.</summary>
        public Node Set<T>(Action<T> adjust) where T : Component => node.Do(() => adjust(node.Get<T>()));

        public Node At(float x, float y) => node.At(new Vector2(x, y));

        public Node At(Vector2 position) => node.Do(() => node.AnchoredPosition = position);

        /// <summary>Places a node of the play field by the pixels of its art rather than by units.</summary>
        public Node AtPixels(float x, float y) => node.At(new Vector2(x, y) / Camera.PixelsPerUnit);

        public Node Sized(float width, float height) => node.Do(() => node.SizeDelta = new Vector2(width, height));

        public Node Sized(float side) => node.Sized(side, side);

        /// <summary>Measures the position from a point of the parent; see <see cref="Anchor"/>.</summary>
        public Node Anchored(Vector2 anchor) => node.Anchored(anchor, anchor);

        public Node Anchored(Vector2 min, Vector2 max) => node.Do(() => (node.AnchorMin, node.AnchorMax) = (min, max));

        public Node Pivoted(Vector2 pivot) => node.Do(() => node.Pivot = pivot);

        /// <summary>Fills the parent, less a margin.</summary>
        public Node Stretched(float margin = 0) => node.Stretched(margin, margin, margin, margin);

        public Node Stretched(float left, float top, float right, float bottom) => node
            .Anchored(Vector2.Zero, Vector2.One)
            .Do(() => (node.OffsetMin, node.OffsetMax) = (new Vector2(left, bottom), new Vector2(-right, -top)));

        public Node Scaled(float scale) => node.Scaled(scale, scale);

        public Node Scaled(float x, float y) => node.Do(() => node.Scale = new Vector2(x, y));

        public Node Rotated(float degrees) => node.Do(() => node.Rotation = degrees);

        public Node Hidden() => node.Do(() => node.Active = false);

        public Node Tagged(string tag) => node.Do(() => node.Tag = tag);

        public Node Tinted(Color color) => node.Set<Visual>(visual => visual.Color = color);

        public Node Faded(float alpha) => node.Set<Visual>(visual => visual.Alpha = alpha);

        /// <summary>Adds the node's light to what lies behind it instead of covering that.</summary>
        public Node Glowing() => node.Set<Visual>(visual => visual.Additive = true);

        public Node Sorted(SortingLayer layer, int order = 0) =>
            node.Set<Visual>(visual => (visual.Layer, visual.Order) = (layer, order));

        public Node IgnoringTaps() => node.Set<Image>(image => image.TakesTaps = false);

        private Node Do(Action change)
        {
            change();
            return node;
        }
    }
}
