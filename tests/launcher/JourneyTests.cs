/*
 * Drives the built program through a viewer's whole journey: a failed and a good sign-in, a game,
 * a kill, a second start and a logout. Visit runs the program once and collects what it printed,
 * and the story passed to it clicks, types and waits for colours or pictures. One backend and one
 * data folder serve both visits, so what outlives the kill can be checked on the server. Steps
 * depend on the screen that the step before has waited for.
 */
using System.Numerics;
using Kestrel.Demo.Backend;
using Kestrel.Testing;
using SkiaSharp;

namespace Kestrel.Launcher.Tests;

/// <summary>The built program in a real window, seen only through its pixels and by what its backend hears.</summary>
public sealed class JourneyTests : IDisposable
{
    /// <summary>
    /// Pixels in the window, so a change of layout has to be followed here. _picture and _pause are
    /// clicked once the game is in landscape, the others before that or in the second visit.
    /// </summary>
    private static readonly Vector2 _passwordField = new(540, 857), _alertButton = new(540, 848), _firstGame = new(540, 1352);
    private static readonly Vector2 _gear = new(1002, 1835), _logOut = new(540, 500), _confirmLogOut = new(540, 913);
    private static readonly Vector2 _signIn = new(540, 678), _picture = new(960, 800), _pause = new(960, 540);
    private static readonly SKColor _accent = SKColor.Parse("#2F7DFF");

    // Beside the words of the buttons, where they are plain.
    private static readonly Vector2 _besideWords = new(-250, 0);

    private readonly TempFolder _folder = new();
    private readonly TestBackend _backend = TestBackend.Start();
    private readonly List<string> _printed = [];

    private DemoBackend Backend => _backend.Server;

    private Account Viewer => Backend.Accounts.Viewer;

    /// <summary>
    /// Zero when nothing has been watched, so any value above it means that a place has arrived.
    /// </summary>
    private long SavedPlace => Backend.Profiles.Of(Viewer).WatchDuration.Select(entry => entry.Milliseconds).FirstOrDefault();

    public void Dispose()
    {
        _backend.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_viewer_signs_in_watches_a_game_is_back_after_a_kill_and_logs_out()
    {
        // Both tutorials count as done before the first start, as the story has no steps for them.
        var seen = new ProfileFlag(true, DateTime.UtcNow);
        Backend.Profiles.Set(Viewer, Backend.Profiles.Of(Viewer) with { GameTutorialDone = seen, CameraTutorialDone = seen });

        Visit(endsBy: "KILL", window =>
        {
            SignInAtTheSecondAttempt(window);
            WatchFirstGame(window);
        });

        // The server forgets the place, so that it can only come back from the device.
        var place = SavedPlace;
        Backend.Profiles.Set(Viewer, Backend.Profiles.Of(Viewer) with { WatchDuration = [] });
        Visit(endsBy: "TERM", window =>
        {
            WaitForGames(window);
            // The server's place reads zero until the app sends one, and the sum of the first
            // visit is the least that will do.
            window.Program.WaitUntil(() => SavedPlace >= place, "the place that was saved before the kill");
            LogOut(window);
        });

        // Two logins are the wrong password and the right one, so the second visit came in without
        // any. No session is left, so logging out has reached the server.
        Assert.Equal((2, 0), (Backend.Requests.Count(DemoEndpoint.Login), Backend.Sessions.Count));
        Assert.DoesNotContain(_printed, line => line.StartsWith("exception") || line.Contains("signature="));
    }

    /// <summary>
    /// Green has to lead both others by more than 15: (60, 120, 50) is grass, while the pale (200,
    /// 210, 200) is not.
    /// </summary>
    private static bool IsGrass(SKColor color) => color.Green > color.Red + 15 && color.Green > color.Blue + 15;

    /// <summary>
    /// More than a twentieth of the pixels, which is 103,680 in a picture of 1080 by 1920.
    /// </summary>
    private static bool ShowsGrass(SKBitmap picture) => picture.Pixels.Count(IsGrass) > picture.Width * picture.Height / 20;

    private static void WaitForGames(RealWindow window) => window.WaitFor(picture =>
    {
        // The band runs from an eighth to three eighths of the height, 240 to 720 at a height of
        // 1920. The subset shares its pixels with the picture, so it is used only while that
        // lives. The dark left edge tells a tile with a margin from a picture that fills the
        // width.
        using var firstTile = new SKBitmap();
        picture.ExtractSubset(firstTile, SKRectI.Create(0, picture.Height / 8, picture.Width, picture.Height / 4));
        return ShowsGrass(firstTile) && picture.GetPixel(2, picture.Height / 4).IsNear(SKColor.Parse("#0B1220"), tolerance: 4);
    }, "the first game's thumbnail");

    private static void LogOut(RealWindow window)
    {
        window.Click(_gear);
        // The settings are known just by the grass being gone, so this must start from a screen
        // that shows some.
        window.WaitFor(picture => !ShowsGrass(picture), "the settings");
        window.Click(_logOut);
        window.WaitForColor(_confirmLogOut + _besideWords, _accent);
        window.Click(_confirmLogOut);
        window.WaitForColor(_signIn + _besideWords, _accent);
    }

    /// <summary>
    /// The story must end on a screen from which the signal in endsBy may be sent. Output is
    /// gathered after the program has stopped, so its last lines are included.
    /// </summary>
    private void Visit(string endsBy, Action<RealWindow> story)
    {
        var settings = _folder.Write("settings.json", Backend.SettingsJson);
        using var window = new RealWindow(
            RunningProgram.Built("Kestrel", "--settings", settings, "--data-dir", _folder.File("data"), "--debug"));
        story(window);
        window.Program.Stop(endsBy);
        _printed.AddRange([.. window.Program.Output, .. window.Program.Errors]);
    }

    private void SignInAtTheSecondAttempt(RealWindow window)
    {
        window.WaitForColor(_signIn + _besideWords, _accent);
        // The tab leads from the user name to the password, so the first field must have the focus
        // already.
        window.Type($"{Viewer.UserName}\tnot the password");
        window.Press("Return");
        window.WaitForColor(_alertButton + _besideWords, _accent);
        window.Click(_alertButton);
        window.WaitForColor(_signIn + _besideWords, _accent);
        // Just the password is typed again, so this works only if the user name has been kept and
        // the wrong password does not remain.
        window.Click(_passwordField);
        window.Type($"{Viewer.Password}");
        window.Press("Return");
        WaitForGames(window);
    }

    private void WatchFirstGame(RealWindow window)
    {
        window.Click(_firstGame);
        window.WaitFor(picture => picture.Width > picture.Height && ShowsGrass(picture), "the game, in landscape");
        // A still picture would pass the wait above, so the film must also differ from this
        // earlier one.
        using var earlier = window.Screenshot();
        window.WaitFor(picture => picture.DifferenceFrom(earlier) > 0.02, "the picture to move");

        // A pause saves the place.
        window.Click(_picture);
        window.Program.WaitUntil(TryToPause, "the place to reach the server");

        // Called again for as long as it returns false. A click that had no effect is thus
        // repeated, after half a second in which the place may arrive.
        bool TryToPause()
        {
            window.Click(_pause);
            return SpinWait.SpinUntil(() => SavedPlace > 0, 0.5.Seconds());
        }
    }
}
