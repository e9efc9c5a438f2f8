// What the platform's tests need a process of its own for: a real window, and something to kill.
using Kestrel.Probe;
using Kestrel.Testing;
using Vantara.Platform;
using Vantara.Platform.Desktop;
using Vantara.Platform.Services;

// The list patterns need exactly two arguments, so gallery without a folder falls through to the
// usage text and exit code 2.
switch (args)
{
    case ["gallery", var folder]:
        ShowGallery(folder);
        return 0;
    case ["save-forever", var folder]:
        SaveForever(folder);
        return 0;
    default:
        Console.Error.WriteLine("Usage: Kestrel.Probe gallery|save-forever DATA-FOLDER");
        return 2;
}

static void ShowGallery(string folder)
{
    using var host = new DesktopHost(new AppInfo(folder, Repository.Assets, "1.0.0", IsDebugBuild: true), "Kestrel gallery");
    host.Engine.Scenes.Add(Gallery.Scene().With(new Reporter()));
    host.Run();
}

static void SaveForever(string folder)
{
    var settings = new StoredSettings(folder, new EngineLog());
    // The loop has no exit, so the process runs until it is killed. Both first and last carry the
    // round number around two million characters, so a save cut short would show as two different
    // numbers, such as 7 and 6.
    for (var round = 1; ; round++)
    {
        settings.SetInt("first", round);
        settings.SetString("bulk", new string('x', 2_000_000));
        settings.SetInt("last", round);
        settings.Save();
        Console.WriteLine("saved");
    }
}
