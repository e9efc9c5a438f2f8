using System.Runtime.InteropServices;
using Kestrel.Demo.Backend;
using Vantara.Platform;
using Vantara.Platform.Desktop;
using Vantara.Platform.Media;
using Vantara.Platform.Media.Mpv;
using Vantara.Platform.Services;
using VantaraApps.KestrelBeta;
using VantaraSDK.Demo;

namespace Kestrel.Launcher;

/// <summary>Starts the app, the sample scene or the demo backend, and runs it to its end.</summary>
public static class Startup
{
    /// <summary>Gives the exit code. What keeps it from starting is told in one line.</summary>
    public static int Run(LaunchOptions options)
    {
        try
        {
            SafeFile.CreateFolder(options.DataFolder);
            if (options.Mode == LaunchMode.Backend)
                RunBackend(options);
            else if (options.Mode == LaunchMode.Sample)
                RunSample(options);
            else if (options.SettingsFile is { } path)
                RunApp(options, SettingsFile.Load(path));
            else
                RunDemo(options);
            return 0;
        }
        catch (Exception exception) when (exception is NoDisplayException or SettingsException || SafeFile.IsFailure(exception))
        {
            Console.Error.WriteLine($"kestrel: {exception.Message}");
            return 1;
        }
    }

    /// <summary>A window whose engine has everything that the app and the sample need.</summary>
    public static DesktopHost OpenWindow(LaunchOptions options)
    {
        var version = typeof(Startup).Assembly.GetName().Version!.ToString(3);
        using var icon = AppIcon.Draw();
        var host = new DesktopHost(new AppInfo(options.DataFolder, Folders.Assets, version, options.IsDebug), "Kestrel", icon);
        host.Engine.Services.Set<IStreamPlayerFactory>(new MpvPlayerFactory(host.Engine));
        return host;
    }

    private static void RunSample(LaunchOptions options)
    {
        using var host = OpenWindow(options);
        SampleScene.Start(host.Engine, options.SampleAddress);
        host.Run();
    }

    private static void RunApp(LaunchOptions options, AppSettings settings)
    {
        using var host = OpenWindow(options);
        RunApp(host, options, settings);
    }

    // The backend starts while the window opens, and outlives the app, which still posts to it as it quits.
    private static void RunDemo(LaunchOptions options)
    {
        var starting = Task.Run(() => StartBackend(options));
        try
        {
            using var host = OpenWindow(options);
            var settings = SettingsFile.Parse(starting.GetAwaiter().GetResult().SettingsJson, "The demo's settings");
            RunApp(host, options, settings with { BuildConfig = options.IsDebug ? AppBuildConfig.DEV : AppBuildConfig.PROD });
        }
        finally
        {
            starting.GetAwaiter().GetResult().Dispose();
        }
    }

    private static void RunApp(DesktopHost host, LaunchOptions options, AppSettings settings)
    {
        host.Device.HasLocalBackend =
            Uri.TryCreate(settings.ConfigUrls.GetValueOrDefault(settings.Environment), UriKind.Absolute, out var uri)
            && uri.IsLoopback;
        if (settings.DemoAccount is { } account)
            Console.WriteLine($"The demo account is {account.UserName}, with the password {account.Password}");
        var layout = options.Layout == Layout.Web ? PlatformType.WEB : PlatformType.MOBILE;
        KestrelApp.Start(host.Engine, settings with { Layout = layout });
        host.Run();
    }

    // Only the settings go to standard output, so that they can be sent to a file.
    private static void RunBackend(LaunchOptions options)
    {
        using var stopped = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var backend = StartBackend(options);
        Console.WriteLine(backend.SettingsJson);
        Console.Error.WriteLine($"The demo backend is listening on {backend.Address}. Ctrl+C stops it.");
        stopped.Wait();

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stopped.Set();
        }
    }

    private static DemoBackend StartBackend(LaunchOptions options)
    {
        // Made here, so that only its owner can open it and what is in it, as every folder in the data folder.
        var folder = Path.Combine(options.DataFolder, "demo-backend");
        SafeFile.CreateFolder(folder, andContents: true);
        return DemoBackend.Start(new DemoBackendOptions
        {
            DataFolder = folder,
            MediaFolder = Folders.DemoMedia,
            Port = options.BackendPort,
        });
    }
}
