namespace Vantara.Platform.Desktop;

/// <summary>Whether the viewer has left the app: by minimising it, or by following it into the system browser.</summary>
internal sealed class Presence
{
    private static readonly TimeSpan _browserStartUp = TimeSpan.FromSeconds(10);

    private TimeSpan? _browserAskedAt;
    private bool _isInBrowser;

    public bool IsMinimized { get; set; }

    public bool IsAway => IsMinimized || _isInBrowser;

    public void ExpectToLeave(TimeSpan now) => _browserAskedAt = now;

    /// <summary>Merely turning to another window is no pause: a game plays on beside it.</summary>
    public void LoseFocus(TimeSpan now)
    {
        _isInBrowser |= now - _browserAskedAt < _browserStartUp;
        _browserAskedAt = null;
    }

    public void GainFocus() => _isInBrowser = false;
}
