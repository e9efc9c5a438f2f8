/*
 * Checks that films in several containers and playlists seek to the exact picture and play to
 * their end. The pictures are numbered, so the one shown tells the position: at 30 a second, 6500
 * milliseconds is picture 195. FrameNumber is below 0 until a picture shows. Decoding goes on
 * beside the test, so a call to Until has to come between an action and the check of its result.
 * Some tests replace what the server answers for a file.
 */
using System.Text;
using Kestrel.Testing.Media;
using static Kestrel.Testing.Media.NumberedFilms;
using static Vantara.Platform.Media.StreamState;

namespace Vantara.Platform.Tests.Media;

public sealed class ContainerTests : IDisposable
{
    private readonly Viewing _viewing = Viewing.Real();

    public static TheoryData<string> Containers =>
        [Mp4, Ts, Fragmented, Encrypted, ByteRanges, Unreordered, TsWithAudioRendition, FragmentedWithAudioRendition];

    public void Dispose() => _viewing.Dispose();

    [Theory]
    [MemberData(nameof(Containers))]
    public void A_seek_shows_the_exact_picture_and_the_film_plays_to_its_last(string film)
    {
        var player = _viewing.Open(film);
        player.SeekTo(6500);
        _viewing.Until(() => _viewing.FrameNumber >= 0);
        Assert.Equal(195, _viewing.FrameNumber);

        // Backwards first, so that each target lies outside what has been loaded.
        foreach (var frame in new[] { 179, 119, 0, 60, 3, 225 })
        {
            // The old picture stays up while a seek is under way, so the loop waits for the number
            // to change. A target equal to the picture shown would wait in vain, so neighbours in
            // the list must differ.
            var before = _viewing.FrameNumber;
            _viewing.Seek(frame * 1000 / FrameRate);
            _viewing.Until(() => _viewing.FrameNumber != before);
            Assert.Equal(frame, _viewing.FrameNumber);
        }

        _viewing.Play(speed: 1);
        _viewing.Until(Ended);
        // The last picture may still be on its way, as a screen that looks at every frame would see it in the next one.
        _viewing.Until(() => _viewing.FrameNumber >= 235);
        Assert.InRange(_viewing.FrameNumber, 235, 239);
        var format = Assert.Single(_viewing.Formats);
        Assert.Equal(("video/avc", 160, 96, 30), (format.MimeType, format.Width, format.Height, format.FrameRate));
        Assert.InRange(format.Bitrate, 20_000, 1_000_000);
    }

    [Theory]
    [InlineData(Mp4)]
    [InlineData(Ts)]
    public void A_stream_sought_in_the_frame_after_its_length_is_known_never_shows_its_first_picture(string film)
    {
        var player = _viewing.Open(film);

        // One very long frame, whose updates came before the length and whose drawing comes after the first picture.
        Assert.True(SpinWait.SpinUntil(() => player.Picture.FramesDecoded > 0, Viewing.Patience));
        // No frame has run since the film was opened, so the decoded picture has not reached the
        // screen.
        Assert.Null(player.Picture.Image);

        player.SeekTo(5000);
        // Stops at whichever picture shows first; had the opening one slipped through, the number
        // would be 0 and not 150.
        _viewing.Until(() => _viewing.FrameNumber >= 0);
        Assert.Equal(150, _viewing.FrameNumber);
    }

    [Theory]
    [InlineData(Mp4)]
    [InlineData(Encrypted)]
    public void A_packaged_film_plays_from_its_path_and_the_last_of_many_quick_seeks_wins(string film)
    {
        var player = _viewing.OpenAddress(Viewing.Films.PathOf(film));
        _viewing.Until(Ready);
        for (var target = 7000; target >= 3000; target -= 100)
        {
            player.SeekTo(target);
            // Gives the player a chance to begin a seek before the next one replaces it.
            Thread.Yield();
        }
        _viewing.Until(() => player.State == Ready && _viewing.FrameNumber == 90);
        Assert.Equal(3000, player.Position);
    }

    [Theory]
    [InlineData("ts-master", "ts")]
    [InlineData("fmp4-master", "m4s")]
    public void The_token_goes_to_every_part_of_the_stream_and_to_no_other_origin(string folder, string extension)
    {
        using var elsewhere = new FilmServer(Viewing.Films.Folder);
        var (pictures, sound) = ($"{folder}/track01.{extension}", $"{folder}/track11.{extension}");
        // Points one segment of the picture playlist at the second server, while the sound stays
        // on the first.
        _viewing.Server.Answers[$"{folder}/track0.m3u8"] = EditedPlaylist(
            text => text.Replace(Path.GetFileName(pictures), elsewhere.AddressOf(pictures)));
        _viewing.Open($"{folder}/master.m3u8?token=hush");
        _viewing.Until(() => !elsewhere.Requests.IsEmpty && _viewing.Server.Requests.Any(name => name.StartsWith(sound)));

        // Equality with the bare path shows that no token went to the other origin.
        Assert.Equal(pictures, elsewhere.Requests.First());
        Assert.All(_viewing.Server.Requests, request => Assert.EndsWith("?token=hush", request));
    }

    [Fact]
    public void A_playlist_without_an_end_has_no_length_and_plays_what_is_added_to_it()
    {
        // Cuts the text right after index1.ts, so that the later segments and the end mark are
        // gone. Clearing the answers below brings the whole playlist back, which the player must
        // fetch again to reach the end.
        _viewing.Server.Answers[Ts] = EditedPlaylist(text => text.Replace("VOD", "EVENT").Split("index1.ts")[0] + "index1.ts");
        var player = _viewing.Open(Ts);
        _viewing.Play(speed: 8);
        _viewing.Until(() => player.Position > 1000);
        Assert.True(player.Duration < 0);

        _viewing.Server.Answers.Clear();
        _viewing.Until(Ended);
        Assert.InRange(player.Position, 7500, 8100);
    }

    internal static FilmAnswer EditedPlaylist(Func<string, string> edit) =>
        FilmServer.Changed(bytes => Encoding.UTF8.GetBytes(edit(Encoding.UTF8.GetString(bytes))));
}
