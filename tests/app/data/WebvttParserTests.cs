using Assets.Modules.Data.Scripts;

namespace VantaraApps.KestrelBeta.Tests;

public sealed class WebvttParserTests
{
    private const string First = "00:00:01.000 --> 00:00:02.000\none\n\n";
    private const string Last = "00:00:05.000 --> 00:00:06.000\nlast";

    [Theory]
    // Identifiers, two text lines, no blank line at the end.
    [InlineData("WEBVTT\n\n1\n" + First + "intro-2\n" + Last + "\n<i>line</i>", "1000-2000 one|5000-6000 last\n<i>line</i>")]
    // A timing line needs no blank line before it: after the title, after header lines, after a cue's text.
    [InlineData("WEBVTT\n" + First + Last, "1000-2000 one|5000-6000 last")]
    [InlineData("WEBVTT - Week 3\nKind: captions\nLanguage: en\n" + Last, "5000-6000 last")]
    [InlineData("WEBVTT\n\n00:01.000 --> 00:02.000\none\n00:03.000 --> 00:04.000\ntwo", "1000-2000 one|3000-4000 two")]
    // Cues out of order are all kept.
    [InlineData("WEBVTT\n\n" + Last + "\n\n" + First, "1000-2000 one|5000-6000 last")]
    // Cues that start together are shown together, in file order, for as long as the longer lasts.
    [InlineData("WEBVTT\n\n" + First + "00:00:01.000 --> 00:00:09.000\nagain\n\n" + Last, "1000-9000 one\nagain|5000-6000 last")]
    [InlineData("WEBVTT\n\n00:00:05.000 --> 00:00:05.000\nnever\n\n" + Last, "5000-6000 last")]
    // Line ends of every kind, a byte order mark, a tab after the title.
    [InlineData("\uFEFFWEBVTT\tGame\r\n\r\n00:01.000 --> 00:02.000\r\none\r\ntwo\r\n\r\n00:03.000 --> 00:04.000\rthree\r",
        "1000-2000 one\ntwo|3000-4000 three")]
    // Hours are optional and may have any number of digits.
    [InlineData("WEBVTT\n\n1:00:00.000 --> 100:00:00.000\nlong", "3600000-360000000 long")]
    // Cue settings, and any white space or none around the arrow.
    [InlineData("WEBVTT\n\n00:01.000 --> 00:02.000 align:start line:0 position:10%\none\n\n00:03.000-->00:04.000\ntwo\n\n"
        + "00:05.000\t-->  00:06.000\nthree", "1000-2000 one|3000-4000 two|5000-6000 three")]
    // Style, region and comment blocks are no cues, even where a comment holds a time.
    [InlineData("WEBVTT\n\nSTYLE\n::cue { color: yellow }\n\nREGION\nid:left width:40%\n\nNOTE 00:01.000 is kick-off\n"
        + "more\n\n" + Last, "5000-6000 last")]
    // White space is text, a NUL is a replacement character, markup stays as it stands.
    [InlineData("WEBVTT\n\n00:01.000 --> 00:02.000\n<v Lark>one\n \n\0two &amp;", "1000-2000 <v Lark>one\n \n\uFFFDtwo &amp;")]
    // A timing line that breaks the rules for timestamps is no cue, and what follows it is read on.
    [InlineData("WEBVTT\n\n00:01.5 --> 00:02.000\nlost\n\n00:01.000 --> soon\nlost\n\n" + Last, "5000-6000 last")]
    [InlineData("WEBVTT\n\n99999999999999999999:00:00.000 --> 00:01.000\nlost\n" + Last, "5000-6000 last")]
    // A cue without text is not kept.
    [InlineData("WEBVTT\n\n00:00:01.000 --> 00:00:02.000\n\n\n" + Last, "5000-6000 last")]
    // The title stands alone on the first line; a small-letter one is read too.
    [InlineData("webvtt\n\n" + Last, "5000-6000 last")]
    [InlineData("WEBVTTX\n\n" + Last, "")]
    [InlineData("Kind: captions\nWEBVTT\n\n" + Last, "")]
    [InlineData("", "")]
    public void Cues_are_read_as_the_web_reads_them(string file, string expected)
    {
        KestrelBetaWebvttParser.ParseWebvttContent(file, out var model);

        var cues = (model.keyList ?? []).Select(start => model.vttMap[start]);
        Assert.Equal(expected, string.Join('|', cues.Select(cue => $"{cue.startTime}-{cue.endTime} {cue.subtitle}")));
    }

    [Theory]
    [InlineData("00:00:01.000", 1_000)]
    [InlineData("01:02.345", 62_345)]
    [InlineData("59:59.999", 3_599_999)]
    [InlineData("00:59:59.999", 3_599_999)]
    [InlineData("123:00:00.001", 442_800_001)]
    [InlineData("60:00:00.000", 216_000_000)]
    [InlineData("60:00.000", -1)] // two digits above 59 are hours, so minutes and seconds must follow
    [InlineData("00:60:00.000", -1)]
    [InlineData("00:00:60.000", -1)]
    [InlineData("00:60.000", -1)]
    [InlineData("0:01.000", -1)]
    [InlineData("00:1.000", -1)]
    [InlineData("00:01.5", -1)]
    [InlineData("00:01.50", -1)]
    [InlineData("00:01.5000", -1)]
    [InlineData("00:00:01", -1)]
    [InlineData("00:00:01.", -1)]
    [InlineData("01.000", -1)]
    [InlineData("-00:01.000", -1)]
    [InlineData("00:01.000x", -1)]
    [InlineData("", -1)]
    public void Timestamps_keep_to_two_digit_minutes_and_seconds_and_three_digit_milliseconds(string text, long ms)
    {
        Assert.Equal(ms, KestrelBetaWebvttParser.parseTimestampMS(text));
    }
}
