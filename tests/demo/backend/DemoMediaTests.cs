/*
 * Walks through the demo media from the content menu, as a link checker would, and requires an OK
 * answer for every address it finds. JSON documents and playlists are searched for further
 * addresses by AddressesIn and EntriesOf, while other kinds of file are only fetched. The content
 * token goes with each request.
 */
using System.Net;
using System.Text.RegularExpressions;
using Kestrel.Testing;

namespace Kestrel.Demo.Tests.Backend;

public sealed class DemoMediaTests
{
    [Fact]
    public async Task Every_address_that_the_menu_leads_to_is_served()
    {
        using var visitor = new Visitor(Repository.DemoMedia);
        await visitor.SignIn();
        var token = await visitor.ContentToken();
        var games = await visitor.Games("Kestrel_Content");
        Assert.Equal(3, games.Count);

        // Holds each address ever queued, so that shared files are fetched once and documents that
        // refer to each other cannot keep the loop going.
        var seen = new HashSet<string>(AddressesIn(visitor.Backend.Documents.Content));
        var waiting = new Queue<string>(seen);
        while (waiting.TryDequeue(out var address))
        {
            using var answer = await visitor.Get($"{address}?{token}");
            Assert.True(answer.StatusCode == HttpStatusCode.OK, $"{address} answers {answer.StatusCode}");
            var further = Path.GetExtension(address) switch
            {
                ".json" => AddressesIn(await answer.Content.ReadAsStringAsync()),
                ".m3u8" => EntriesOf(address, await answer.Content.ReadAsStringAsync()),
                _ => [],
            };
            // Add returns false for a known address, so only new ones are queued.
            further.Where(seen.Add).ToList().ForEach(waiting.Enqueue);
        }

        // Guards against a walk that ends early: without segments, clips and captions among the
        // addresses, the loop could pass after checking very little.
        Assert.All([".ts", ".mp4", ".vtt"], kind => Assert.Contains(seen, address => address.EndsWith(kind)));
    }

    /// <summary>
    /// Image addresses carry a placeholder for their size, which has to be filled in before they
    /// can be requested.
    /// </summary>
    private static IEnumerable<string> AddressesIn(string json) =>
        Regex.Matches(json, "http://[^\"]+").Select(match => match.Value.Replace("{formatInstructions}", "w_700,h_500"));

    /// <summary>
    /// Entries are relative to their playlist, so "a.ts" listed in "x/list.m3u8" becomes "x/a.ts".
    /// Lines that start with # are tags or comments.
    /// </summary>
    private static IEnumerable<string> EntriesOf(string address, string playlist) =>
        from line in playlist.Split('\n', StringSplitOptions.RemoveEmptyEntries)
        where !line.StartsWith('#')
        select new Uri(new Uri(address), line).ToString();
}
