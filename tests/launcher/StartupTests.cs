/*
 * Starts the built program with various arguments and judges it by its exit code, its printed
 * lines and the files it leaves. Command adds the test's own data folder to every start, and
 * AssertRefuses covers the starts that must fail with one line. Programs that need a display run
 * inside a RealWindow, the others as a bare RunningProgram.
 */
using Kestrel.Testing;

namespace Kestrel.Launcher.Tests;

public sealed class StartupTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Without_a_display_it_says_so_in_one_line() => AssertRefuses("no graphical display");

    /// <summary>
    /// No display is given here either, and just one error line is allowed, so the missing file has
    /// to be reported instead of the display.
    /// </summary>
    [Fact]
    public void A_settings_file_that_is_not_there_is_named_in_one_line() => AssertRefuses("none.json", "--settings", "none.json");

    [Fact]
    public void The_app_starts_with_its_own_backend_and_quits_cleanly()
    {
        using var window = new RealWindow(Command());
        Assert.Equal(0, window.Program.Stop());
        Assert.DoesNotContain(window.Program.Errors, line => line.StartsWith("exception"));
    }

    [Fact]
    public void The_backend_alone_holds_its_port_and_prints_a_settings_file_that_starts_the_app()
    {
        using var backend = new RunningProgram(Command("--backend"));
        // A line that is nothing but a closing brace ends the printed settings, so the whole of
        // them has arrived by then.
        backend.WaitUntil(() => backend.Output.Contains("}"), "the settings");
        var settings = _data.Write("settings.json", string.Join('\n', backend.Output));

        // The port is taken from an address in the settings. The backend still holds it, so asking
        // for the same one must be refused.
        var port = new Uri(VantaraApps.KestrelBeta.SettingsFile.Load(settings).PushUrl).Port;
        AssertRefuses($"{port}", "--backend", $"{port}");
        using var window = new RealWindow(Command("--settings", settings));
        // The app is stopped first, while its backend still runs, as a tuple is evaluated from
        // left to right.
        Assert.Equal((0, 0), (window.Program.Stop(), backend.Stop()));
    }

    [Fact]
    public void The_demo_backends_folder_that_an_older_build_left_open_to_others_is_its_owners_alone()
    {
        // Windows has no such file modes, and setting one there throws.
        if (OperatingSystem.IsWindows())
            return;
        var folder = _data.File("demo-backend");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "port.json"), "0");
        // Folders are opened to 755 and the file to 644, which lets others read them.
        foreach (var path in new[] { _data.Path, folder })
            File.SetUnixFileMode(path, (UnixFileMode)0b111_101_101);
        File.SetUnixFileMode(Path.Combine(folder, "port.json"), (UnixFileMode)0b110_100_100);

        using var backend = new RunningProgram(Command("--backend"));
        backend.WaitUntil(() => backend.Output.Contains("}"), "the settings");
        Assert.Equal(0, backend.Stop());

        List<string> modes = [];
        // The listing leaves out the folder itself, so it is appended and appears as ".".
        foreach (var path in Directory.GetFileSystemEntries(_data.Path, "*", SearchOption.AllDirectories).Append(_data.Path))
            modes.Add($"{Path.GetRelativePath(_data.Path, path)} {Convert.ToString((int)File.GetUnixFileMode(path), 8)}");
        // These three must be among the entries found. Others may exist, and the next check holds
        // them to 700 or 600 as well.
        Assert.Superset(new HashSet<string> { ". 700", "demo-backend 700", "demo-backend/port.json 600" }, modes.ToHashSet());
        Assert.All(modes, mode => Assert.Matches(" (700|600)$", mode));
    }

    private string[] Command(params string[] arguments) =>
        RunningProgram.Built("Kestrel", ["--data-dir", _data.Path, .. arguments]);

    /// <summary>
    /// The reason must be in the one line of errors, and the exit code must be 1. A second line
    /// fails the test.
    /// </summary>
    private void AssertRefuses(string reason, params string[] arguments)
    {
        using var program = new RunningProgram(Command(arguments));
        Assert.Equal(1, program.WaitForExit());
        Assert.Contains(reason, Assert.Single(program.Errors));
    }
}
