using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Kestrel.Testing.Media;

/// <summary>Answers a request for a file, given the file's true bytes.</summary>
public delegate Task FilmAnswer(HttpContext context, byte[] bytes);

/// <summary>Serves a folder on loopback, and any file of it as badly as a test likes.</summary>
public sealed class FilmServer : IDisposable
{
    private readonly string _folder;
    private readonly WebApplication _app;

    public FilmServer(string folder)
    {
        _folder = folder;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        builder.Services.AddLogging();
        _app = builder.Build();
        _app.Run(AnswerAsync);
        Task.Run(() => _app.StartAsync()).Wait();
    }

    /// <summary>How files are answered, by name, in place of <see cref="Whole"/>.</summary>
    public ConcurrentDictionary<string, FilmAnswer> Answers { get; } = new();

    /// <summary>The name and query of every request so far.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public static Task Whole(HttpContext context, byte[] bytes) =>
        Results.Bytes(bytes, enableRangeProcessing: true).ExecuteAsync(context);

    public static FilmAnswer Status(int status) => (context, _) => Results.StatusCode(status).ExecuteAsync(context);

    public static FilmAnswer Changed(Func<byte[], byte[]> change) => (context, bytes) => Whole(context, change(bytes));

    public static Task Silence(HttpContext context, byte[] bytes) => Task.Delay(Timeout.Infinite, context.RequestAborted);

    /// <summary>Promises the whole file, whatever range was asked for, and hangs up in the middle.</summary>
    public static Task CutOff(HttpContext context, byte[] bytes)
    {
        context.Response.ContentLength = bytes.Length;
        return context.Response.Body.WriteAsync(bytes, 0, bytes.Length / 2);
    }

    public string AddressOf(string name) => $"{_app.Urls.First()}/{name}";

    public void Dispose() => Task.Run(async () =>
    {
        await _app.StopAsync(new CancellationToken(canceled: true));
        await _app.DisposeAsync();
    }).Wait();

    private async Task AnswerAsync(HttpContext context)
    {
        var name = context.Request.Path.Value![1..];
        var path = Path.Combine(_folder, name);
        Requests.Enqueue(name + context.Request.QueryString);
        if (!File.Exists(path))
            context.Response.StatusCode = StatusCodes.Status404NotFound;
        else if (Answers.TryGetValue(name, out var answer))
            await answer(context, await File.ReadAllBytesAsync(path));
        else
            await Results.File(path, enableRangeProcessing: true).ExecuteAsync(context);
    }
}
