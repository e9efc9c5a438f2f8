using System.Numerics;

namespace Vantara.Platform.UI;

/// <summary>The corners, the middles of the edges and the centre of a rectangle.</summary>
public enum Anchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>The edges of a rectangle.</summary>
public enum Edge { Top, Bottom, Left, Right }

/// <summary>The words with which a template sizes and places an object. Each returns the object.</summary>
public static class Placing
{
    extension(SceneObject node)
    {
        /// <summary>Gives it a width, which code may change later through its transform.</summary>
        public SceneObject Width(float width)
        {
            node.Transform.SizeDelta = node.Transform.SizeDelta with { X = width };
            return node.Set<LayoutItem>(item => item.KeepsWidth = true);
        }

        /// <summary>Gives it a height, which code may change later through its transform.</summary>
        public SceneObject Height(float height)
        {
            node.Transform.SizeDelta = node.Transform.SizeDelta with { Y = height };
            return node.Set<LayoutItem>(item => item.KeepsHeight = true);
        }

        /// <summary>Gives it a width and a height.</summary>
        public SceneObject Size(float width, float height) => node.Width(width).Height(height);

        /// <summary>Makes it a square.</summary>
        public SceneObject Size(float side) => node.Size(side, side);

        /// <summary>Keeps its content from making it smaller than this.</summary>
        public SceneObject MinSize(float width = 0, float height = 0) =>
            node.Set<LayoutItem>(item => (item.MinWidth, item.MinHeight) = (width, height));

        /// <summary>Keeps it from growing wider than this.</summary>
        public SceneObject MaxWidth(float width) => node.Set<LayoutItem>(item => item.MaxWidth = width);

        /// <summary>Gives it a share of the room that is left in its row or column.</summary>
        public SceneObject Flex(float share = 1) => node.Set<LayoutItem>(item => item.Flex = share);

        /// <summary>Makes its height follow its width.</summary>
        public SceneObject Aspect(float widthOverHeight) => node.Set<LayoutItem>(item => item.Aspect = widthOverHeight);

        /// <summary>Places it across its row or column, whatever the others do.</summary>
        public SceneObject AlignSelf(Align align) => node.Set<LayoutItem>(item => item.Align = align);

        /// <summary>Stretches it over its parent.</summary>
        public SceneObject Fill(float margin = 0) => node.Fill(margin, margin, margin, margin);

        /// <summary>Stretches it over its parent, with a margin of its own at each edge.</summary>
        public SceneObject Fill(float left = 0, float top = 0, float right = 0, float bottom = 0)
        {
            node.Transform.SizeDelta = -new Vector2(left + right, top + bottom);
            return node.Hang(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(left - right, bottom - top) / 2);
        }

        /// <summary>Stretches it over its parent.</summary>
        public SceneObject Fill() => node.Fill(margin: 0);

        /// <summary>Hangs it from a point of its parent: inwards from an edge, and to the right or up from a middle.</summary>
        public SceneObject Pin(Anchor anchor, float x = 0, float y = 0)
        {
            var point = new Vector2((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);
            return node.Hang(point, point, point, new Vector2(point.X == 1 ? -x : x, point.Y == 1 ? -y : y));
        }

        /// <summary>Stretches it along an edge of its parent, at a distance from that edge and an inset from both ends.</summary>
        public SceneObject Dock(Edge edge, float distance = 0, float inset = 0)
        {
            var along = edge is Edge.Top or Edge.Bottom ? Vector2.UnitX : Vector2.UnitY;
            var across = Vector2.One - along;
            var side = edge is Edge.Top or Edge.Right ? across : Vector2.Zero;
            node.Transform.SizeDelta = node.Transform.SizeDelta * across - 2 * inset * along;
            return node.Hang(side, side + along, side + along / 2, (across - 2 * side) * distance);
        }

        /// <summary>Stretches it between shares of its parent's rectangle, from the lower left corner.</summary>
        public SceneObject Span(float left, float bottom, float right, float top)
        {
            node.Transform.SizeDelta = Vector2.Zero;
            return node.Hang(new Vector2(left, bottom), new Vector2(right, top), new Vector2(0.5f), Vector2.Zero);
        }

        /// <summary>Sets the point, in shares of its rectangle, that is positioned and that it turns and scales about.</summary>
        public SceneObject Pivot(float x, float y)
        {
            node.Transform.Pivot = new Vector2(x, y);
            return node;
        }

        /// <summary>Draws it larger or smaller, about its pivot.</summary>
        public SceneObject Scaled(float scale)
        {
            node.Transform.LocalScale = new Vector3(scale, scale, 1);
            return node;
        }

        /// <summary>Sets the distance between the children of a group.</summary>
        public SceneObject Gap(float gap) => node.SetGroup(group => group.Gap = gap);

        /// <summary>Keeps the children of a group from its edges.</summary>
        public SceneObject Padding(float all) => node.Padding(all, all);

        /// <summary>Keeps the children of a group from its sides, and from its top and bottom.</summary>
        public SceneObject Padding(float horizontal, float vertical) => node.Padding(horizontal, vertical, horizontal, vertical);

        /// <summary>Keeps the children of a group from each of its edges.</summary>
        public SceneObject Padding(float left, float top, float right, float bottom) =>
            node.SetGroup(group => group.Padding = new Insets(left, top, right, bottom));

        /// <summary>Places the children of a group across its direction.</summary>
        public SceneObject AlignItems(Align align) => node.SetGroup(group => group.Align = align);

        /// <summary>Places the children of a group along its direction.</summary>
        public SceneObject Justify(Align align) => node.SetGroup(group => group.Justify = align);

        /// <summary>Changes one of its components, adding it first if it has none.</summary>
        public SceneObject Set<T>(Action<T> change) where T : Component, new()
        {
            change(node.Get<T>() ?? node.Attach(new T()));
            return node;
        }

        /// <summary>Hands out the first component of a type on or below it.</summary>
        public SceneObject Expose<T>(out T component) where T : class
        {
            component = node.GetInChildren<T>(includeInactive: true)
                ?? throw new InvalidOperationException($"\"{node.Name}\" has no {typeof(T).Name}.");
            return node;
        }

        /// <summary>Hands out its transform.</summary>
        public SceneObject Rect(out Transform transform) => (transform = node.Transform).SceneObject;

        private SceneObject SetGroup(Action<LayoutGroup> change)
        {
            change(node.Get<LayoutGroup>() ?? throw new InvalidOperationException($"\"{node.Name}\" is not a layout group."));
            return node;
        }

        private SceneObject Hang(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position)
        {
            var transform = node.Transform;
            (transform.AnchorMin, transform.AnchorMax, transform.Pivot, transform.AnchoredPosition) = (min, max, pivot, position);
            return node.Set<LayoutItem>(item => item.IsPinned = true);
        }
    }
}
