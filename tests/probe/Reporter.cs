using Vantara.Platform;
using Vantara.Platform.Services;

namespace Kestrel.Probe;

/// <summary>Logs what the host tells the app, and leaves a setting unsaved for the quit to save.</summary>
internal sealed class Reporter : Component
{
    protected override void OnStart() => Engine.StoredSettings.SetString("started", "yes");

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Back))
            Application.Device.SendToBackground();
    }

    protected override void OnApplicationPause(bool paused) =>
        After(Wait.Frame, () => Engine.Log.Info(paused ? "paused" : "returned"));

    protected override void OnApplicationQuit() => Engine.Log.Info("quitting");
}
