namespace VantaraApps.KestrelBeta.Tests;

/// <summary>How a test's app and backend differ from the usual ones.</summary>
public sealed record TestSetup
{
    public static TestSetup Web { get; } = new() { Layout = PlatformType.WEB };

    /// <summary>The viewer of the other A/B group: shuffled cameras in a grid, and no list of plays.</summary>
    public static TestSetup OtherGroup { get; } = new() { Viewer = accounts => accounts.OtherGroup };

    public PlatformType Layout { get; init; } = PlatformType.MOBILE;

    public Func<Accounts, Account> Viewer { get; init; } = accounts => accounts.Viewer;

    /// <summary>The viewer has not seen the tutorials yet.</summary>
    public bool IsNewViewer { get; init; }

    /// <summary>Serves the demo's own timelines and pictures in place of tiny ones. The player stays scripted.</summary>
    public bool DemoMedia { get; init; }

    public bool Debug { get; init; }

    public Func<AppSettings, AppSettings>? Settings { get; init; }

    /// <summary>Runs before the first frame: the place for faults, documents, profiles and stored settings.</summary>
    public Action<TestApp>? Before { get; init; }
}
