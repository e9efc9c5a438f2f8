/*
 * Checks that settings survive a restart, a damaged file, a failed save and a process killed while
 * saving. Each test works in its own temporary folder, where a host reads what an earlier host, a
 * hand-written file or a separate program left behind.
 */
using Kestrel.Testing;
using Vantara.Platform.Services;

namespace Vantara.Platform.Tests;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Settings_come_back_as_they_were_set_at_the_next_start()
    {
        using (var first = new TestHost(_data.Path))
        {
            first.Engine.StoredSettings.SetString("date", "2025-09-21T18:00:00.000+02:00");
            first.Engine.StoredSettings.SetFloat("volume", 0.1f);
            first.Engine.StoredSettings.SetInt("gone", 1);
            first.Engine.StoredSettings.Save();
            // Deleted after the explicit save, so only the disposal of the host can carry this
            // change to disk.
            first.Engine.StoredSettings.DeleteKey("gone");
        }
        using var second = new TestHost(_data.Path);
        var settings = second.Engine.StoredSettings;
        Assert.Equal("2025-09-21T18:00:00.000+02:00", settings.GetString("date"));
        // "date" holds text that is no whole number, so reading it as one gives the fallback, 7.
        // The float must come back exactly, without a tolerance.
        Assert.Equal((0.1f, false, 7), (settings.GetFloat("volume"), settings.HasKey("gone"), settings.GetInt("date", 7)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"a\": \"1\", \"b\": \"2")]
    [InlineData("{ \"a\": \"1\",")]
    [InlineData("{ \"a\": { \"b\": 1 } }")]
    [InlineData("[1]")]
    [InlineData("\0\u0001 garbage")]
    public void A_damaged_file_is_set_aside_with_one_log_line_and_the_app_starts(string content)
    {
        var path = _data.Write(StoredSettings.FileName, content);
        using var host = new TestHost(_data.Path);
        Assert.Contains("set aside", Assert.Single(host.Log.Lines));
        Assert.Equal(content, File.ReadAllText(path + ".damaged"));
        // Nothing is salvaged: "a" is missing even where its pair was complete before the damage
        // began.
        Assert.False(host.Engine.StoredSettings.HasKey("a"));
    }

    [Fact]
    public void A_save_that_fails_says_so_and_the_next_one_makes_up_for_it()
    {
        using var host = new TestHost(_data.Path);
        // A folder with the settings file's name stands in the way of the save. It is made after
        // the host has started, so loading does not meet it.
        var obstacle = Directory.CreateDirectory(_data.File(StoredSettings.FileName));
        host.Engine.StoredSettings.SetInt("a", 1);
        Assert.False(host.Engine.StoredSettings.Save());
        Assert.Single(host.Log.Errors);

        obstacle.Delete();
        // Nothing is set between the two saves, so the failed one must have left its change
        // pending for this one to write.
        Assert.True(host.Engine.StoredSettings.Save());
        Assert.Equal(1, new StoredSettings(_data.Path, new EngineLog()).GetInt("a"));
        Assert.Single(Directory.GetFiles(_data.Path));
    }

    [Fact]
    public void A_kill_in_the_middle_of_a_save_leaves_whole_settings_and_the_next_start_tidies_up()
    {
        for (var kill = 0; kill < 3; kill++)
        {
            using (var saver = new RunningProgram(RunningProgram.Built("Kestrel.Probe", "save-forever", _data.Path)))
            {
                saver.WaitForLine("saved");
                // A second file in the folder shows that a save is under way, which is the moment
                // to kill. After five seconds without one the kill comes anyway.
                SpinWait.SpinUntil(() => Directory.GetFiles(_data.Path).Length > 1, 5.Seconds());
                saver.Process.Kill();
            }
            using var host = new TestHost(_data.Path);
            Assert.Empty(host.Log.Lines);
            // The fallbacks differ, so two missing values cannot pass for equal ones. Equal values
            // mean that the file stems from a single whole save.
            Assert.Equal(host.Engine.StoredSettings.GetInt("first", -1), host.Engine.StoredSettings.GetInt("last", -2));
            Assert.Single(Directory.GetFiles(_data.Path));
        }
    }
}
