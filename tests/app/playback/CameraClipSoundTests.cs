/*
 * Checks what is heard and at what speed while a camera clip plays in place of the game. The test
 * class is built anew for each test, so each one gets its own app at 36 seconds, and Dispose ends
 * it. Choose starts a clip, and Music and Piece then read the slow motion controller's audio
 * source.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class CameraClipSoundTests : IDisposable
{
    private readonly TestApp _app = TestApp.Watching(Games.ThreePlays, at: 36.Seconds());

    private AudioSource Music => _app.Find<SlowMotionController>().music;

    /// <summary>
    /// The number of the piece is the text after the last underscore of the clip's name, so this
    /// throws if no clip is set or the name ends otherwise.
    /// </summary>
    private int Piece => int.Parse(Music.Clip!.Name.Split('_')[^1]);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_run_of_clips_has_one_piece_of_music_in_place_of_its_sound_and_the_next_run_has_the_next()
    {
        Choose("A. Lark");
        var first = Piece;
        Assert.True(Music.IsPlaying && _app.Player.Volume == 0);
        // One second in, the music is still fading up; the second clip below finds it at full
        // volume.
        Assert.InRange(Music.Volume, 0.2, 0.6);

        Choose("End Zone");
        // The same piece plays on across the change of clip, because the game was not returned to
        // in between.
        Assert.Equal((first, true, 1, 0), (Piece, Music.IsPlaying, Music.Volume, _app.Player.Volume));

        _app.PressBack();
        _app.Play(1.Seconds());
        Assert.Equal((false, 1), (Music.IsPlaying, _app.Player.Volume));

        Choose("A. Lark");
        // Pieces are numbered 1 to 20 and wrap round: 7 is followed by 8, and 20 by 1.
        Assert.Equal(first % 20 + 1, Piece);
    }

    [Fact]
    public void The_music_stands_still_with_the_clip_and_goes_on_after_a_seek_made_in_the_pause()
    {
        Choose("A. Lark");
        _app.Use("Pause");
        // This seeks while paused, which must not start the music by itself.
        _app.Use("ScrubBar");
        Assert.False(Music.IsPlaying);

        _app.Use("Play");

        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void Muting_while_the_music_fades_in_holds_and_the_game_returns_muted()
    {
        Choose("A. Lark");
        _app.Use("Mute");
        // Two seconds is long enough for an unmuted fade to reach full volume, so a fade that
        // overrode the mute would show here.
        _app.Play(2.Seconds());
        Assert.Equal(0, Music.Volume);

        _app.PressBack();
        _app.Play(1.Seconds());

        Assert.Equal((false, 0), (Music.IsPlaying, _app.Player.Volume));
    }

    [Fact]
    public void Slow_motion_halves_the_speed_of_one_clip_only()
    {
        Choose("A. Lark");
        _app.Use("ShowSlowMotion");
        Assert.Equal(0.5f, _app.Player.Speed);

        Choose("End Zone");
        // The click brings up the controls, so that the button can be seen offering slow motion
        // again.
        _app.ClickPicture();

        Assert.True(_app.Player.Speed == 1 && _app.ShowsObject("ShowSlowMotion"));
    }

    private void Choose(string camera)
    {
        _app.Tap(camera);
        _app.Play(1.Seconds());
    }
}
