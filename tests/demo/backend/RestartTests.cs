/*
 * Restarts a demo backend and checks what it still knows, which port it takes and that spoiled
 * data files do not stop it. A Visitor signs in and asks over HTTP, while profiles are written and
 * read directly on the server. Backend is looked up through the fixture at every use, so no test
 * holds on to a server across a restart.
 */
using System.Net;
using Kestrel.Demo.Backend;

namespace Kestrel.Demo.Tests.Backend;

// Alone, because a backend starting beside these tests could be given the port that they have just let go.
[Collection(nameof(RestartTests))]
[CollectionDefinition(nameof(RestartTests), DisableParallelization = true)]
public sealed class RestartTests : IDisposable
{
    private readonly Visitor _visitor = new();

    private DemoBackend Backend => _visitor.Backend;

    private string[] DataFiles => Directory.GetFiles(_visitor.Fixture.Options.DataFolder);

    public void Dispose() => _visitor.Dispose();

    [Fact]
    public async Task Sessions_profiles_and_addresses_outlive_a_restart_with_no_secret_in_the_clear()
    {
        await _visitor.SignIn();
        // Both are read before the restart, to be compared with or used against the backend that
        // comes after it.
        var (settings, token) = (Backend.SettingsJson, await _visitor.ContentToken());
        Backend.Profiles.Set(Backend.DemoAccount, new() { WatchDuration = [new("cut", "game", 41_000, DateTime.UnixEpoch)] });

        _visitor.Fixture.Restart();

        Assert.Equal(settings, Backend.SettingsJson);
        Assert.True((bool)(await _visitor.Renew(_visitor.SessionId))["session_valid"]!);
        Assert.Equal(HttpStatusCode.OK, await _visitor.StatusOf($"{Backend.Media.AddressOf("clip.mp4")}?{token}"));
        Assert.Equal(41_000, Backend.Profiles.Of(Backend.DemoAccount).WatchDuration.Single().Milliseconds);

        // The files are read after the requests above, so what those wrote is searched as well.
        var stored = string.Concat(DataFiles.Select(File.ReadAllText));
        string[] secrets = [_visitor.SessionId, _visitor.Authorization!, token, Backend.DemoAccount.Password];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public void A_taken_port_is_given_up_unless_it_was_asked_for()
    {
        // The first backend is still running on its port, so the second has to settle for another.
        using var second = DemoBackend.Start(_visitor.Fixture.Options);

        Assert.NotEqual(Backend.Port, second.Port);
        var error = Assert.Throws<IOException>(() => DemoBackend.Start(_visitor.Fixture.Options with { Port = Backend.Port }));
        Assert.Contains($"{Backend.Port}", error.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("-7")]
    [InlineData("{\"fan-1001\":null}")]
    [InlineData("{\"fan-1001\":{\"Prof")]
    public async Task Damaged_files_do_not_keep_it_from_starting(string damage)
    {
        await _visitor.SignIn();
        // Signing in and setting a profile come first, so that sessions and profiles exist before
        // the files are overwritten.
        Backend.Profiles.Set(Backend.DemoAccount, new());
        Array.ForEach(DataFiles, file => File.WriteAllText(file, damage));

        _visitor.Fixture.Restart();

        Assert.False((bool)(await _visitor.Renew(_visitor.SessionId))["session_valid"]!);
        // The old session is gone with its file, so the profile request needs a new sign-in.
        await _visitor.SignIn();
        Assert.Equal(HttpStatusCode.OK, (await _visitor.Post(_visitor.Setting("profileUrl"), "{}")).StatusCode);
    }
}
