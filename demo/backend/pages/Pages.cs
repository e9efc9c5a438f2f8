/*
 * Serves a fixed set of web pages by putting embedded HTML fragments into one shared layout. Show
 * looks up a listed path and hands its title and fragment to Render, which SurveyPages also calls
 * directly for pages that have no path here.
 */
using Microsoft.AspNetCore.Http;

namespace Kestrel.Demo.Backend;

/// <summary>The league's web pages. Their markup is plain enough for the app's own web view.</summary>
internal static class Pages
{
    public const string Faq = "/faq.html";
    public const string Terms = "/terms.html";
    public const string Privacy = "/legal/privacy/";
    public const string Support = "/support.html";
    public const string PasswordReset = "/password-reset.html";
    public const string Update = "/update.html";

    private static readonly Dictionary<string, (string Title, string File)> ByPath = new()
    {
        ["/"] = ("Every play. Every angle.", "home.html"),
        [Faq] = ("Questions and answers", "faq.html"),
        [Terms] = ("Terms of Use", "terms.html"),
        [Privacy] = ("Privacy Policy", "privacy.html"),
        [Support] = ("Support", "support.html"),
        [PasswordReset] = ("Forgot your password?", "password-reset.html"),
        [Update] = ("Update Kestrel", "update.html"),
    };

    public static bool Has(string path) => ByPath.ContainsKey(path);

    /// <summary>
    /// Needs a path for which Has is true; the lookup throws for others.
    /// </summary>
    public static IResult Show(string path) => Render(ByPath[path].Title, Embedded.Read(ByPath[path].File));

    /// <summary>
    /// The title goes in before the body, so a title placeholder inside a body stays as it is.
    /// </summary>
    public static IResult Render(string title, string body, int status = StatusCodes.Status200OK) => Results.Text(
        Embedded.Read("layout.html").Replace("{{title}}", title).Replace("{{body}}", body),
        "text/html; charset=utf-8",
        statusCode: status);
}
