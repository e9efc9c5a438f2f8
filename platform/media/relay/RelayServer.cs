using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Vantara.Platform.Media.Relay;

/// <summary>The little HTTP server on 127.0.0.1 from which the decoder reads one stream, behind an unguessable path.</summary>
internal sealed partial class RelayServer : IDisposable
{
    private const int MaxHeadBytes = 8 * 1024;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _closing = new();
    private readonly string _secret = RandomNumberGenerator.GetHexString(32, lowercase: true);
    private readonly Func<RelayRequest, Task> _serve;
    private readonly Action<Exception> _onFault;

    public RelayServer(Func<RelayRequest, Task> serve, Action<Exception> onFault)
    {
        (_serve, _onFault) = (serve, onFault);
        _listener.Start();
        Root = $"http://{_listener.LocalEndpoint}/{_secret}/";
        _ = AcceptAsync(_closing.Token);
    }

    /// <summary>The address under which the stream's names are served.</summary>
    public string Root { get; }

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Dispose();
    }

    private static bool IsHangUp(Exception e) =>
        e is IOException or SocketException or OperationCanceledException or ObjectDisposedException or InvalidOperationException;

    private async Task AcceptAsync(CancellationToken closing)
    {
        try
        {
            while (true)
            {
                var client = await _listener.AcceptTcpClientAsync(closing);
                _ = Task.Run(() => AnswerAsync(client, closing), CancellationToken.None);
            }
        }
        catch (Exception e) when (IsHangUp(e))
        {
            // The relay was closed.
        }
    }

    private async Task AnswerAsync(TcpClient client, CancellationToken closing)
    {
        using var connection = client;
        using var abandoned = CancellationTokenSource.CreateLinkedTokenSource(closing);
        try
        {
            client.NoDelay = true;
            var stream = client.GetStream();
            var head = await ReadHeadAsync(stream, closing);
            var line = RequestLine().Match(head);
            if (line.Groups["secret"].Value != _secret)
                return;

            var from = long.TryParse(RangeStart().Match(head).Groups[1].ValueSpan, out var start) ? start : 0;
            var serving = _serve(new RelayRequest(line.Groups["name"].Value, from, stream, abandoned.Token));

            // The decoder sends nothing more, so this read ends when it hangs up.
            await Task.WhenAny(serving, stream.ReadAsync(new byte[1], abandoned.Token).AsTask());
            await abandoned.CancelAsync();
            await serving;
        }
        catch (Exception e) when (IsHangUp(e))
        {
            // The decoder has lost interest, as it does at every seek.
        }
        catch (Exception e)
        {
            _onFault(e);
        }
    }

    private static async Task<string> ReadHeadAsync(Stream stream, CancellationToken cancel)
    {
        var head = new byte[MaxHeadBytes];
        var length = 0;
        while (!head.AsSpan(0, length).EndsWith("\r\n\r\n"u8) && length < head.Length
               && await stream.ReadAsync(head.AsMemory(length), cancel) is > 0 and var count)
            length += count;
        return Encoding.ASCII.GetString(head, 0, length);
    }

    [GeneratedRegex(@"^GET /(?<secret>\w+)/(?<name>[\w.-]+) ")]
    private static partial Regex RequestLine();

    [GeneratedRegex(@"\r\nRange: bytes=(\d+)-", RegexOptions.IgnoreCase)]
    private static partial Regex RangeStart();
}
