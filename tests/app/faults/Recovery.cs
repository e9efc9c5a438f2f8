using System.Text;
using System.Text.RegularExpressions;

namespace VantaraApps.KestrelBeta.Tests;

/// <summary>What a viewer does after a fault, and what must hold once it is over.</summary>
internal static partial class Recovery
{
    private static readonly TimeSpan _coarseFrame = 0.5.Seconds();

    extension(TestApp app)
    {
        /// <summary>The title of the pop-up that shows, or null.</summary>
        public string? Alert =>
            app.Engine.Scenes.FindAll<AlertPopupView>().FirstOrDefault(view => view.isPopupVisible)?.popupTitle.Text;

        public bool ShowsSpinner => app.Engine.Scenes.Find<TransitionController>()?.waitSpinner.IsActive == true;

        /// <summary>Lets a long time pass in few frames.</summary>
        public void Wait(TimeSpan time) => app.Advance(time, _coarseFrame);

        /// <summary>Answers the pop-ups that a fault has left, until a quiet spell follows.</summary>
        public void GetOn()
        {
            for (var answers = 0; answers < 3; answers++)
            {
                app.Wait(100.Seconds());
                if (app.Alert is null)
                    return;
                app.Tap(app.Shows("Try again") ? "Try again" : "OK");
            }
            Assert.Fail($"\"{app.Alert}\" keeps coming back.");
        }

        /// <summary>Taps a text or an object if it shows, and draws what follows.</summary>
        public void TryTap(string textOrName)
        {
            if (app.PlaceOf(textOrName) is not { } place)
                return;
            app.Tap(place);
            app.Advance(1.Seconds(), frame: 0.1.Seconds());
            app.Capture(96, 96).Dispose();
        }

        public void SignInByForm()
        {
            app.WaitForScene(SceneNames.SignIn);
            app.Play(0.5.Seconds());
            var form = app.Find<SignInView>();
            (form.username.Text, form.pd.Text) = (app.Viewer.UserName, app.Viewer.Password);
            app.Step();
            app.Tap("Sign in");
        }

        public void OpenFirstGame()
        {
            app.Tap("PrimaryTile");
            app.WaitForScene(SceneNames.Video);
        }

        public void LeaveGame()
        {
            app.PressBack();
            app.WaitForScene(SceneNames.Home);
            app.Play(1.Seconds());
            app.TryTap("CloseQuestionnaire");
            app.TryTap("Not now");
        }

        /// <summary>The lists are there, a game plays with its cameras, and the viewer's place reaches the server.</summary>
        public void AssertAllWorks()
        {
            if (app.Scene == SceneNames.Home)
            {
                Assert.NotEmpty(app.GameTiles);
                Assert.NotNull(app.Find<IKestrelBetaScheduleDataService>().latestData);
                app.OpenFirstGame();
                app.WaitForPicture();
            }
            app.SeekTo(41.Seconds());
            app.Play(1.Seconds());
            Assert.True(app.Player.IsPlaying, "The game stands still.");
            Assert.False(app.ShowsSpinner);
            app.PlayClip("A. Lark");
            Assert.EndsWith(CdnToken.Current.Value, app.Player.Address);
            Assert.True(CdnToken.Current.IsValid);
            app.PressBack();
            app.Play(1.Seconds());
            app.LeaveGame();

            Assert.Null(app.Alert);
            Assert.NotEmpty(app.GameTiles);
            Assert.InRange(Assert.Single(app.Backend.Profiles.Of(app.Viewer).WatchDuration).Milliseconds, 1000, 45_000);
        }

        /// <summary>Quits. No secret of any request may stand in the log, an analytics event or a stored file.</summary>
        public void AssertKeptSecrets()
        {
            app.Quit();
            var calls = app.Http.Calls;
            var secrets = calls.SelectMany(call => SecretInText().Matches($"{call.Url} {call.Body}").Select(match => match.Value))
                .Concat(calls.Select(call => call.Headers.GetValueOrDefault("Authorization", "")))
                .Append(app.Viewer.Password).Where(secret => secret.Length > 0).Distinct().ToList();
            Assert.True(secrets.Count > 1, "The requests held no secret to look for.");

            var places = Directory.GetFiles(app.DataFolder, "*", SearchOption.AllDirectories)
                .ToDictionary(path => path, path => Encoding.Latin1.GetString(File.ReadAllBytes(path)));
            places["the log"] = app.Log.Text;
            places["the analytics"] = System.Text.Json.JsonSerializer.Serialize(app.Backend.Analytics.Events);
            Assert.Empty(places.Where(place => secrets.Exists(place.Value.Contains)).Select(place => place.Key));
        }
    }

    [GeneratedRegex("""(?<=signature=|"session_id":"|"push_token":")[^"&\s]+""")]
    private static partial Regex SecretInText();
}
