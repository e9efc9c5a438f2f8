/*
 * Picks the words for a failure, by HTTP status or by the name of a player error, from texts that
 * are set on the component. Every lookup ends in OrElse, so an unknown code or a text left empty
 * gives one of two default messages. AlertPopupController inherits these lookups and uses them for
 * its own pop-ups.
 */
using Vantara.Platform.Media;

namespace VantaraApps.KestrelBeta;

public interface IErrorCodes
{
    string GetErrorMessage(int status);
    string GetErrorMessageVerbose(int status);
    string GetErrorMessage(string? name);
    string GetErrorMessageVerbose(string? name);
}

/// <summary>Turns an HTTP status or the name of a player error into words for the viewer.</summary>
public class ErrorCodes : BasicSceneComponent, IErrorCodes
{
    protected static readonly string[] LoadErrors =
    [
        "RendererInitializationError", "AudioTrackInitializationError", "AudioTrackWriteError", "AudioTrackUnderrun",
        StreamErrors.Load,
    ];

    public string kError400 { get; init; } = "";
    public string kError401 { get; init; } = "";
    public string kError403 { get; init; } = "";
    public string kError404 { get; init; } = "";
    public string kError408 { get; init; } = "";
    public string kError500 { get; init; } = "";
    public string kError502 { get; init; } = "";
    public string kLoadError { get; init; } = "";
    public string kVideoMissing { get; init; } = "";
    public string defaultWebserviceError { get; init; } = "Oops! Please try again later";
    public string defaultMediaPlayerError { get; init; } = "Uh oh, we're having trouble playing the video. Please try again.";

    /// <summary>
    /// 404 gives kError404 if that is set; 0 or 503 has no arm and gives defaultWebserviceError.
    /// </summary>
    public string GetErrorMessage(int status) => OrElse(defaultWebserviceError, status switch
    {
        400 => kError400,
        401 => kError401,
        403 => kError403,
        404 => kError404,
        408 => kError408,
        500 => kError500,
        502 => kError502,
        _ => null,
    });

    public string GetErrorMessageVerbose(int status) => GetErrorMessage(status);

    /// <summary>
    /// A missing library comes back as its own name, a name in LoadErrors as kLoadError, and null
    /// or any other name as defaultMediaPlayerError.
    /// </summary>
    public string GetErrorMessage(string? name) => OrElse(defaultMediaPlayerError, PlayerMessage(name));

    /// <summary>
    /// Differs from the plain lookup only in its fallback, the web service text.
    /// </summary>
    public string GetErrorMessageVerbose(string? name) => OrElse(defaultWebserviceError, PlayerMessage(name));

    protected static string OrElse(string fallback, string? text) => string.IsNullOrEmpty(text) ? fallback : text;

    // The viewer can do something about a missing library, if told.
    private string? PlayerMessage(string? name) =>
        name == StreamErrors.LibraryMissing ? name : LoadErrors.Contains(name) ? kLoadError : null;
}
