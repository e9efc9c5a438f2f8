namespace VantaraApps.KestrelBeta;

/// <summary>The parts of one arrangement of the cards: the list, or the grid.</summary>
public sealed class CameraMenu
{
    /// <summary>What the show and hide events switch.</summary>
    public required SceneObject selectablePanel { get; init; }
    public required ScrollView selectableMenu { get; init; }
    public required Func<SceneObject> cardTemplate { get; init; }
    public required ContentAction contentActionModel { get; init; }
    public required Button nextPlayBtn { get; init; }
    public required CanvasGroup nextPlayBtnCanvas { get; init; }
    public required float maxHeight { get; init; }

    /// <summary>The button that opens and closes a menu which does not show by itself.</summary>
    public Toggle? opener { get; init; }

    public void SetOpen(bool isOpen)
    {
        selectablePanel.IsActive = isOpen;
        opener?.SetSilently(isOpen);
    }

    /// <summary>Makes the menu no higher than its cards, so that a click below them reaches the video.</summary>
    public void FitToCards()
    {
        var (menu, content) = (selectableMenu.Transform, selectableMenu.Content);
        content.SceneObject.LayOutNow();
        menu.SizeDelta = menu.SizeDelta with { Y = Math.Min(content.Size.Y, maxHeight) };
        selectableMenu.Vertical = content.Size.Y > maxHeight;
    }
}
