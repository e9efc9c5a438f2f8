using System.Net;

namespace Vantara.Platform.Services;

/// <summary>The system's proxy, except for this machine's own addresses, which no proxy could reach.</summary>
internal sealed class DirectLoopbackProxy : IWebProxy
{
    public ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

    public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

    public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
}
