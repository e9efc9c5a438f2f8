using Vantara.Platform.Media.Relay;

namespace Vantara.Platform.Media.Hls;

internal abstract record Playlist;

/// <summary>One quality of a stream, and the playlist of its sound where that comes separately.</summary>
internal sealed record Variant(Uri Address, long Bandwidth, Uri? Audio);

internal sealed record MasterPlaylist(IReadOnlyList<Variant> Variants) : Playlist
{
    private const double UsableShare = 0.75;

    /// <summary>The best variant that the network carries with room to spare; the best of all on an unmeasured network.</summary>
    public Variant Choose(long? networkSpeed) =>
        Variants.Where(variant => networkSpeed is null || variant.Bandwidth <= networkSpeed * UsableShare)
            .MaxBy(variant => variant.Bandwidth)
        ?? Variants.MinBy(variant => variant.Bandwidth)!;
}

/// <summary>Where an AES-128 key is, and the initialisation vector to use with it.</summary>
internal sealed record Encryption(Uri Key, UInt128 Vector);

/// <summary>Bytes to fetch and, when they are encrypted, how to decrypt them.</summary>
internal sealed record Piece(Resource Resource, Encryption? Encryption);

internal sealed record Segment(long Sequence, Piece Piece, TimeSpan Duration);

/// <summary>A list of segments; fragmented MP4 has a <paramref name="Header"/> that goes before each.</summary>
internal sealed record MediaPlaylist(IReadOnlyList<Segment> Segments, Piece? Header, bool IsComplete) : Playlist;
