namespace VantaraApps.KestrelBeta.Tests;

public sealed class LogTests
{
    [Fact]
    public void An_error_names_its_caller_unless_the_log_is_off()
    {
        using var host = new TestHost();

        Log.Error("broken", "/somewhere/MobileSettingsView.cs", "Init", 12);
        Log.Warning("only errors reach the engine");
        Log.SetLogLevel(LogLevel.None);
        Log.Error("dropped");

        Assert.Equal(["E [MobileSettingsView.Init:12] broken"], host.Log.Lines);
    }

    [Fact]
    public void The_log_file_takes_the_set_level_and_keeps_as_many_earlier_days_as_asked()
    {
        using var data = new TempFolder();
        var firstDay = new DateTimeOffset(2025, 9, 21, 18, 0, 0, TimeSpan.Zero);
        foreach (var (day, words) in new[] { (0, "oldest"), (1, "older"), (2, "old"), (2, "same day") })
        {
            using var host = new TestHost(data.Path, start: firstDay.AddDays(day));
            host.Add(new LogFilesGeneration { logLevel = LogLevel.Warning, backupDays = 2 });
            host.Engine.Log.Info("below the level");
            host.Engine.Log.Warning(words);
            if (words != "same day")
                continue;
            host.Clock.Advance(TimeSpan.FromDays(1));
            host.Engine.Log.Error("after midnight");
        }

        string[] Lines(string name) => File.ReadAllLines(data.File($"logs/{name}.txt"));
        Assert.Equal(["2025-09-24 18:00:00 Error after midnight"], Lines("CurrentLog"));
        Assert.Equal(["2025-09-23 18:00:00 Warning old", "2025-09-23 18:00:00 Warning same day"], Lines("PreviousLog1"));
        Assert.Equal(["2025-09-22 18:00:00 Warning older"], Lines("PreviousLog2"));
        Assert.Equal(3, Directory.GetFiles(data.File("logs")).Length);
    }

    [Fact]
    public void After_a_viewing_and_a_day_later_only_their_owner_can_read_the_files_and_folders_of_the_data_folder()
    {
        using var first = TestApp.Watching(Games.ThreePlays, at: 30.Seconds());
        first.Play(5.Seconds());
        using var app = first.Restart(after: TimeSpan.FromDays(1));
        app.WaitForScene(SceneNames.Home);
        var data = app.DataFolder;
        app.Quit();

        var written = Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories);
        var names = written.Select(path => Path.GetRelativePath(data, path)).ToList();
        Assert.Superset(
            new HashSet<string> { "logs", "logs/CurrentLog.txt", "logs/PreviousLog1.txt", "CacheImage", "stored-settings.json" },
            names.ToHashSet());
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        var readableByOthers = new List<string>();
        foreach (var path in written)
        {
            if ((File.GetUnixFileMode(path) & Others) != 0)
                readableByOthers.Add($"{Path.GetRelativePath(data, path)} {File.GetUnixFileMode(path)}");
        }
        Assert.Empty(readableByOthers);
    }
}
