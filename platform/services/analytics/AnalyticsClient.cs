using System.Globalization;
using System.Net;
using System.Text;
using System.Threading.Channels;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vantara.Platform.Services.Analytics;

/// <summary>Posts events in batches, from a bounded queue, on a thread of the pool. Call it from one thread.</summary>
/// <param name="address">Where batches go; without one the client is off.</param>
/// <param name="clock">Stamps the events. It is read on the calling thread.</param>
/// <param name="log">Hears of delivery problems while <see cref="Logging"/> is on, on a thread of the pool.</param>
public sealed class AnalyticsClient(string? address, Func<DateTimeOffset> clock, Action<string>? log = null) : IAnalyticsClient
{
    /// <summary>How many events wait at most; beyond that the oldest are dropped.</summary>
    public const int QueueCapacity = 2000;

    private const int BatchSize = 100;
    private static readonly TimeSpan GatherTime = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan FlushLimit = TimeSpan.FromSeconds(2);

    private readonly Uri? _address = ServiceLine.ParseAddress(address);
    private readonly string _run = Guid.NewGuid().ToString("N");
    private readonly JObject _userProperties = [];
    private readonly CancellationTokenSource _closing = new();
    private readonly HttpClient _http = ServiceLine.NewHttpClient();
    private readonly Channel<JObject> _queue = Channel.CreateBounded<JObject>(
        new BoundedChannelOptions(QueueCapacity) { FullMode = BoundedChannelFullMode.DropOldest });

    private Task? _delivery;
    private string? _userId;
    private long _sequence;

    /// <summary>The wait after a first failure; it doubles with each further one.</summary>
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromSeconds(1);

    /// <inheritdoc/>
    public bool Logging { get; set; }

    /// <inheritdoc/>
    public bool TracksSessionEvents { get; set; }

    /// <inheritdoc/>
    public void Initialize(string apiKey)
    {
        if (_address is null || _delivery is not null)
        {
            return;
        }

        _delivery = Task.Run(() => DeliverAsync(apiKey));
        LogSessionEvent("SessionStarted");
    }

    /// <inheritdoc/>
    public void LogEvent(string name, IEnumerable<KeyValuePair<string, object?>>? properties = null)
    {
        if (_address is null)
        {
            return;
        }

        _queue.Writer.TryWrite(new JObject
        {
            ["name"] = name,
            ["run"] = _run,
            ["sequence"] = ++_sequence,
            ["time"] = clock().UtcDateTime,
            ["userId"] = _userId,
            ["properties"] = Fill([], properties ?? []),
            ["userProperties"] = _userProperties.DeepClone(),
        });
    }

    /// <inheritdoc/>
    public void SetUserId(string? userId) => _userId = userId;

    /// <inheritdoc/>
    public void SetUserProperties(IEnumerable<KeyValuePair<string, object?>> properties) => Fill(_userProperties, properties);

    /// <summary>Sends what is queued, and gives that two seconds at most.</summary>
    public void Dispose()
    {
        if (_closing.IsCancellationRequested)
        {
            return;
        }

        LogSessionEvent("SessionEnded");
        _queue.Writer.Complete();
        _closing.Cancel();
        _delivery?.Wait(FlushLimit);
        _http.Dispose();
    }

    private void LogSessionEvent(string name)
    {
        if (TracksSessionEvents && _delivery is not null)
        {
            LogEvent(name);
        }
    }

    private static JObject Fill(JObject target, IEnumerable<KeyValuePair<string, object?>> properties)
    {
        foreach (var (name, value) in properties)
        {
            target[name] = Encode(value);
        }

        return target;
    }

    private static JValue Encode(object? value) => value switch
    {
        // JSON has no number for the ratio to a length of zero.
        null or float.NaN or float.PositiveInfinity or float.NegativeInfinity => JValue.CreateNull(),
        double number when !double.IsFinite(number) => JValue.CreateNull(),
        bool or int or long or float or double => new JValue(value),
        _ => new JValue(Convert.ToString(value, CultureInfo.InvariantCulture)),
    };

    private async Task DeliverAsync(string apiKey)
    {
        while (await _queue.Reader.WaitToReadAsync())
        {
            if (_queue.Reader.Count < BatchSize)
            {
                await ServiceLine.PauseAsync(GatherTime, _closing.Token);
            }

            if (!await SendUntilSettledAsync(TakeBatch(apiKey)))
            {
                return;
            }
        }
    }

    private string TakeBatch(string apiKey)
    {
        var events = new JArray();
        while (events.Count < BatchSize && _queue.Reader.TryRead(out var next))
        {
            events.Add(next);
        }

        return new JObject { ["apiKey"] = apiKey, ["events"] = events }.ToString(Formatting.None);
    }

    /// <summary>False when the client is closing and the one try that this allows has failed.</summary>
    private async Task<bool> SendUntilSettledAsync(string batch)
    {
        for (var failures = 0; ; failures++)
        {
            var isLastTry = _closing.IsCancellationRequested;
            var settled = await SendAsync(batch);
            if (settled || isLastTry)
            {
                return settled;
            }

            await ServiceLine.PauseAsync(ServiceLine.Backoff(RetryDelay, failures), _closing.Token);
        }
    }

    /// <summary>True when the batch was taken, or refused in a way that sending it again would not change.</summary>
    private async Task<bool> SendAsync(string batch)
    {
        try
        {
            using var answer = await _http.PostAsync(_address, new StringContent(batch, Encoding.UTF8, "application/json"));
            if (!answer.IsSuccessStatusCode)
            {
                Report($"the service answered {(int)answer.StatusCode}");
            }

            return answer.StatusCode is < HttpStatusCode.InternalServerError
                and not (HttpStatusCode.RequestTimeout or HttpStatusCode.TooManyRequests);
        }
        catch (Exception error) when (ServiceLine.IsFailure(error))
        {
            Report(error.Message);
            return false;
        }
    }

    private void Report(string problem)
    {
        if (Logging)
        {
            log?.Invoke($"Analytics events were not delivered: {problem}");
        }
    }
}
