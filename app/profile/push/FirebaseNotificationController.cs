/*
 * Connects the app to the push service and brings its topic subscriptions in line with the stored
 * preference. One frame after Init, StartClient checks the dependencies and asks for permission;
 * both paths lead to SubscribeToTopics, which subscribes to or unsubscribes from each topic.
 * Requests go through WhenDone, which logs push errors. Connect registers the client with the
 * engine's services, so a later scene's controller finds it there instead of connecting again.
 */
using Vantara.Platform.Services.Push;
using Secured = VantaraApps.KestrelBeta.Security.SecuredSessionManagementController;

namespace VantaraApps.KestrelBeta;

/// <summary>Starts the push client, keeps its registration token, and subscribes as the viewer's preference says.</summary>
public sealed class FirebaseNotificationController : BasicSceneComponent, IFirebaseNotificationController
{
    private const string TopicPrefix = "kestrel20_corvane_";

    public IReadOnlyList<string> topics { get; init; } = ["general"];

    // The client outlives the scene, and with it its subscriptions and its line to the service.
    private IPushClient Client => field ??= Engine.Services.Find<IPushClient>() ?? Connect();

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        if (AppSettings.Current.PushUrl.Length > 0)
            After(Wait.Frame, StartClient);
    }

    public void RequestPermission() => WhenDone(Client.RequestPermissionAsync(), SubscribeToTopics);

    public void SubscribeToTopics()
    {
        if (AppSettings.Current.PushUrl.Length == 0)
            return;
        var isWanted = UserProfile.GetPushNotification(RequireService<IKestrelBetaSessionDataService>().GigyaUID);
        // In a PROD build the topic "general" becomes kestrel20_corvane_prod_general; any other
        // build uses "dev" in that place.
        var isProduction = RequireService<IKestrelBetaGlobalVarsController>().BuildConfig == nameof(AppBuildConfig.PROD);
        foreach (var name in topics.Select(topic => $"{TopicPrefix}{(isProduction ? "prod" : "dev")}_{topic}"))
            WhenDone(isWanted ? Client.SubscribeAsync(name) : Client.UnsubscribeAsync(name));
    }

    private void StartClient()
    {
        var check = Client.CheckDependenciesAsync();
        WhenDone(check, () =>
        {
            // Result is read only after success, because on a failed task it would throw.
            if (check is { IsCompletedSuccessfully: true, Result: PushAvailability.Available })
                SubscribeToTopics();
        });
        RequestPermission();
    }

    private PushClient Connect()
    {
        // The handlers below capture this local engine and not the controller, since the client
        // outlives the scene.
        var (engine, settings) = (Engine, AppSettings.Current);
        var client = new PushClient(settings.InDefaultEnvironment(settings.PushUrl), Secured.PushToken);
        client.TokenReceived += token => engine.Post(() => Secured.PushToken = token);
        client.MessageReceived += message => Debug.StrictLog($"FBN: Received a new message. {message}");
        engine.Services.Set<IPushClient>(client);
        return client;
    }

    /// <summary>
    /// Runs next even when the request has failed, so a caller that needs success must test the
    /// task itself, as StartClient does. Failures other than PushException are not logged here.
    /// </summary>
    private void WhenDone(Task request, Action? next = null) => After(Wait.For(request), () =>
    {
        foreach (var failure in request.Exception?.InnerExceptions.OfType<PushException>() ?? [])
            Debug.StrictLogError($"FBN: Error.{failure.Error}: ");
        next?.Invoke();
    });
}
