namespace Vantara.Platform.UI;

/// <summary>The words with which a template paints an object and makes it respond. Each returns the object.</summary>
public static class Styling
{
    extension(SceneObject node)
    {
        /// <summary>Fills its rectangle with a colour.</summary>
        public SceneObject Background(Color color) => node.SetImage(image => image.Color = color);

        /// <summary>Fills its rectangle with a colour, and rounds its corners.</summary>
        public SceneObject Background(Color color, Corners corners) => node.Background(color).Rounded(corners);

        /// <summary>Fills its rectangle with a blend from top to bottom, or from left to right.</summary>
        public SceneObject Gradient(Color from, Color to, bool horizontal = false) =>
            node.SetImage(image => (image.Color, image.Gradient) = (Color.White, new Gradient(from, to, horizontal)));

        /// <summary>Rounds the corners of its background, picture, mask and highlight.</summary>
        public SceneObject Rounded(Corners corners) => node.SetImage(image => image.Corners = corners);

        /// <summary>Draws a line inside its edge.</summary>
        public SceneObject Border(Color color, float width = Theme.LineWidth) =>
            node.SetImage(image => (image.BorderColor, image.BorderWidth) = (color, width));

        /// <summary>Lifts its background off what lies behind it.</summary>
        public SceneObject Shadow(float spread = 36) => node.SetImage(image => image.Shadow = spread);

        /// <summary>Draws only a share of its image.</summary>
        public SceneObject Filled(FillMethod method, float amount = 1) =>
            node.SetImage(image => (image.FillMethod, image.FillAmount) = (method, amount));

        /// <summary>Makes its drawn picture at a share of the screen's pixel density.</summary>
        public SceneObject Detail(float share) => node.SetImage(image => image.Detail = share);

        /// <summary>Colours its label, or else tints its image.</summary>
        public SceneObject Tint(Color color)
        {
            (node.Get<Label>() ?? (Graphic?)node.Get<Image>())?.Color = color;
            return node;
        }

        /// <summary>Places the lines of its label.</summary>
        public SceneObject TextAlign(Align align) => node.Restyle(style => style with { Align = align });

        /// <summary>Centres the lines of its label.</summary>
        public SceneObject Centered() => node.TextAlign(Align.Center);

        /// <summary>Lets its label wrap, to at most a number of lines.</summary>
        public SceneObject Wrapped(int maxLines = int.MaxValue) =>
            node.Restyle(style => style with { Wraps = true, MaxLines = maxLines });

        /// <summary>Lets its label get smaller before it ends in an ellipsis.</summary>
        public SceneObject Shrinking() => node.Restyle(style => style with { Shrinks = true });

        /// <summary>Makes the links of its label clickable.</summary>
        public SceneObject Links(out LinkArea links) => node.With(new LinkArea(), out links);

        /// <summary>Cuts what lies below it to its outline.</summary>
        public SceneObject Masked() => node.With(new Mask());

        /// <summary>Draws it and all below it with a material.</summary>
        public SceneObject Using(Material material) => node.With(new MaterialGroup(material));

        /// <summary>Gives it a canvas group, shown or hidden.</summary>
        public SceneObject Group(out CanvasGroup group, bool shown = true)
        {
            node.With(new CanvasGroup(), out group);
            group.SetShown(shown);
            return node;
        }

        /// <summary>Draws it in a sorting order of its own, wherever it stands in the tree.</summary>
        public SceneObject Layered(int order) => node.With(new Canvas { SortingOrder = order, CoversScreen = false });

        /// <summary>Keeps the pointer from what lies behind it.</summary>
        public SceneObject Blocking() => node.SetImage(image => image.BlocksInput = true);

        /// <summary>While it is the foremost thing on screen, the back key clicks a button and does nothing else.</summary>
        public SceneObject ClosedByBackKey(Button close) => node.Set<BackKeyCatcher>(catcher => catcher.Caught += close.Click);

        /// <summary>Makes it a button that shows hover and press.</summary>
        public SceneObject Clickable(out Button button) => node.With(new Button(), out button);

        /// <summary>Makes it a button that shows nothing of it: a backdrop, or a page to swipe.</summary>
        public SceneObject Touchable(out Button button) => node.With(new Button { Highlights = false }, out button);

        private SceneObject SetImage(Action<Image> change)
        {
            change(node.Get<Image>() ?? node.Attach(new Image { Color = Color.Clear }));
            return node;
        }

        private SceneObject Restyle(Func<TextStyle, TextStyle> change)
        {
            node.Expose(out Label label);
            label.Style = change(label.Style);
            return node;
        }
    }
}
