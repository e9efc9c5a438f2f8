using System.Text.Json;

namespace Kestrel.Demo.Backend;

/// <summary>The invented league's backend, served on loopback from inside the calling process.</summary>
public sealed class DemoBackend : IDisposable
{
    private const string Environment = "QA";

    // One league answers for all of them, so that the sign-in page's choice never leads nowhere.
    private static readonly string[] _environments = ["DEV", "QA", "INT", "PEN", "STAGE", "PROD"];

    private readonly LoopbackServer _server;
    private readonly string _analyticsKey;

    private DemoBackend(DemoBackendOptions options, LoopbackServer server)
    {
        _server = server;
        var signer = new Signer(options.DataFolder);
        var contentTokens = new ContentTokens(signer, options);
        _analyticsKey = signer.Sign("analytics");

        Faults = new Faults(options.Clock);
        Sessions = new Sessions(Accounts, signer, options);
        Media = new MediaLibrary(Address, options.MediaFolder);
        Documents = new Documents(Address, Media, options);
        Profiles = new Profiles(Documents, options);
        Analytics = new AnalyticsInbox(_analyticsKey);
        server.Serve(new Router(this, contentTokens).HandleAsync);
    }

    /// <summary>The origin, such as http://127.0.0.1:40123, without a closing slash.</summary>
    public string Address => $"http://127.0.0.1:{Port}";

    public int Port => _server.Port;

    public Accounts Accounts { get; } = new();

    /// <summary>The account to show a newcomer.</summary>
    public Account DemoAccount => Accounts.Viewer;

    public Sessions Sessions { get; }

    public Documents Documents { get; }

    public MediaLibrary Media { get; }

    public Profiles Profiles { get; }

    public AnalyticsInbox Analytics { get; }

    public PushHub Push { get; } = new();

    public Faults Faults { get; }

    public RequestLog Requests { get; } = new();

    /// <summary>The app's settings file for this backend.</summary>
    public string SettingsJson => JsonSerializer.Serialize(
        new
        {
            environment = Environment,
            configUrls = _environments.ToDictionary(name => name, name => $"{Address}/api/{name}/config"),
            loginUrl = Address + "/api/{{env}}/login",
            logoutUrl = Address + "/api/{{env}}/logout",
            sessionUrl = Address + "/api/{{env}}/session",
            profileUrl = Address + "/api/{{env}}/profile",
            analyticsUrl = Address + "/analytics",
            analyticsKey = _analyticsKey,
            pushUrl = Address + "/push",
            faqUrl = Address + Pages.Faq,
            termsUrl = Address + Pages.Terms,
            privacyUrl = Address + Pages.Privacy,
            supportUrl = Address + Pages.Support,
            passwordResetUrl = Address + Pages.PasswordReset,
            demoAccount = new { userName = DemoAccount.UserName, password = DemoAccount.Password },
        },
        Json.Indented);

    /// <summary>Starts a backend that is listening when the call returns.</summary>
    /// <exception cref="IOException">The port asked for is taken, or the data folder cannot be written.</exception>
    public static DemoBackend Start(DemoBackendOptions options)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(options.DataFolder);
        }
        else
        {
            Directory.CreateDirectory(options.DataFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        var portFile = new StateFile<int>(options.DataFolder, "port.json");
        var lastPort = portFile.Load();
        var server = options.Port is { } port ? LoopbackServer.Listen(port) : LoopbackServer.ListenPreferably(lastPort);
        try
        {
            if (server.Port != lastPort)
            {
                portFile.Save(server.Port);
            }

            return new DemoBackend(options, server);
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>Stops listening and cuts the open connections.</summary>
    public void Dispose() => _server.Dispose();
}
