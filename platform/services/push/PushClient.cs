using System.Collections.Immutable;
using System.Text;

namespace Vantara.Platform.Services.Push;

/// <summary>
/// Tells the service its whole list of topics at every change and before every connection, so that a change that failed, or that
/// the service forgot, is made good when the line returns. Messages come as lines of JSON in one answer without end.
/// </summary>
/// <param name="address">The service's address; without one the client is off, and its requests succeed doing nothing.</param>
/// <param name="storedToken">The token of an earlier run, which the service may let the device keep.</param>
public sealed class PushClient(string? address, string? storedToken = null) : IPushClient
{
    // The service sends an empty line several times within this span.
    private static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(60);

    private readonly Uri? _address = ServiceLine.ParseAddress(address?.TrimEnd('/') + "/");
    private readonly HttpClient _http = ServiceLine.NewHttpClient();
    private readonly SemaphoreSlim _registering = new(1);
    private readonly CancellationTokenSource _closing = new();

    private ImmutableHashSet<string> _topics = [];
    private bool _isListening;

    /// <inheritdoc/>
    public event Action<string>? TokenReceived;

    /// <inheritdoc/>
    public event Action<PushMessage>? MessageReceived;

    /// <summary>The wait after the line has dropped; it doubles with each try that fails.</summary>
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromSeconds(1);

    /// <inheritdoc/>
    public string? Token { get; private set; }

    /// <inheritdoc/>
    public bool RegistersAtStart { get; set; } = true;

    /// <inheritdoc/>
    public Task<PushAvailability> CheckDependenciesAsync()
    {
        if (RegistersAtStart)
        {
            StartListening();
        }

        return Task.FromResult(_address is null ? PushAvailability.Unavailable : PushAvailability.Available);
    }

    /// <summary>A desktop has nobody to ask: leave is given whenever the client is on.</summary>
    public Task<bool> RequestPermissionAsync() => Task.FromResult(_address is not null);

    /// <inheritdoc/>
    public Task SubscribeAsync(string topic) => ChangeTopics(topics => topics.Add(topic));

    /// <inheritdoc/>
    public Task UnsubscribeAsync(string topic) => ChangeTopics(topics => topics.Remove(topic));

    /// <summary>Hangs up, without waiting. The service keeps the subscriptions.</summary>
    public void Dispose()
    {
        _closing.Cancel();
        _http.Dispose();
    }

    private Task ChangeTopics(Func<ImmutableHashSet<string>, ImmutableHashSet<string>> change)
    {
        if (_address is null)
        {
            return Task.CompletedTask;
        }

        ImmutableInterlocked.Update(ref _topics, change);
        StartListening();
        return Task.Run(RegisterAsync);
    }

    private void StartListening()
    {
        if (_address is not null && !Interlocked.Exchange(ref _isListening, true))
        {
            _ = Task.Run(ListenAsync);
        }
    }

    private async Task RegisterAsync()
    {
        await _registering.WaitAsync();
        try
        {
            var token = await PostRegistrationAsync();
            if (token != Token)
            {
                Token = token;
                TokenReceived?.Invoke(token);
            }
        }
        catch (Exception error) when (ServiceLine.IsFailure(error))
        {
            _closing.Token.ThrowIfCancellationRequested();
            throw new PushException(PushError.Unreachable);
        }
        finally
        {
            _registering.Release();
        }
    }

    private async Task<string> PostRegistrationAsync()
    {
        var body = Json.Write(new { token = Token ?? storedToken, topics = _topics });
        using var content = new StringContent(body, Encoding.UTF8, "application/json");
        using var answer = await _http.PostAsync(new Uri(_address!, "register"), content);
        if (!answer.IsSuccessStatusCode)
        {
            throw new PushException(PushError.Refused);
        }

        var text = await answer.Content.ReadAsStringAsync();
        return Json.TryRead<Registration>(text, out var given) && given.Token is { Length: > 0 }
            ? given.Token
            : throw new PushException(PushError.BadAnswer);
    }

    private async Task ListenAsync()
    {
        for (var failures = 0; !_closing.IsCancellationRequested; failures++)
        {
            try
            {
                await RegisterAsync();
                await ReceiveAsync(onSignOfLife: () => failures = 0);
            }
            catch (Exception error) when (error is PushException || ServiceLine.IsFailure(error))
            {
                // Whatever took the line down, the remedy is to call again.
            }

            await ServiceLine.PauseAsync(ServiceLine.Backoff(RetryDelay, failures), _closing.Token);
        }
    }

    private async Task ReceiveAsync(Action onSignOfLife)
    {
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(_closing.Token);
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(_address!, "messages"));
        request.Headers.TryAddWithoutValidation("Authorization", Token);
        using var answer = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, silence.Token);
        using var reader = new StreamReader(await answer.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(silence.Token));

        silence.CancelAfter(SilenceLimit);
        while (await reader.ReadLineAsync(silence.Token) is { } line)
        {
            silence.CancelAfter(SilenceLimit);
            onSignOfLife();
            if (Json.TryRead<PushMessage>(line, out var message))
            {
                MessageReceived?.Invoke(message);
            }
        }
    }

    private sealed record Registration(string? Token);
}
