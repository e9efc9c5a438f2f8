/*
 * Mirrors engine log entries in a row of labels from creation to destruction, handing each entry
 * to Engine.Post before Append touches the labels.
 */
namespace VantaraSDK.Demo;

/// <summary>Shows the last lines of the engine's log, which is where the diagnostic components answer.</summary>
public sealed class LogConsole : Component
{
    private const int LongestLine = 200;

    public required IReadOnlyList<Label> lines { get; init; }

    protected override void OnCreate()
    {
        foreach (var line in lines)
            line.IsRich = false;
        Engine.Log.Written += OnWritten;
    }

    protected override void OnDestroy() => Engine.Log.Written -= OnWritten;

    private void OnWritten(LogEntry entry) => Engine.Post(() => Append(entry.ToString()));

    private void Append(string text)
    {
        // Moves each text up one label, so the oldest drops out and the last label is free; there
        // must be at least one.
        for (var i = 1; i < lines.Count; i++)
            lines[i - 1].Text = lines[i].Text;
        lines[^1].Text = text[..Math.Min(text.Length, LongestLine)].ReplaceLineEndings(" ");
    }
}
