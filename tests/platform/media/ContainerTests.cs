using System.Text;
using Kestrel.Testing.Media;
using static Kestrel.Testing.Media.NumberedFilms;
using static Vantara.Platform.Media.StreamState;

namespace Vantara.Platform.Tests.Media;

public sealed class ContainerTests : IDisposable
{
    private readonly Viewing _viewing = Viewing.Real();

    public static TheoryData<string> Containers =>
        [Mp4, Ts, Fragmented, Encrypted, ByteRanges, TsWithAudioRendition, FragmentedWithAudioRendition];

    public void Dispose() => _viewing.Dispose();

    [Theory]
    [MemberData(nameof(Containers))]
    public void A_seek_shows_the_exact_picture_and_the_film_plays_to_its_last(string film)
    {
        var player = _viewing.Open(film);
        _viewing.Until(() => player.Duration > 0);
        player.SeekTo(6500);
        _viewing.Until(() => _viewing.FrameNumber >= 0);
        Assert.Equal(195, _viewing.FrameNumber);

        foreach (var frame in new[] { 60, 0, 177, 120, 3, 225 })
        {
            var before = _viewing.FrameNumber;
            _viewing.Seek(frame * 1000 / FrameRate);
            _viewing.Until(() => _viewing.FrameNumber != before);
            Assert.Equal(frame, _viewing.FrameNumber);
        }

        _viewing.Play(speed: 1);
        _viewing.Until(Ended);
        Assert.InRange(_viewing.FrameNumber, 235, 239);
        var format = Assert.Single(_viewing.Formats);
        Assert.Equal(("video/avc", 160, 96, 30), (format.MimeType, format.Width, format.Height, format.FrameRate));
        Assert.InRange(format.Bitrate, 20_000, 1_000_000);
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
            Thread.Yield();
        }
        _viewing.Until(() => player.State == Ready && _viewing.FrameNumber == 90);
        Assert.Equal(3000, player.Position);
    }

    [Fact]
    public void The_token_goes_to_every_part_of_the_stream_and_to_no_other_origin()
    {
        using var elsewhere = new FilmServer(Viewing.Films.Folder);
        _viewing.Server.Answers["ts-master/track0.m3u8"] = EditedPlaylist(
            text => text.Replace("track01.ts", elsewhere.AddressOf("ts-master/track01.ts")));
        _viewing.Open(TsWithAudioRendition + "?token=hush");
        _viewing.Until(() => !elsewhere.Requests.IsEmpty);

        Assert.Equal("ts-master/track01.ts", elsewhere.Requests.First());
        Assert.Contains("ts-master/track10.ts?token=hush", _viewing.Server.Requests);
        Assert.All(_viewing.Server.Requests, request => Assert.EndsWith("?token=hush", request));
    }

    [Fact]
    public void A_playlist_without_an_end_has_no_length_and_plays_what_is_added_to_it()
    {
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
