using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Kestrel.Demo.Filming;

/// <summary>
/// A painted surface, kept at every combination of halved widths and halved heights, so that it stays sharp without shimmering
/// when seen at a flat angle. It repeats sideways.
/// </summary>
internal sealed class Texture
{
    private const int Levels = 6;
    private const float Softness = 1.35f;

    private readonly uint[][] _levels = new uint[Levels * Levels][];
    private readonly SKRect _area;
    private readonly float _density;
    private readonly int _width;
    private readonly int _height;

    /// <param name="area">The part of the painter's plane that is kept.</param>
    /// <param name="density">Texels per unit; both sides must come to a multiple of 32 texels.</param>
    public Texture(SKRect area, float density, Action<SKCanvas> paint)
    {
        (_area, _density, _width, _height) = (area, density, (int)(area.Width * density), (int)(area.Height * density));
        using var bitmap = new SKBitmap(_width, _height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(density);
        canvas.Translate(-area.Left, -area.Top);
        paint(canvas);

        _levels[0] = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray();
        for (var level = 1; level < _levels.Length; level++)
        {
            var across = level % Levels;
            _levels[level] = across > 0 ? Halve(_levels[level - 1], 1) : Halve(_levels[level - Levels], _width);
        }
    }

    /// <summary>The premultiplied colour (0 to 1) of a patch of the given size.</summary>
    public Vector4 Sample(float x, float y, float patchWidth, float patchHeight)
    {
        int across = Level(patchWidth), down = Level(patchHeight);
        int width = _width >> across, height = _height >> down;
        var texels = _levels[down * Levels + across];
        var share = (x - _area.Left) / _area.Width;
        var u = (share - MathF.Floor(share)) * width + 0.5f;
        var v = Math.Clamp((y - _area.Top) / _area.Height * height - 0.5f, 0, height - 1.001f);
        int column = (int)u, row = (int)v;
        int left = (column == 0 ? width : column) - 1 + row * width, right = (column == width ? 0 : column) + row * width;
        var upper = Vector4.Lerp(Unpack(texels[left]), Unpack(texels[right]), u - column);
        var lower = Vector4.Lerp(Unpack(texels[left + width]), Unpack(texels[right + width]), u - column);
        return Vector4.Lerp(upper, lower, v - row) * (1 / 255f);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Level(float patch) => Math.Min(BitOperations.Log2((uint)(patch * _density * Softness)), Levels - 1);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector4 Unpack(uint texel) => Vector128.ConvertToSingle(
        Vector128.WidenLower(Vector128.WidenLower(Vector128.CreateScalar(texel).AsByte())).AsInt32()).AsVector4();

    /// <summary>Averages each run of <paramref name="stride"/> texels with the next run.</summary>
    private static uint[] Halve(uint[] texels, int stride)
    {
        var halved = new uint[texels.Length / 2];
        for (var i = 0; i < halved.Length; i++)
        {
            var first = 2 * i - i % stride;
            uint a = texels[first], b = texels[first + stride];

            // Rounding up and down by turns keeps every level equally bright.
            var difference = ((a ^ b) & 0xFEFEFEFE) >> 1;
            halved[i] = (i & 1) == 0 ? (a & b) + difference : (a | b) - difference;
        }

        return halved;
    }
}
