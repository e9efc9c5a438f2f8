using System.Collections.Concurrent;
using System.Text.Json;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http;

namespace Kestrel.Demo.Backend;

/// <summary>A message for every device that subscribes to its topic.</summary>
public sealed record PushNotice(
    string Topic, string Title, string Body, string? Link = null, IReadOnlyDictionary<string, string>? Data = null);

internal sealed record PushRegistration(string? Token, string[]? Topics);

/// <summary>The devices that take push messages. They are kept in memory only: after a restart they register anew.</summary>
public sealed class PushHub
{
    private readonly ConcurrentDictionary<string, Device> _devices = new();

    /// <summary>The registration tokens handed out.</summary>
    public IReadOnlyList<string> Tokens => [.. _devices.Keys];

    /// <summary>The topics that any device subscribes to, in alphabetical order.</summary>
    public IReadOnlyList<string> Topics =>
        [.. _devices.Values.SelectMany(device => device.Topics).Distinct().Order(StringComparer.Ordinal)];

    /// <summary>Returns how many devices get the message. One whose line is down gets it on its return.</summary>
    public int Send(PushNotice notice)
    {
        var line = JsonSerializer.Serialize(
            new { from = notice.Topic, title = notice.Title, body = notice.Body, link = notice.Link, data = notice.Data },
            Json.Compact);
        return _devices.Values.Count(device => device.Topics.Contains(notice.Topic) && device.Outbox.Writer.TryWrite(line));
    }

    /// <summary>Cuts every device's line, as a failing network would.</summary>
    public void DropLines()
    {
        foreach (var device in _devices.Values)
        {
            device.HangUp();
        }
    }

    /// <summary>Replaces the device's topics. A token that we did not hand out is exchanged for a new one.</summary>
    internal IResult Register(PushRegistration registration)
    {
        var token = registration.Token is { } known && _devices.ContainsKey(known) ? known : Signer.NewSecret();
        _devices.GetOrAdd(token, _ => new Device()).Topics = registration.Topics ?? [];
        return Json.Answer(new { token });
    }

    internal IResult OpenLine(HttpRequest request) =>
        _devices.GetValueOrDefault(request.Headers.Authorization.ToString()) ?? Results.Unauthorized();

    /// <summary>Answers without end: a message a line, and an empty line now and then as a sign of life.</summary>
    private sealed class Device : IResult
    {
        private const int MaxWaitingMessages = 100;
        private static readonly TimeSpan KeepAliveInterval = TimeSpan.FromSeconds(20);

        private CancellationTokenSource? _line;

        public string[] Topics { get; set; } = [];

        public Channel<string> Outbox { get; } = Channel.CreateBounded<string>(
            new BoundedChannelOptions(MaxWaitingMessages) { FullMode = BoundedChannelFullMode.DropOldest });

        public void HangUp() => _line?.Cancel();

        public async Task ExecuteAsync(HttpContext context)
        {
            var line = new CancellationTokenSource();
            Interlocked.Exchange(ref _line, line)?.Cancel();
            using var clientGone = context.RequestAborted.Register(line.Cancel);

            context.Response.ContentType = "application/x-ndjson";
            for (var message = ""; message is not null; message = await NextAsync(line.Token))
            {
                await context.Response.WriteAsync(message + "\n");
            }
        }

        /// <summary>The next line to write; null once the line is down.</summary>
        private async Task<string?> NextAsync(CancellationToken lineDown)
        {
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(lineDown);
            patience.CancelAfter(KeepAliveInterval);
            try
            {
                return await Outbox.Reader.ReadAsync(patience.Token);
            }
            catch (OperationCanceledException)
            {
                return lineDown.IsCancellationRequested ? null : "";
            }
        }
    }
}
