namespace Kestrel.Demo.Backend;

/// <summary>The requests that have arrived, answered or not. Queries, and with them tokens, are left out.</summary>
public sealed class RequestLog
{
    private readonly Journal<(DemoEndpoint Endpoint, string Path)> _requests = new();

    public int Count(DemoEndpoint endpoint) => Paths(endpoint).Count;

    public IReadOnlyList<string> Paths(DemoEndpoint endpoint) =>
        [.. _requests.Snapshot().Where(request => request.Endpoint == endpoint).Select(request => request.Path)];

    internal void Add(DemoEndpoint endpoint, string path) => _requests.Add((endpoint, path));
}
