/*
 * Runs Kestrel on the loopback address with a hand-built service provider and loggers that discard
 * everything. A caller gets an instance from Listen or ListenPreferably, reads Port, and then
 * passes its handler to Serve. The socket accepts connections from construction on, so a request
 * first awaits the handler's task, which Serve completes.
 */
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Kestrel.Demo.Backend;

/// <summary>
/// ASP.NET Core's web server without the generic host, which is slow to start and would take over the process's signals.
/// </summary>
internal sealed class LoopbackServer : IHttpApplication<HttpContext>, IDisposable
{
    private const int AnyPort = 0;
    /// <summary>
    /// 4 &lt;&lt; 20 is 4 × 1,048,576 = 4,194,304 bytes, or 4 MiB.
    /// </summary>
    private const int MaxRequestBytes = 4 << 20;

    /// <summary>
    /// Without asynchronous continuations, SetResult would run the waiting requests on the thread
    /// that calls Serve.
    /// </summary>
    private readonly TaskCompletionSource<RequestDelegate> _handler = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly ServiceProvider _services;
    private readonly KestrelServer _server;

    private LoopbackServer(int port)
    {
        var silence = NullLoggerFactory.Instance;
        _services = new ServiceCollection().AddSingleton<ILoggerFactory>(silence).BuildServiceProvider();

        ListenOptions? listener = null;
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = MaxRequestBytes } };
        options.Listen(IPAddress.Loopback, port, bound => listener = bound);
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), silence);
        _server = new KestrelServer(Options.Create(options), transport, silence);
        // GetResult rethrows the original exception, not an AggregateException, so the type filter
        // in Listen can match it.
        _server.StartAsync(this, CancellationToken.None).GetAwaiter().GetResult();
        // Kestrel puts the real port into the endpoint when it binds, so for port 0 this is known
        // only after the start.
        Port = listener!.IPEndPoint!.Port;
    }

    public int Port { get; }

    public static LoopbackServer Listen(int port)
    {
        try
        {
            return new LoopbackServer(port);
        }
        catch (Exception error) when (error is System.Net.Sockets.SocketException or ArgumentOutOfRangeException)
        {
            // Kestrel reports a port in use as an IOException itself; other socket errors and a
            // port outside 0 to 65535 become one here, the type that ListenPreferably catches.
            throw new IOException($"Cannot listen on port {port}: {error.Message}", error);
        }
    }

    public static LoopbackServer ListenPreferably(int port)
    {
        try
        {
            return Listen(port);
        }
        catch (IOException) when (port != AnyPort)
        {
            // Port 0 lets the system choose a free one. A request for port 0 that failed is not
            // repeated.
            return Listen(AnyPort);
        }
    }

    /// <summary>The handler needs the port, so it comes second; requests that arrive in between wait for it.</summary>
    public void Serve(RequestDelegate handler) => _handler.SetResult(handler);

    public void Dispose()
    {
        // Requests still waiting for a handler end as cancelled; once Serve has run, this changes
        // nothing. The services go last, since request contexts refer to them.
        _handler.TrySetCanceled();
        _server.Dispose();
        _services.Dispose();
    }

    HttpContext IHttpApplication<HttpContext>.CreateContext(IFeatureCollection features) =>
        new DefaultHttpContext(features) { RequestServices = _services };

    async Task IHttpApplication<HttpContext>.ProcessRequestAsync(HttpContext context) => await (await _handler.Task)(context);

    void IHttpApplication<HttpContext>.DisposeContext(HttpContext context, Exception? exception)
    {
    }
}
