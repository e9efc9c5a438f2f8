using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Kestrel.Demo.Backend;

/// <summary>The content-delivery token: a signed span of time, which is the query of every media address.</summary>
internal sealed class ContentTokens(Signer signer, DemoBackendOptions options)
{
    // The app reads the two times of day at characters 14 and 35: the names before them must keep their lengths.
    public string Issue()
    {
        var now = options.Clock.GetUtcNow();
        var (start, until) = (Stamp(now), Stamp(now + options.ContentTokenLifetime));
        return $"start={start}&until={until}&signature={Signature(start, until)}";
    }

    public bool Admits(IQueryCollection query)
    {
        var (start, until) = (query["start"].ToString(), query["until"].ToString());
        return Signer.Same(Signature(start, until), query["signature"].ToString())
            && string.CompareOrdinal(Stamp(options.Clock.GetUtcNow()), until) < 0;
    }

    private static string Stamp(DateTimeOffset time) =>
        time.UtcDateTime.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    private string Signature(string start, string until) => signer.Sign($"content {start} {until}");
}
