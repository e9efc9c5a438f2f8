using Assets.Modules.Data.Scripts;

namespace VantaraApps.KestrelBeta.Tests;

public sealed class WebvttParserTests
{
    private const string First = "00:00:01.000 --> 00:00:02.000\none\n\n";
    private const string Last = "00:00:05.000 --> 00:00:06.000\nlast";

    [Theory]
    [InlineData("WEBVTT\n\n" + Last + "\n<i>line</i>\n \n7\n" + First, "1000-2000 one|5000-6000 last\n<i>line</i>")]
    [InlineData("\uFEFFwebvtt - Week 3\r\nKind: captions\r\n\r\n01:02.345 --> 1:00:00 line:0\rtext", "62345-3600000 text")]
    [InlineData("WEBVTT\n\nNOTE a\ncomment\n\n00:01.5\t-->\t00:02.000\ntext\n", "1005-2000 text")]
    [InlineData("WEBVTT\n\n" + First + "00:00:01.000 --> 00:00:09.000\nagain\n\n" + Last, "1000-2000 one|5000-6000 last")]
    [InlineData("WEBVTT\n\n00:00:01.000 --> soon\nlost\n\n99999999999999999999:00 --> 00:01\nlost\n\n" + Last, "5000-6000 last")]
    [InlineData("WEBVTT\n\n00:00:01.000 --> 00:00:02.000\n\n\n" + Last, "5000-6000 last")]
    [InlineData("WEBVTTX\n\n" + Last, "")]
    [InlineData("", "")]
    public void Sound_cues_are_read_and_bad_ones_skipped(string file, string expected)
    {
        KestrelBetaWebvttParser.ParseWebvttContent(file, out var model);

        var cues = (model.keyList ?? []).Select(start => model.vttMap[start]);
        Assert.Equal(expected, string.Join('|', cues.Select(cue => $"{cue.startTime}-{cue.endTime} {cue.subtitle}")));
    }
}
