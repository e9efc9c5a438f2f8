using System.Numerics;

namespace Vantara.Platform.UI;

/// <summary>Makes the links of the label on its object clickable. The rest of the text takes no input.</summary>
public sealed class LinkArea : Control
{
    /// <summary>Makes a link area.</summary>
    public LinkArea() => Highlights = false;

    /// <summary>Raised with the link that was clicked.</summary>
    public event Action<TextLink>? LinkClicked;

    internal override MouseCursor Cursor => MouseCursor.Hand;

    internal override bool Accepts(Vector2 point) => LinkAt(point) is not null;

    internal override void OnClick()
    {
        if (LinkAt(Input.PointerPosition) is { } link)
            LinkClicked?.Invoke(link);
    }

    private TextLink? LinkAt(Vector2 point) => SceneObject.Get<Label>()?.LinkAt(point);
}
