/*
 * Feeds hand-written playlists and transport stream packets to the HLS parsers and checks the
 * variant or the cues they return. No server or player is involved: the inputs are byte arrays,
 * built in each test or by the packet helpers.
 */
using System.Text;
using Vantara.Platform.Media.Hls;
using static Kestrel.Testing.Media.TransportPackets;

namespace Vantara.Platform.Tests.Media;

public sealed class HlsReadingTests
{
    /// <summary>
    /// MPEG-TS time stamps have 33 bits and tick at 90 kHz, so they start again from zero at this
    /// value.
    /// </summary>
    private const long StampRange = 1L << 33;

    [Theory]
    [InlineData(null, "high")]
    [InlineData(9_000_000L, "high")]
    [InlineData(5_000_000L, "mid")]
    [InlineData(100_000L, "low")]
    public void The_variant_is_the_best_with_pictures_that_the_network_carries(long? speed, string name)
    {
        var playlist = """
            #EXTM3U
            #EXT-X-STREAM-INF:CODECS="avc1.64001f,mp4a.40.2",BANDWIDTH=2000000
            mid
            #EXT-X-STREAM-INF:AVERAGE-BANDWIDTH=1,BANDWIDTH=5000000
            high
            #EXT-X-STREAM-INF:BANDWIDTH=64000,CODECS="mp4a.40.2"
            sound
            #EXT-X-STREAM-INF:BANDWIDTH=600000
            low
            """u8.ToArray();
        // A speed equal to the 5,000,000 of "high" still gives "mid", so a variant needs some
        // headroom. At 100,000 only "sound" would fit, but it has no pictures, so the lowest
        // variant with pictures is taken.
        var master = (MasterPlaylist)PlaylistParser.Parse(playlist, new Uri("https://example.com/game/index.m3u8"));
        Assert.Equal($"https://example.com/game/{name}", master.Choose(speed).Address.AbsoluteUri);
    }

    [Theory]
    [InlineData(3, 0, "latin1", "")]
    [InlineData(3, 1, "utf-16", "\uFEFF")]
    [InlineData(4, 2, "utf-16BE", "")]
    [InlineData(4, 3, "utf-8", "")]
    public void A_long_cue_is_read_in_any_encoding_across_packets_and_a_wrap_of_the_clock(
        byte version, byte code, string encoding, string mark)
    {
        var description = "R\\1\\" + new string('é', 300);
        var tag = Tag(version, [code, .. Encoding.GetEncoding(encoding).GetBytes($"{mark}{description}\0{mark}value\0")]);
        // The picture is 45,000 ticks before the wrap and the cue 45,000 after it. Together that
        // is 90,000 ticks, the one second expected below.
        byte[] segment = [.. Carrying(PictureKind, StampRange - 45_000, [0]), .. Carrying(CueKind, 45_000, tag)];

        Assert.Equal([new Cue(TimeSpan.FromSeconds(1), description, "value")], TransportStream.Read(segment).Cues);
    }

    [Fact]
    public void Damaged_cues_never_throw()
    {
        var random = new Random(1);
        var whole = Carrying(CueKind, 0, Tag(4, [3, .. "description\0value"u8]));
        for (var round = 0; round < 20_000; round++)
        {
            var damaged = whole.ToArray();
            // The fixed seed repeats the same damage on each run.
            for (var i = 0; i < 3; i++)
                damaged[random.Next(48)] = (byte)random.Next(256);
            Assert.InRange(TransportStream.Read(damaged).Cues.Count, 0, 1);
        }
    }
}
