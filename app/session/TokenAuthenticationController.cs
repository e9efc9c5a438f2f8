using System.Runtime.CompilerServices;

namespace VantaraApps.KestrelBeta;

/// <summary>The gate before the player: gives each item a token that has not run out, then has it played.</summary>
public sealed class TokenAuthenticationController : BasicSceneComponent, IAuthenticationController, IEventListener
{
    // A clip that is played again starts from its plain address, so that it carries one token.
    private readonly ConditionalWeakTable<MinimalContentDataModel, string> _plainAddresses = [];
    private IKestrelAppConfigDataService? _config;
    private IKestrelCdnTokenDataService? _tokens;
    private bool _isCdnUpdated;
    private bool _isSessionTimeout;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _config = FindService<IKestrelAppConfigDataService>();
        _tokens = FindService<IKestrelCdnTokenDataService>();
        Listen(TokenEvents.TokenizeAndPlay, TokenEvents.Updated, BusEvents.ServiceError, AlertEvents.SessionTimeOut,
            SessionEvents.Updated);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case TokenEvents.TokenizeAndPlay:
                Send(TokenEvents.TokenizationStarted);
                StartRoutine(PlayWithValidToken(args));
                break;
            case BusEvents.ServiceError when sender is IKestrelCdnTokenDataService && args is ResponseEventArgs response:
                Send(AlertEvents.ServiceError, new AlertEventArgs(response, ErrorType.Critical));
                break;
            case TokenEvents.Updated:
                _isCdnUpdated = true;
                break;
            case AlertEvents.SessionTimeOut:
                _isSessionTimeout = true;
                break;
            case SessionEvents.Updated when _isSessionTimeout:
                _isSessionTimeout = false;
                _tokens?.StartDataFetching();
                break;
        }
    }

    private IEnumerator<Wait> PlayWithValidToken(EventArgs? args)
    {
        if (!CdnToken.Current.IsValid)
        {
            _isCdnUpdated = false;
            _tokens?.StartDataFetching();
            yield return Wait.Until(() => _isCdnUpdated);
        }
        if (args is VideoEventArgs request)
            GenerateTokenizeContents(request);
    }

    private void GenerateTokenizeContents(VideoEventArgs request)
    {
        switch (request.content)
        {
            case KestrelBetaContentDataModel { StreamUrls: { } streams } game:
                game.URL = WithToken(streams.GetURL(_config?.DeviceType ?? DeviceType.HIGH));
                break;
            case MinimalContentDataModel clip:
                clip.URL = WithToken(_plainAddresses.GetValue(clip, static first => first.URL ?? ""));
                break;
        }
        Send(BusEvents.VideoPlay, new VideoEventArgs(request.content, request.id));
    }

    private static string? WithToken(string? address) =>
        string.IsNullOrEmpty(address) ? address : CdnToken.Current.AppendTo(address);
}
