/*
 * Runs one set of tests against both the real player and the scripted one, through a subclass for
 * each, so that tests elsewhere can rely on the scripted player. Each test opens a film through
 * its own Viewing, drives the player, and compares the states, cues and errors recorded there.
 * Waiting with Until also steps the engine, and Linger gives unwanted reports time to show up
 * before a record is checked for being complete.
 */
using Kestrel.Testing.Media;
using static Vantara.Platform.Media.StreamState;

namespace Vantara.Platform.Tests.Media;

public sealed class RealPlayerContractTests() : PlayerContractTests(isReal: true);

public sealed class ScriptedPlayerContractTests() : PlayerContractTests(isReal: false);

/// <summary>What the app leans on, and so what the scripted player must do just as the real one does.</summary>
public abstract class PlayerContractTests(bool isReal) : IDisposable
{
    private const int Length = Viewing.FilmMilliseconds;

    private readonly Viewing _viewing = isReal ? Viewing.Real() : Viewing.Scripted();

    public void Dispose()
    {
        _viewing.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void A_stream_buffers_gets_ready_and_stands_until_it_is_told_to_play()
    {
        var player = _viewing.Open(NumberedFilms.Ts);
        _viewing.Until(Ready);
        _viewing.Until(() => player.Picture.Image is not null);
        _viewing.Linger();
        Assert.Equal((Length, 0), (player.Duration, player.Position));
        Assert.Equal([Buffering, Ready], _viewing.States);
        Assert.Equal(player.Format, Assert.Single(_viewing.Formats));

        // Speed zero with playback switched on must still hold the position.
        _viewing.Play(speed: 0);
        _viewing.Linger();
        Assert.Equal(0, player.Position);

        // Taken before playback starts, so that a different version later proves a new picture and
        // not just a moving clock.
        var version = player.Picture.Version;
        _viewing.Play(speed: 1);
        _viewing.Until(() => player.Position > 100 && player.Picture.Version != version);
    }

    [Theory]
    [InlineData(5010, 5010)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void A_seek_reads_its_target_at_once_and_buffers_even_while_paused(long target, long position)
    {
        var player = _viewing.Open(NumberedFilms.Ts);
        _viewing.Until(Ready);
        player.SeekTo(target);
        Assert.Equal(position, player.Position);

        // SeekTo is called on the player itself, which leaves the record uncleared. The first two
        // states come from opening and the next two from the seek.
        _viewing.Until(() => _viewing.States.Count == 4);
        _viewing.Linger();
        Assert.Equal([Buffering, Ready, Buffering, Ready], _viewing.States);
        Assert.Equal(position, player.Position);
    }

    [Fact]
    public void A_stream_ends_once_keeps_its_picture_and_plays_on_after_a_seek()
    {
        var player = _viewing.Open(NumberedFilms.Ts);
        player.SeekTo(Length - 500);
        _viewing.Play(speed: 2);
        _viewing.Until(Ended);
        _viewing.Linger();
        // The seek is made while the stream is still opening, so an extra round of buffering may
        // come first. Only the last three states are fixed.
        Assert.Equal([Buffering, Ready, Ended], _viewing.States.SkipWhile(state => state != Buffering).TakeLast(3));
        Assert.Equal(Length, player.Position);
        Assert.NotNull(player.Picture.Image);

        _viewing.Seek(1000);
        _viewing.Until(() => player.Position > 1200);
        // Seek has cleared the record, so an end found here would be a new one.
        Assert.DoesNotContain(Ended, _viewing.States);
    }

    [Fact]
    public void A_seek_past_the_end_ends_the_stream_even_while_paused()
    {
        var player = _viewing.Open(NumberedFilms.Ts);
        _viewing.Until(Ready);
        _viewing.Seek(Length + 5000);
        _viewing.Until(Ended);
        Assert.Equal([Buffering, Ready, Ended], _viewing.States);
        Assert.Equal(Length, player.Position);
    }

    [Fact]
    public void Cues_come_when_playback_reaches_them_and_never_for_what_was_skipped()
    {
        var player = _viewing.Open(NumberedFilms.Ts);
        _viewing.Until(Ready);
        _viewing.Seek(6900);
        _viewing.Play(speed: 2);
        _viewing.Until(Ended);
        _viewing.Seek(7500);
        _viewing.Until(Ended);

        // Cues are 200 ms apart. From 6900 the first one ahead is 35, at 7000, and from 7500 it is
        // 38, at 7600. The second seek therefore repeats 38 and 39, and nothing before 35 appears.
        int[] expected = [35, 36, 37, 38, 39, 38, 39];
        Assert.Equal(expected.Select(cue => $"cue {cue}"), _viewing.Cues.Select(cue => cue.Description));
        foreach (var (number, cue) in expected.Zip(_viewing.Cues))
        {
            Assert.Equal($"value {number}", cue.Value);
            Assert.True(cue.Position >= number * NumberedFilms.CueMilliseconds, $"{cue} came early");
        }
    }

    [Fact]
    public void A_missing_stream_is_one_error_with_its_status_and_has_no_length()
    {
        var player = _viewing.Open("missing.m3u8?token=hush");
        // The overload that waits for a state would fail on the error that is expected here.
        _viewing.Until(() => !_viewing.Errors.IsEmpty);
        // A seek after the failure must bring neither a second error nor another round of
        // buffering.
        player.SeekTo(1000);
        _viewing.Linger();

        Assert.Matches("HttpDataSourceException.* 404$", Assert.Single(_viewing.Errors));
        Assert.Equal([Buffering], _viewing.States);
        Assert.True(player.Duration < 0);
    }

    [Fact]
    public void A_released_player_reports_nothing_more()
    {
        var player = _viewing.Open(NumberedFilms.Ts);
        _viewing.Play(speed: 4);
        _viewing.Until(() => !_viewing.Cues.IsEmpty);
        player.SeekTo(Length - 100);
        player.Release();
        // Counted right after the release, so that anything delivered during the wait below makes
        // the counts differ.
        var heard = (_viewing.States.Count, _viewing.Cues.Count);
        _viewing.Linger();

        Assert.Equal(heard, (_viewing.States.Count, _viewing.Cues.Count));
        Assert.Empty(_viewing.Errors);
        Assert.Null(player.Picture.Image);
    }
}
