namespace Vantara.Platform.Desktop;

/// <summary>There is no graphical display on which a window could open. Its message is one line, fit to show.</summary>
public sealed class NoDisplayException(string reason) : Exception($"No window can be opened: {reason}.");
