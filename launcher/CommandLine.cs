/*
 * Turns the arguments into a LaunchOptions, passes it to the start callback and returns the exit
 * code. Describe joins the option fields, Validate and the action into a root command. ParsePort
 * and Validate report errors during parsing, so Run can refuse bad input before anything starts;
 * only after a clean parse does the action call Read and then start.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Kestrel.Launcher;

/// <summary>The options of the executable.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Differs from the 1 that Startup.Run returns when starting fails.
    /// </summary>
    public const int UsageError = 2;

    private readonly Option<string> _settings = new("--settings")
    {
        HelpName = "FILE",
        Description = "Run against the backend that FILE names, instead of the built-in demo backend",
    };

    /// <summary>
    /// The value may be left out, so a bare --sample parses to null, and Read has to test for the
    /// option's presence instead.
    /// </summary>
    private readonly Option<string?> _sample = new("--sample")
    {
        HelpName = "ADDRESS",
        Arity = ArgumentArity.ZeroOrOne,
        Description = "Run the SDK's sample scene, on the stream at ADDRESS or on the packaged clip",
    };

    private readonly Option<int?> _backend = new("--backend")
    {
        HelpName = "PORT",
        Arity = ArgumentArity.ZeroOrOne,
        Description = "Run the demo backend alone, on PORT or on any, and print a settings file for it",
        CustomParser = ParsePort,
    };

    private readonly Option<string> _dataFolder = new("--data-dir")
    {
        HelpName = "DIR",
        Description = $"Keep the sign-in, settings and cache in DIR instead of {Folders.DefaultData}",
    };

    private readonly Option<string> _layout =
        new Option<string>("--layout") { Description = "Play full screen (phone), or keep the menu bar in view (web)" }
            .AcceptOnlyFromAmong("phone", "web");

    private readonly Option<bool> _debug = new("--debug") { Description = "Turn on the detailed log and the debugging aids" };

    /// <summary>Starts what the arguments ask for, or prints help, the version or what is wrong. Gives the exit code.</summary>
    public static int Run(string[] arguments, Func<LaunchOptions, int> start, TextWriter? errors = null)
    {
        var parsed = new CommandLine().Describe(start).Parse(arguments);
        // Without errors, Invoke runs the action, or help or version. Its settings let exceptions
        // from start pass through and leave termination signals to handlers such as those in
        // Startup.RunBackend. Otherwise only the first error is printed, flattened to one line.
        if (parsed.Errors is not [var first, ..])
            return parsed.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        (errors ?? Console.Error).WriteLine($"kestrel: {first.Message.ReplaceLineEndings(" ").Replace("\t", "")} (see --help)");
        return UsageError;
    }

    private static int? ParsePort(ArgumentResult result)
    {
        // A bare --backend has no token; null then means any port.
        if (result.Tokens is not [var token])
            return null;
        // The ushort range rejects 65536 and above, and the second test rejects 0.
        if (ushort.TryParse(token.Value, out var port) && port > 0)
            return port;
        result.AddError($"'{token.Value}' is not a port: give a number from 1 to 65535.");
        return null;
    }

    private RootCommand Describe(Func<LaunchOptions, int> start)
    {
        RootCommand root = new("Kestrel: American-football games as interactive video.")
        {
            _settings, _sample, _backend, _dataFolder, _layout, _debug,
        };
        root.Validators.Add(Validate);
        root.SetAction(parsed => start(Read(parsed)));
        return root;
    }

    private void Validate(CommandResult result)
    {
        // Counts options that are present, whether or not they have a value, so a bare --sample
        // beside --backend is refused too.
        if (new Option[] { _settings, _sample, _backend }.Count(option => result.GetResult(option) is not null) > 1)
            result.AddError("Give only one of --settings, --sample and --backend.");
        // An empty name would otherwise reach Path.GetFullPath in Read, which throws on it.
        if (result.GetResult(_dataFolder)?.Tokens is [{ Value: "" }])
            result.AddError("--data-dir needs the name of a folder.");
    }

    private LaunchOptions Read(ParseResult parsed)
    {
        // With --settings the mode stays App; Startup.Run then chooses by whether SettingsFile is
        // null.
        var mode = parsed.GetResult(_sample) is not null ? LaunchMode.Sample
            : parsed.GetResult(_backend) is not null ? LaunchMode.Backend
            : LaunchMode.App;
        // A relative folder is resolved against the current directory here, once, so later code
        // gets an absolute path.
        return new LaunchOptions(mode, Path.GetFullPath(parsed.GetValue(_dataFolder) ?? Folders.DefaultData))
        {
            SettingsFile = parsed.GetValue(_settings),
            SampleAddress = parsed.GetValue(_sample),
            BackendPort = parsed.GetValue(_backend),
            Layout = parsed.GetValue(_layout) == "web" ? Layout.Web : Layout.Phone,
            IsDebug = parsed.GetValue(_debug),
        };
    }
}
