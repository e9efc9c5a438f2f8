using System.Net;

namespace Vantara.Platform.Services;

/// <summary>The system's proxy, except for this machine's own addresses, which no proxy could reach.</summary>
public sealed class DirectLoopbackProxy : IWebProxy
{
    /// <inheritdoc/>
    public ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

    /// <inheritdoc/>
    public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

    /// <inheritdoc/>
    public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
}
