/*
 * Runs the command line parser on whole lines and checks the options it hands to the callback, or
 * the error it writes. Nothing is launched, since the callback passed to CommandLine.Run merely
 * records the options or returns zero. Accepted lines are split without empty parts, refused ones
 * with them.
 */
namespace Kestrel.Launcher.Tests;

public sealed class CommandLineTests
{
    private static readonly LaunchOptions _plain = new(LaunchMode.App, Folders.DefaultData);

    /// <summary>
    /// Rows differ from _plain in what the line asks for. A relative data folder is expected as a
    /// full path, and "--sample" may be followed directly by another option.
    /// </summary>
    public static TheoryData<string, LaunchOptions> Accepted => new()
    {
        { "", _plain },
        { "--settings a.json", _plain with { SettingsFile = "a.json" } },
        { "--layout web --debug", _plain with { Layout = Layout.Web, IsDebug = true } },
        { "--sample --data-dir here", new(LaunchMode.Sample, Path.GetFullPath("here")) },
        { "--sample film.mp4", _plain with { Mode = LaunchMode.Sample, SampleAddress = "film.mp4" } },
        { "--backend", _plain with { Mode = LaunchMode.Backend } },
        { "--backend 8080", _plain with { Mode = LaunchMode.Backend, BackendPort = 8080 } },
    };

    [Theory]
    [MemberData(nameof(Accepted), DisableDiscoveryEnumeration = true)]
    public void The_options_say_what_to_start(string line, LaunchOptions expected)
    {
        // Stays null if the callback is not run, which then fails the comparison.
        LaunchOptions? started = null;
        CommandLine.Run(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), options =>
        {
            started = options;
            return 0;
        });
        Assert.Equal(expected, started);
    }

    /// <summary>
    /// 70000 lies above 65535, the highest port. The space after "--data-dir" becomes an empty
    /// argument, so an empty value is tried as well as a missing one.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--layout tablet", "tablet")]
    [InlineData("--backend 70000", "70000")]
    [InlineData("--settings", "--settings")]
    [InlineData("--data-dir ", "--data-dir")]
    [InlineData("--sample --backend", "only one")]
    public void A_wrong_option_is_one_line_that_names_it_and_nothing_starts(string line, string named)
    {
        var errors = new StringWriter();
        Assert.Equal(CommandLine.UsageError, CommandLine.Run(line.Split(' '), _ => 0, errors));
        // Silence would fail too: it leaves one empty line, which does not contain the name.
        Assert.Contains(named, Assert.Single(errors.ToString().TrimEnd().Split('\n')));
    }
}
