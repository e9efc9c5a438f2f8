namespace VantaraApps.KestrelBeta;

public static class TokenEvents
{
    public const string Updated = "=-=-=-=CDN TOKEN UPDATED=-=-=-=";

    /// <summary>With <see cref="VideoEventArgs"/>: give this item a valid token and play it.</summary>
    public const string TokenizeAndPlay = "===CDNTokenization.VideoPlayTokenizeContent===";
    public const string PlayWithoutToken = "===CDNTokenization.VideoPlayNonTokenizeContent===";
    public const string TokenizationStarted = "===CDNTokenization.StartCdnTokenization===";
}

/// <summary>The gate that every request to play protected content passes.</summary>
public interface IAuthenticationController : ISceneComponent
{
    string VideoPlayTokenizedContent => TokenEvents.TokenizeAndPlay;
    string VideoPlayNonTokenizedContent => TokenEvents.PlayWithoutToken;
    string StartCdnTokenization => TokenEvents.TokenizationStarted;
}

/// <summary>Keeps <see cref="CdnToken"/> fresh.</summary>
public interface IKestrelCdnTokenDataService : IAbstractDataService<CDNTokenModel>;
