/*
 * Turns each HTTP request into a result. HandleAsync looks up method and path in Find, which
 * yields an endpoint to log and a handler to run. The wrappers below it build those handlers,
 * putting body parsing, a sign-in check or a content-token check around plain functions. Between
 * lookup and answer, backend.Faults receives the callback that logs the request, and the handler
 * runs only if it returns false.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Kestrel.Demo.Backend;

/// <summary>The backend's addresses, and the credential that each of them asks for.</summary>
internal sealed class Router(DemoBackend backend, ContentTokens contentTokens)
{
    private readonly SignIn _signIn = new(backend.Accounts, backend.Sessions);
    private readonly SurveyPages _surveys = new(backend.Accounts, backend.Documents, backend.Profiles);

    private delegate Task<IResult> Handler(HttpRequest request);

    public async Task HandleAsync(HttpContext context)
    {
        var request = context.Request;
        var path = request.Path.Value ?? "";
        // The pattern also rejects the null that Find returns for an unknown address, so such a
        // request gets a 404 and is neither logged nor passed to the faults.
        if (Find(request.Method, path) is not var (endpoint, handler))
        {
            await Results.NotFound().ExecuteAsync(context);
            return;
        }

        if (!await backend.Faults.InterceptAsync(endpoint, context, arrived: () => backend.Requests.Add(endpoint, path)))
        {
            await (await AnswerAsync(handler, request)).ExecuteAsync(context);
        }
    }

    /// <summary>
    /// Empty segments are dropped, so /api/x/login/ matches the same arm as /api/x/login; letter
    /// case must match. Arms are tried from the top, so the page arm sees only GET requests that no
    /// earlier one took. The segment after "api" may be anything, and only the configuration uses
    /// its value.
    /// </summary>
    private (DemoEndpoint, Handler)? Find(string method, string path) =>
        (method, path.Split('/', StringSplitOptions.RemoveEmptyEntries)) switch
        {
            ("POST", ["api", _, "login"]) => (DemoEndpoint.Login, Posted<LoginRequest>(_signIn.LogIn)),
            ("POST", ["api", _, "logout"]) => (DemoEndpoint.Logout, Posted<LogoutRequest>(_signIn.LogOut)),
            ("POST", ["api", _, "session"]) => (DemoEndpoint.Session, Posted<SessionRequest>(_signIn.Renew)),
            ("POST", ["api", _, "profile"]) => (DemoEndpoint.Profile, SignedIn(ExchangeProfile)),
            ("GET", ["api", var env, "config"]) => (DemoEndpoint.Configuration, Get(() => backend.Documents.Configuration(env))),
            ("GET", ["api", _, "content-token"]) => (DemoEndpoint.ContentToken, SignedIn(_ => Get(IssueContentToken))),
            ("GET", ["api", _, "content"]) => (DemoEndpoint.Content, SignedIn(_ => Get(() => backend.Documents.Content))),
            ("GET", ["api", _, "schedule"]) => (DemoEndpoint.Schedule, SignedIn(_ => Get(() => backend.Documents.Schedule))),
            ("GET" or "HEAD", ["media", .. var file]) => (MediaLibrary.KindOf(path), MediaFile(string.Join('/', file))),
            ("GET", ["surveys", var id]) => (DemoEndpoint.Survey, Plain(request => _surveys.Show(id, request))),
            ("POST", ["surveys", var id]) => (DemoEndpoint.Survey, Plain(request => _surveys.Submit(id, request))),
            ("POST", ["analytics"]) => (DemoEndpoint.Analytics, Posted<AnalyticsBatch>(backend.Analytics.Receive)),
            ("POST", ["push", "register"]) => (DemoEndpoint.Push, Posted<PushRegistration>(backend.Push.Register)),
            ("POST", ["push", "send"]) => (DemoEndpoint.Push, Posted<PushNotice>(SendPush)),
            ("GET", ["push", "messages"]) => (DemoEndpoint.Push, Plain(backend.Push.OpenLine)),
            ("GET", _) when Pages.Has(path) => (DemoEndpoint.Page, Plain(_ => Pages.Show(path))),
            _ => null,
        };

    private static async Task<IResult> AnswerAsync(Handler handler, HttpRequest request)
    {
        try
        {
            // The await has to stay inside the try: returning the task itself would let a failure
            // while reading the body pass by the catch.
            return await handler(request);
        }
        catch (JsonException)
        {
            return Results.BadRequest();
        }
    }

    private static Handler Plain(Func<HttpRequest, IResult> answer) => request => Task.FromResult(answer(request));

    /// <summary>
    /// The function runs for each request, not when the route is built, so the answer holds the
    /// text as it is at that moment.
    /// </summary>
    private static Handler Get(Func<string> document) => Plain(_ => Json.Document(document()));

    /// <summary>
    /// The JSON literal null deserializes to null without an error. Throwing here gives it the same
    /// 400 as malformed or empty input, and answer never receives null.
    /// </summary>
    private static Handler Posted<T>(Func<T, IResult> answer) => async request =>
        answer(await JsonSerializer.DeserializeAsync<T>(request.Body, Json.Compact) ?? throw new JsonException());

    /// <summary>
    /// The inner handler is built only for an authorized account, so a refused request gets its 401
    /// before its body is read. A missing header reaches Authorize as an empty string.
    /// </summary>
    private Handler SignedIn(Func<Account, Handler> handlerFor) => request =>
        backend.Sessions.Authorize(request.Headers.Authorization.ToString()) is { } viewer
            ? handlerFor(viewer)(request)
            : Task.FromResult(Results.Unauthorized());

    /// <summary>
    /// Access depends on the query, not on the Authorization header. A refusal comes before the
    /// file is looked up, so it is 403 whether or not the file exists.
    /// </summary>
    private Handler MediaFile(string file) => Plain(request =>
        contentTokens.Admits(request.Query) ? backend.Media.Serve(file) : Results.StatusCode(StatusCodes.Status403Forbidden));

    /// <summary>
    /// A profile without a ViewerId counts as the signed-in viewer's own; one that names another
    /// account is refused before Exchange sees it.
    /// </summary>
    private Handler ExchangeProfile(Account viewer) => Posted<Profile>(posted =>
        string.IsNullOrEmpty(posted.ViewerId) || posted.ViewerId == viewer.Id
            ? Json.Answer(backend.Profiles.Exchange(viewer, posted))
            : Results.StatusCode(StatusCodes.Status403Forbidden));

    private string IssueContentToken() => JsonSerializer.Serialize(new { token = contentTokens.Issue() }, Json.Compact);

    private IResult SendPush(PushNotice notice) => Json.Answer(new { devices = backend.Push.Send(notice) });
}
