using Kestrel.Testing.Media;
using Vantara.Platform.Media;
using static Kestrel.Testing.Media.NumberedFilms;

namespace Vantara.Platform.Tests.Media;

public sealed class DamagedStreamTests
{
    private const int Seeds = 4;

    [Theory]
    [InlineData(Ts, Ts)]
    [InlineData(Ts, "ts/index1.ts")]
    [InlineData(ByteRanges, ByteRanges)]
    [InlineData(TsWithAudioRendition, TsWithAudioRendition)]
    [InlineData(Fragmented, "fmp4/init.mp4")]
    public void Random_damage_ends_in_the_end_or_in_one_expected_error(string film, string file)
    {
        using var viewing = Viewing.Real();
        foreach (var seed in Enumerable.Range(1, Seeds))
        {
            viewing.Server.Answers[file] = FilmServer.Changed(bytes => Damage(bytes, new Random(seed)));
            viewing.Open(film);
            viewing.Play(speed: 32);
            viewing.Until(() => !viewing.Errors.IsEmpty || viewing.States.Contains(StreamState.Ended));

            // An exception that nobody expected is logged, and so is among the errors.
            var errors = string.Join('\n', viewing.Errors);
            Assert.Matches("^(|LoadError|DecoderInitializationError|.*HttpDataSourceException: .*)$", errors);
        }
    }

    private static byte[] Damage(byte[] bytes, Random random)
    {
        for (var left = 1 + bytes.Length / 200; left > 0; left--)
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        return bytes;
    }
}
