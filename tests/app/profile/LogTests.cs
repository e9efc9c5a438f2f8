/*
 * Checks what the log writes, how its files rotate by day, and which file permissions the data
 * folder ends up with. The rotation test starts several hosts on one temporary folder, so each
 * start finds what the earlier ones left. The permission tests do the same with a whole app: a
 * viewing, a restart a day later, and then a walk over every entry through OpenToOthers.
 */
using System.Runtime.Versioning;

namespace VantaraApps.KestrelBeta.Tests;

public sealed class LogTests
{
    [Fact]
    public void An_error_names_its_caller_unless_the_log_is_off()
    {
        using var host = new TestHost();

        // The caller is passed by hand here; the expected line keeps only the file name without
        // folder or extension, then the member and the line number.
        Log.Error("broken", "/somewhere/MobileSettingsView.cs", "Init", 12);
        Log.Warning("only errors reach the engine");
        Log.SetLogLevel(LogLevel.None);
        Log.Error("dropped");

        // Only the first call arrives: the warning is below the level in force at that point, and
        // None drops even errors.
        Assert.Equal(["E [MobileSettingsView.Init:12] broken"], host.Log.Lines);
    }

    [Fact]
    public void The_log_file_takes_the_set_level_and_keeps_as_many_earlier_days_as_asked()
    {
        using var data = new TempFolder();
        var firstDay = new DateTimeOffset(2025, 9, 21, 18, 0, 0, TimeSpan.Zero);
        // The numbers are days after 21 September. Day 2 comes twice, to show that a second start
        // on the same day adds to the current file instead of rotating it.
        foreach (var (day, words) in new[] { (0, "oldest"), (1, "older"), (2, "old"), (2, "same day") })
        {
            using var host = new TestHost(data.Path, start: firstDay.AddDays(day));
            host.Add(new LogFilesGeneration { logLevel = LogLevel.Warning, backupDays = 2 });
            host.Engine.Log.Info("below the level");
            host.Engine.Log.Warning(words);
            if (words != "same day")
                continue;
            // The clock passes midnight while the host is running, so this rotation has to happen
            // without a new start.
            host.Clock.Advance(TimeSpan.FromDays(1));
            host.Engine.Log.Error("after midnight");
        }

        string[] Lines(string name) => File.ReadAllLines(data.File($"logs/{name}.txt"));
        Assert.Equal(["2025-09-24 18:00:00 Error after midnight"], Lines("CurrentLog"));
        Assert.Equal(["2025-09-23 18:00:00 Warning old", "2025-09-23 18:00:00 Warning same day"], Lines("PreviousLog1"));
        Assert.Equal(["2025-09-22 18:00:00 Warning older"], Lines("PreviousLog2"));
        // With two backup days, the files for the 24th, 23rd and 22nd remain and the one with
        // "oldest" from the 21st is gone.
        Assert.Equal(3, Directory.GetFiles(data.File("logs")).Length);
    }

    [Fact]
    public void After_a_viewing_and_a_day_later_only_their_owner_can_read_the_files_and_folders_of_the_data_folder()
    {
        using var first = TestApp.Watching(Games.ThreePlays, at: 30.Seconds());
        first.Play(5.Seconds());
        // A restart one day later turns the current log into PreviousLog1.txt, so the backup's
        // permissions are checked as well.
        using var app = first.Restart(after: TimeSpan.FromDays(1));
        app.WaitForScene(SceneNames.Home);
        var data = app.DataFolder;
        app.Quit();

        var written = Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories);
        var names = written.Select(path => Path.GetRelativePath(data, path)).ToList();
        Assert.Superset(
            new HashSet<string> { "logs", "logs/CurrentLog.txt", "logs/PreviousLog1.txt", "CacheImage", "stored-settings.json" },
            names.ToHashSet());
        if (!OperatingSystem.IsWindows())
            Assert.Empty(OpenToOthers(data));
    }

    [Fact]
    public void A_data_folder_that_an_older_build_left_open_to_others_is_its_owners_alone_after_a_start_and_a_viewing()
    {
        if (OperatingSystem.IsWindows())
            return;
        using var first = TestApp.Watching(Games.ThreePlays, at: 30.Seconds());
        first.Play(5.Seconds());
        first.Quit();
        var data = first.DataFolder;
        // The planted backup is written before the modes are changed, so it is opened to others
        // along with the rest.
        File.WriteAllText(Path.Combine(data, "logs/PreviousLog1.txt"), "2025-09-20 18:00:00 Warning from an older build\n");
        // The modes are 755 for folders and 644 for files. The data folder itself is appended
        // because the enumeration lists only what is in it.
        foreach (var path in Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories).Append(data))
            File.SetUnixFileMode(path, Directory.Exists(path) ? (UnixFileMode)0b111_101_101 : (UnixFileMode)0b110_100_100);
        // Proves that the setup worked; without it, the empty lists below could pass for the wrong
        // reason.
        Assert.Contains("logs/CurrentLog.txt", OpenToOthers(data));

        // A day later, so that the current log becomes a backup.
        using var app = first.Restart(after: TimeSpan.FromDays(1));
        // Checked straight after the start, before any scene is awaited, so the permissions must
        // be corrected during start-up.
        Assert.Empty(OpenToOthers(data));
        app.WaitForScene(SceneNames.Home);
        app.Watch(Games.FeaturedId);
        app.Play(5.Seconds());
        app.PressBack();
        app.Quit();

        // The planted file moved from PreviousLog1 to PreviousLog2, so it was kept and renamed,
        // and its permissions still had to be closed.
        Assert.Contains("from an older build", File.ReadAllText(Path.Combine(data, "logs/PreviousLog2.txt")));
        Assert.Empty(OpenToOthers(data));
    }

    // The data folder and what is in it that its owner's group or others may read, write or open.
    [UnsupportedOSPlatform("windows")]
    private static List<string> OpenToOthers(string data)
    {
        // This mask is 077 in octal. Mode 644 leaves 044 and is listed, while 600 leaves 0 and is
        // not. Unix modes cannot be read on Windows, so callers check the platform first.
        const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        return [.. Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories).Append(data)
            .Where(path => (File.GetUnixFileMode(path) & Others) != 0)
            .Select(path => path == data ? "." : Path.GetRelativePath(data, path))];
    }
}
