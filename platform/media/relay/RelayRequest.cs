using System.Text;

namespace Vantara.Platform.Media.Relay;

/// <summary>The decoder's request for the bytes of <paramref name="Name"/>, starting at <paramref name="From"/>.</summary>
internal sealed record RelayRequest(string Name, long From, Stream Connection, CancellationToken Abandoned)
{
    public Task AnswerAsync(string text) => AnswerAsync(Encoding.UTF8.GetBytes(text));

    public async Task AnswerAsync(byte[] whole)
    {
        await BeginAsync(whole.Length);
        if (From < whole.Length)
            await WriteAsync(whole.AsMemory((int)From));
    }

    /// <summary>Sends the head of the answer. Without a total length the decoder cannot seek.</summary>
    public ValueTask BeginAsync(long? total)
    {
        var head = total switch
        {
            null => "200 OK",
            _ when From >= total => "416 Range Not Satisfiable\r\nContent-Length: 0",
            _ => $"206 Partial Content\r\nContent-Range: bytes {From}-{total - 1}/{total}\r\nContent-Length: {total - From}",
        };
        return WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {head}\r\nConnection: close\r\n\r\n"));
    }

    public ValueTask WriteAsync(ReadOnlyMemory<byte> bytes) => Connection.WriteAsync(bytes, Abandoned);
}
