/*
 * Checks the demo films against the catalogue that lists them, with no backend or player involved.
 * The catalogue is parsed once into Games and Contents, and the theories run once for every
 * content id in it. From a content entry they follow its paths to the timeline, the playlists with
 * their segments, and the captions, and compare lengths, times and scores. Paths in the catalogue
 * are relative to the demo media folder.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Kestrel.Testing;
using Newtonsoft.Json.Linq;
using Vantara.Platform.Media.Hls;

namespace Kestrel.Demo.Tests.Filming;

/// <summary>The committed files can be remade one by one; these tests notice when they no longer belong together.</summary>
public sealed class FilmTests
{
    /// <summary>
    /// Must stay above Contents, which is built from it: static fields are initialised in the order
    /// they are written.
    /// </summary>
    private static readonly JToken[] Games = [.. Json("catalogue.json")["games"]!];
    private static readonly JToken[] Contents = [.. Games.SelectMany(game => game["contents"]!)];

    public static TheoryData<string> ContentIds => [.. Contents.Select(content => (string)content["id"]!)];

    [Theory]
    [MemberData(nameof(ContentIds))]
    public void Each_stream_is_as_long_as_listed_and_carries_samples_that_mark_the_timelines_replays(string id)
    {
        var content = Content(id);
        var seconds = (int)content["durationSeconds"]!;
        // The viewing reports read the timeline's length as a number of seconds.
        var vvDuration = (string?)Json((string)content["timeline"]!)["vvDuration"];
        Assert.True(double.TryParse(vvDuration, NumberStyles.Float, CultureInfo.InvariantCulture, out var timelineSeconds),
            $"vvDuration \"{vvDuration}\" is no number of seconds");
        Assert.True(seconds > 0);
        Assert.Equal(seconds, timelineSeconds);
        // Positions are turned into seconds, so "00:01:05" becomes 65, and they keep the
        // timeline's order.
        var replays = Timeline(content).SelectMany(element => element.SelectTokens("gameSegment.vvReplay.pto"))
            .Select(position => TimeSpan.Parse((string)position!).TotalSeconds);

        // Several streams may name the same playlist, which is then read once.
        foreach (var playlist in content["streams"]!.Values().Select(path => (string)path!).Distinct())
        {
            // Segment names are relative to their playlist: "a/list.m3u8/../1.ts" resolves to
            // "a/1.ts". A line must end in exactly ".ts", so a playlist with carriage returns
            // would yield no segments.
            var segments = Text(playlist).Split('\n').Where(line => line.EndsWith(".ts"))
                .Select(name => TransportStream.Read(File.ReadAllBytes(Media($"{playlist}/../{name}")))).ToArray();
            // A cue's description is a list of fields parted by backslashes. Field 3 holds the
            // kind of camera and field 5 the time of the sample.
            var samples = segments.SelectMany(segment => segment.Cues).Select(cue => cue.Description.Split('\\')).ToArray();
            var start = DateTime.Parse(samples[0][5]);
            var times = samples.Select(fields => (DateTime.Parse(fields[5]) - start).TotalSeconds).ToArray();
            // A replay starts where the camera changes to VCAM_2D from something else. The first
            // sample has none before it and is passed over. Times are rounded to whole seconds, so
            // a change at 64.97 counts as 65.
            var replayStarts = Enumerable.Range(1, samples.Length - 1)
                .Where(i => samples[i][3] == "VCAM_2D" && samples[i - 1][3] != "VCAM_2D").Select(i => Math.Round(times[i]));

            // Thirty pictures a second: a film of 20 seconds needs 600 over all its segments.
            Assert.Equal(seconds * 30, segments.Sum(segment => segment.Pictures));
            // Each time is paired with the next, and the last with the film's length, so samples
            // must also reach the end. Times 0, 0.1 and 0.2 in a film of 0.3 seconds give three
            // gaps of 0.1. The lower bound refuses samples that repeat or run backwards.
            Assert.All(times.Zip([.. times[1..], seconds], (time, next) => next - time), gap => Assert.InRange(gap, 0.01, 0.2));
            Assert.Equal(replays, replayStarts);
        }
    }

    [Theory]
    [MemberData(nameof(ContentIds))]
    public void Captions_call_each_play_of_the_timeline_and_end_on_the_catalogues_score(string id)
    {
        var content = Content(id);
        // Contains compares by reference here, which works because Content hands out the very
        // tokens that Games holds. A catalogue parsed a second time would match nothing.
        var game = Games.Single(game => game["contents"]!.Contains(content));
        // Takes the line with the two times and the one line of text below it. Nothing may follow
        // the end time, or the cue is not matched.
        var cues = Regex.Matches(Text((string)content["captions"]!), @"(\S+) --> (\S+)\n(.+)")
            .Select(match => match.Groups)
            .Select(cue => (Start: TimeSpan.Parse(cue[1].Value), End: TimeSpan.Parse(cue[2].Value), Text: cue[3].Value))
            .ToArray();

        foreach (var play in Timeline(content).Where(element => element["gameSegment"] is not null))
        {
            // The first caption that starts at or after the play has to be its call. A play with
            // no caption after it throws.
            var call = cues.First(cue => cue.Start.TotalMilliseconds >= (long)play["ptoinms"]!);
            // The two dots stand for the ending of the ordinal: down 3 with 7 yards matches "3rd
            // and 7 ". The last space keeps 1 yard from matching 10.
            Assert.Matches($"(?i)^{play["gameSegment"]!["down"]}.. and {play["gameSegment"]!["yardsToGo"]} ", call.Text);
        }

        // Neighbours may not even touch: a caption has to end before the next one starts.
        Assert.All(cues.Zip(cues[1..]), pair => Assert.True(pair.First.End < pair.Second.Start));
        Assert.True(cues[^1].End.TotalSeconds < (int)content["durationSeconds"]!);
        // The home score comes first, so 24 to 17 must end as " 24, Visitors 17.", with a single
        // word for the other side.
        Assert.Matches($@" {game["home"]!["score"]}, \w+ {game["away"]!["score"]}\.$", cues[^1].Text);
    }

    [Fact]
    public void The_featured_game_shows_every_slate_layout_and_every_kind_of_camera()
    {
        var timeline = Timeline(Contents[0]);
        var slates = timeline.Where(element => element["playSlate"] is not null).ToArray();
        // Two parts that are each there or missing make four layouts, so four distinct pairs are
        // all there can be.
        var layouts = slates.Select(element => element["playSlate"]!)
            .Select(slate => (slate["playsLater"] is null, slate["playSummary"] is null));
        var plays = timeline.Select(element => element["gameSegment"]).OfType<JToken>().ToArray();

        Assert.Equal(4, layouts.Distinct().Count());
        Assert.InRange((long)slates[0]["ptoinms"]!, 1000, 20_000);
        Assert.True(plays.Length >= 8);
        Assert.All(plays.Select(play => play["userSelectableCameras"]!), cameras =>
        {
            // Sorted before comparing, because the cameras may be listed in any order.
            Assert.Equal(["BALL", "PLAYER", "STATIC"], cameras.Values<string>("targetType").Distinct().Order());
            Assert.Equal(["VCAM_2D", "VCAM_360"], cameras.Values<string>("contentType").Distinct().Order());
        });
    }

    [Fact]
    public void Films_and_assets_stay_within_thirty_megabytes()
    {
        var files = new[] { Repository.DemoMedia, Repository.Assets }
            .SelectMany(folder => new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories));

        // The lower bound of one byte makes empty folders fail.
        Assert.InRange(files.Sum(file => file.Length), 1, 30_000_000);
    }

    private static JToken Content(string id) => Contents.Single(content => (string?)content["id"] == id);

    private static JToken[] Timeline(JToken content) => [.. Json((string)content["timeline"]!)["timelineData"]!];

    private static JObject Json(string path) => JObject.Parse(Text(path));

    private static string Text(string path) => File.ReadAllText(Media(path));

    private static string Media(string path) => Path.GetFullPath(path, Repository.DemoMedia);
}
