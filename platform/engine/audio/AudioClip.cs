/*
 * Turns a WAV file's bytes into interleaved 16-bit samples and blends them at a given time;
 * FromWav, the only maker of clips, checks the channels, rate and length that SampleAt relies on.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Vantara.Platform;

/// <summary>A sound held in memory.</summary>
public sealed class AudioClip
{
    private readonly short[] _samples;
    private readonly int _channels;

    private AudioClip(string name, short[] samples, int channels, int sampleRate) =>
        (Name, _samples, _channels, SampleRate) = (name, samples, channels, sampleRate);

    /// <summary>The resource path it was loaded by.</summary>
    public string Name { get; }

    /// <summary>Its length in seconds.</summary>
    public double Length => (double)FrameCount / SampleRate;

    internal int SampleRate { get; }

    private int FrameCount => _samples.Length / _channels;

    /// <summary>Reads a 16-bit PCM WAV file's bytes, or gives null when they are anything else.</summary>
    public static AudioClip? FromWav(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes.StartsWith("RIFF"u8) || !bytes[8..].StartsWith("WAVE"u8))
            return null;
        var (channels, rate) = (0, 0);
        for (var rest = bytes[12..]; rest.Length >= 8;)
        {
            // A size past the end is cut to the bytes left, so a truncated file still yields
            // samples.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]), rest.Length - 8);
            var body = rest.Slice(8, size);
            var words = MemoryMarshal.Cast<byte, short>(body);
            if (rest.StartsWith("fmt "u8) && words is [1, 1 or 2, _, _, _, _, _, 16, ..])
                (channels, rate) = (words[1], BinaryPrimitives.ReadInt32LittleEndian(body[4..]));
            // The rate is still 0 unless an accepted format came first; one whole frame keeps
            // FrameCount above 0.
            if (rest.StartsWith("data"u8))
                return rate > 0 && words.Length >= channels ? new AudioClip(name, words.ToArray(), channels, rate) : null;
            // Chunks are padded to even length: size 5 moves on 14 bytes.
            rest = rest[Math.Min(8 + size + size % 2, rest.Length)..];
        }
        return null;
    }

    internal float SampleAt(double seconds, int channel)
    {
        var position = seconds * SampleRate;
        var frame = (int)position;
        // Position 10.25 gives three quarters of frame 10 and a quarter of frame 11.
        return float.Lerp(Sample(frame), Sample(frame + 1), (float)(position - frame));

        // Both indexes wrap: the last frame blends into the first, and mono serves both channels.
        float Sample(int index) => _samples[index % FrameCount * _channels + channel % _channels] / 32768f;
    }
}
