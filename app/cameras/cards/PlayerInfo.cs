namespace VantaraApps.KestrelBeta;

/// <summary>One camera card: a player's picture, name, number and team, or the icon and label of another camera.</summary>
public sealed class PlayerInfo : BasicSceneComponent
{
    public required Label playerName { get; init; }
    public required Label playerNo { get; init; }
    public required Label formation { get; init; }
    public required Label contentType { get; init; }
    public required Label debugMessage { get; init; }
    public required Image playerImage { get; init; }
    public required Image teamLogo { get; init; }
    public required SceneObject badge { get; init; }

    /// <summary>The line that holds the number and the position group.</summary>
    public required SceneObject quarterField { get; init; }
    public required Sprite ballCamSprite { get; init; }
    public required Sprite staticCamSprite { get; init; }

    /// <summary>The camera's selection id, by which a rebuilt card is matched to the one chosen.</summary>
    public string? id { get; private set; }
    public string? targetType { get; private set; }
    public string kestrelid { get; private set; } = "";
    public string? PlayId { get; set; }

    /// <summary>The card's place in the panel, from 1.</summary>
    public int PositionUI { get; set; }

    /// <summary>The name as the card shows it. It can still be read after the card was destroyed.</summary>
    public string ShownName => playerName.Text;

    public bool IsPlayer => Is(targetType, KestrelBetaTimelineTargetType.PLAYER);

    /// <summary>"Ana Lark" becomes "A. Lark". Initials and one-word names stay, and a fourth word is dropped.</summary>
    public static string Abbreviate(string displayName) => displayName.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
    {
        [var first, _, ..] words => string.Join(' ', [first.EndsWith('.') ? first : Initial(first), .. words.Take(1..3)]),
        _ => displayName.Trim(),
    };

    public void SetData(KestrelBetaUserSelCamera? player, Sprite? team)
    {
        if (player?.targetType is not { } target)
            return;
        id = player.selectionId;
        if (Is(target, KestrelBetaTimelineTargetType.PLAYER))
            ShowPlayer(player, team);
        else if (Is(target, KestrelBetaTimelineTargetType.STATIC))
            ShowCamera(Or(player.label, "Static Cam"), staticCamSprite);
        else if (Is(target, KestrelBetaTimelineTargetType.BALL))
            ShowCamera(Or(player.label, "Ball Camera"), ballCamSprite);
        else
            return;
        (targetType, kestrelid) = (target, player.id ?? "");
        badge.IsActive = Is(target, KestrelBetaTimelineTargetType.BALL)
            ? Is(player.contentType, KestrelBetaTimelineVideoType.VCAM_360)
            : player.ClipType == ContentType.THREE_SIXTY_VIDEO;
        contentType.Text = badge.IsActive ? "360" : "2D";
    }

    public void UpdateImageplayer(ImageData? imageData)
    {
        if (IsDestroyed || imageData is null)
            return;
        if (imageData.texture is { } texture)
            ShowOn(playerImage, new Sprite(texture));
        if (!Application.IsDebugBuild || imageData.tag == ImageTag.HEADSHOT)
            return;
        ShowOn(playerImage, null);
        debugMessage.Text = $"{imageData.tag}\nkestrelid: \n{kestrelid}";
    }

    private static bool Is(string? text, Enum name) =>
        string.Equals(text, name.ToString(), StringComparison.InvariantCultureIgnoreCase);

    private static string Or(string? text, string fallback) => string.IsNullOrWhiteSpace(text) ? fallback : text;

    private static string Initial(string word) => System.Globalization.StringInfo.GetNextTextElement(word) + ".";

    private static void ShowOn(Image image, Sprite? sprite) =>
        (image.Sprite, image.Color) = (sprite, image.Color.WithAlpha(sprite is null ? 0 : 1));

    private void ShowPlayer(KestrelBetaUserSelCamera player, Sprite? team)
    {
        var hasName = !string.IsNullOrWhiteSpace(player.displayName);
        playerName.Text = Abbreviate(Or(player.displayName, "Player"));
        playerNo.Text = Or(hasName ? player.jerseyNumber : null, "--");
        formation.Text = Or(player.positionGroup, "---");
        quarterField.IsActive = true;
        ShowOn(teamLogo, team);
    }

    private void ShowCamera(string name, Sprite icon)
    {
        (playerName.Text, playerNo.Text, formation.Text) = (name, "", "");
        quarterField.IsActive = false;
        ShowOn(teamLogo, null);
        ShowOn(playerImage, icon);
    }
}
