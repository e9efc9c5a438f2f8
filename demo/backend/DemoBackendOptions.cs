namespace Kestrel.Demo.Backend;

/// <summary>Where a <see cref="DemoBackend"/> keeps its state, what it serves, and by which clock.</summary>
public sealed record DemoBackendOptions
{
    /// <summary>Holds the signing key, sessions, profiles and last port. It is created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Holds catalogue.json and the files that it names.</summary>
    public required string MediaFolder { get; init; }

    /// <summary>The port to insist on. Without one: the last start's port if it is free, else any.</summary>
    public int? Port { get; init; }

    /// <summary>Dates, token expiry and slow answers follow this clock. It is read from the server's threads.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public TimeSpan AccessTokenLifetime { get; init; } = TimeSpan.FromHours(1);

    public TimeSpan ContentTokenLifetime { get; init; } = TimeSpan.FromHours(1);
}
