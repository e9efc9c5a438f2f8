/*
 * Fills a tile with one content of a game, plays it on a tap, and loads and returns its picture.
 * Init comes first, because setContent reads team data and watch history through the services
 * found there; both may run again on a reused tile. setContent keeps the game and the content for
 * a later tap, which either replaces the video in the video scene or asks for a scene switch. The
 * picture depends on the content's URL and on isNearView, and an image goes back through
 * ReleaseAsset when it is replaced, let go or arrives too late.
 */
using SkiaSharp;

namespace VantaraApps.KestrelBeta;

public enum TileType { primary, secondary }

/// <summary>One team's parts on a game tile. With a plate, the name and the score stand on it.</summary>
public sealed record TileTeam(TeamLogoView Logo, Label Name, Label Score, Image? Plate = null);

/// <summary>The tile of one content, on the Games tab and as the up-next tile. A tap plays it.</summary>
public sealed class TileView : BasicSceneComponent, IEventListener
{
    private const int WatchedThroughPercent = 99;

    private IKestrelBetaGlobalVarsController? _globals;
    private IKestrelUserProfileController? _profile;
    private KestrelBetaEventDataModel? _mediaEventData;
    private KestrelBetaContentDataModel? _content;
    private IKestrelBetaAssetDataService? _images;
    private ImageData? _picture;
    /// <summary>
    /// Number of the latest picture request. Each request and each release raises it, so a reply
    /// that holds an older number is known to be stale.
    /// </summary>
    private int _asked;
    /// <summary>
    /// Starts true, so a tile that no list manages loads its picture at once. GamesView sets it to
    /// false on a new tile before giving it content.
    /// </summary>
    private bool _isNearView = true;

    public TileType tileType { get; init; }
    public required Image tileImage { get; init; }
    public required TileTeam homeTeam { get; init; }
    public required TileTeam awayTeam { get; init; }
    public required Slider watchPercentageSlider { get; init; }
    public required Button playButton { get; init; }
    public Label? caption1 { get; init; }
    public Label? caption2 { get; init; }
    public Label? debugMessage { get; init; }
    public SceneObject? newIcon { get; init; }
    public SceneObject? unpublishedIcon { get; init; }
    public string? thumbnailUrl { get; private set; }

    /// <summary>The most the picture is drawn at, in screen units; null keeps it whole.</summary>
    public SKSizeI? thumbnailSize { get; init; }

