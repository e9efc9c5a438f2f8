namespace Vantara.Platform.UI;

/// <summary>Keeps the back key from the rest of the app while its object is the foremost in the middle of the screen.</summary>
public sealed class BackKeyCatcher : Component
{
    /// <summary>Raised with each press that it caught.</summary>
    public event Action? Caught;

    internal void Catch()
    {
        Input.Consume(Key.Back);
        Caught?.Invoke();
    }
}
