namespace VantaraApps.KestrelBeta;

/// <summary>Comparisons of positions that are given as a share of a stream's length.</summary>
public static class StreamShares
{
    public static bool IsApproximately(this float a, float b) =>
        Math.Abs(a - b) < Math.Max(0.000001f * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);

    /// <summary>A stream may end a little short of its length, so both count as its end.</summary>
    public static bool IsAtEnd(this float share, float endPosition) =>
        share.IsApproximately(endPosition) || share.IsApproximately(1);
}