    /// <summary>Whether it is on the screen or close to it; a tile far down a list lets go of its picture.</summary>
    public bool isNearView
    {
        get => _isNearView;
        set
        {
            // The list sets this on its tiles after every scroll. Without the early return, a tile
            // still waiting for its picture would ask for it again each time.
            if (value == _isNearView)
                return;
            _isNearView = value;
            if (value)
                ShowThumbnail(_content);
            else
                LetGoOfThumbnail();
        }
    }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        // GamesView calls Init again whenever it refills a tile. Removing the handler first, which
        // does nothing if it is not attached, keeps one tap from playing twice.
        playButton.Clicked -= PlayGameMedia;
        playButton.Clicked += PlayGameMedia;
        _globals = FindService<IKestrelBetaGlobalVarsController>();
        _profile = Find<IKestrelUserProfileController>();
        Listen(SettingsEvents.HideScoreToggled);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (args is SettingEventArgs setting)
            ScoresEnabled(setting.status);
    }

    public void setContent(KestrelBetaEventDataModel game, KestrelBetaContentDataModel? content)
    {
        (_mediaEventData, _content) = (game, content);
        ShowTeam(homeTeam, game.homeTeam, _globals?.TeamLogo(game.homeTeam?.name));
        ShowTeam(awayTeam, game.awayTeam, _globals?.TeamLogoAlt(game.awayTeam?.name));
        caption1?.Text = content?.captionLine1 ?? "";
        caption2?.Text = content?.captionLine2 ?? "";
        ShowThumbnail(content);
        // Without a profile the content counts as new here, since null is not true.
        newIcon?.IsActive = content is not null && _profile?.HasWatchPercentage(content.gameId, content.id) != true;
        unpublishedIcon?.IsActive =
            content is { isPublished: false } && _profile is { PreflightMode: true, PreflightAccess: true };
        // A null content, or a missing or zero duration, puts the slider at 0 and avoids a
        // division by zero.
        watchPercentageSlider.Value = content?.DurationInSeconds is > 0 and var seconds
            ? (float)(WatchedMilliseconds(content) / (seconds * 1000))
            : 0;
    }

    /// <summary>Takes the value of the hide-scores switch: true hides them.</summary>
    public void ScoresEnabled(bool hide) => homeTeam.Score.SceneObject.IsActive = awayTeam.Score.SceneObject.IsActive = !hide;

    public void PlayGameMedia()
    {
        if (_content is not { } content || _mediaEventData is null)
            return;
        Find<IKestrelAnalyticsController>()?.logEvent(
            EVT_TileTap, new() { [PARM_TileCaption] = content.captionLine1, [PARM_ContentType] = content.contentType });
        // A content of 200 seconds has its bound at 200 * 1000 * 99 / 100 = 198,000 ms. From there
        // on it counts as watched through, and its saved position returns to 0 before the request
        // goes out.
        if (content.DurationInSeconds * 1000 * WatchedThroughPercent / 100 <= WatchedMilliseconds(content))
            _profile?.SetWatchDuration(content.gameId, content.id, 0);

        var request = new VideoEventArgs(content, _mediaEventData.gameId);
        if (Engine.Scenes.ActiveName == SceneNames.Video)
        {
            // The running video is paused before the new one is requested. No scene change
            // follows, so the button stays usable for another tap.
            Send(BusEvents.VideoPause, request);
            Send(TokenEvents.TokenizeAndPlay, request);
            return;
        }
        Send(TransitionEvents.SceneSwitch, new TransitionEventArgs { videoEventArgs = request });
        // Keeps a second tap from sending another scene switch while the first is under way.
        playButton.Interactable = false;
    }

    public void UpdateTileImage(ImageData? imageData)
    {
        tileImage.Sprite = imageData?.texture is { } texture ? new Sprite(texture) : null;
        // The guarded first arm must stay on top: it blanks the message outside debug builds,
        // whatever the tag. In debug builds, a tag without an arm of its own is shown by name with
        // the URL.
        debugMessage?.Text = imageData?.tag switch
        {
            _ when !Application.IsDebugBuild => "",
            null or ImageTag.TILEVIEW => "",
            ImageTag.ERRORFILE => $"Image format not a supported type.\n{thumbnailUrl}",
            var failure => $"{failure}\n{thumbnailUrl}",
        };
    }

    /// <summary>
    /// The weights add up to 1, so a grey with all channels at 0.7 gives 0.7 and is light, while
    /// pure green gives 0.587 and is not.
    /// </summary>
    private static bool IsLight(Color color) => 0.299f * color.R + 0.587f * color.G + 0.114f * color.B > 0.62f;

    private long WatchedMilliseconds(KestrelBetaContentDataModel content) =>
        _profile?.GetWatchDuration(content.gameId, content.id) ?? 0;

    /// <summary>
    /// A null team empties the name and score, so a reused tile does not keep those of its former
    /// game. Without a plate the label colours stay as they are.
    /// </summary>
    private void ShowTeam(TileTeam parts, KestrelBetaGameTeamDataModel? team, Sprite? logo)
    {
        (parts.Name.Text, parts.Score.Text) = (team?.name ?? "", team?.score ?? "");
        parts.Logo.Show(logo);
        if (parts.Plate is not { } plate)
            return;
        // A team without a known colour gets a white plate, which counts as light and so takes the
        // background colour for its text.
        plate.Color = _globals?.TeamPrimaryColor(team?.name) ?? Color.White;
        parts.Name.Color = parts.Score.Color = IsLight(plate.Color) ? Theme.Background : Theme.Text;
    }

    protected override void OnDestroy()
    {
        ReleaseThumbnail();
        base.OnDestroy();
    }

    private void ShowThumbnail(KestrelBetaContentDataModel? content)
    {
        var url = content?.contentThumbnailUrl;
        // This has to run before thumbnailUrl changes, because the former picture is released
        // under the former URL.
        if (url != thumbnailUrl)
            LetGoOfThumbnail();
        thumbnailUrl = url;
        // Far from the screen only the URL is noted, and isNearView calls back here later. A
        // picture tagged TILEVIEW is kept, while one with another tag, such as an error picture,
        // is asked for again.
        if (content is null || !_isNearView || _picture is { tag: ImageTag.TILEVIEW })
            return;
        if ((_images ??= Find<IKestrelBetaAssetDataService>()) is not { } images)
            return;
        var asked = ++_asked;
        images.GetAssetAsync(ImageTag.TILEVIEW, url, image =>
        {
            // The tile may show another content by now, or have gone far from the screen.
            if (IsDestroyed || asked != _asked)
            {
                images.ReleaseAsset(url, image);
                return;
            }
            // The former picture belongs to the same URL, since a change of URL would have
            // released it and made this reply stale.
            if (_picture is { } former)
                images.ReleaseAsset(url, former);
            _picture = image;
            UpdateTileImage(image);
        }, thumbnailSize);
    }

    private void LetGoOfThumbnail()
    {
        UpdateTileImage(null);
        ReleaseThumbnail();
    }

    // A picture still on its way is not wanted either.
    private void ReleaseThumbnail()
    {
        // Raised even when no picture is held. If request 5 is still on its way, the counter
        // becomes 6, and the reply to 5 is handed straight back.
        _asked++;
        if (_picture is { } picture)
            _images?.ReleaseAsset(thumbnailUrl, picture);
        _picture = null;
    }
}
