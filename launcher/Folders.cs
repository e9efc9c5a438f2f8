namespace Kestrel.Launcher;

/// <summary>Where the app's files lie.</summary>
public static class Folders
{
    /// <summary>The folder for this user's data, by the system's custom.</summary>
    public static string DefaultData => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "kestrel");

    public static string Assets => Packaged("assets");

    public static string DemoMedia => Packaged(Path.Combine("demo", "media"));

    /// <summary>Beside the executable where it is installed, or in the checkout that it was built in.</summary>
    private static string Packaged(string name)
    {
        var beside = Path.Combine(AppContext.BaseDirectory, name);
        for (var folder = AppContext.BaseDirectory; folder is not null && !Directory.Exists(beside);)
        {
            if (File.Exists(Path.Combine(folder, "Kestrel.slnx")))
                return Path.Combine(folder, name);
            folder = Path.GetDirectoryName(folder);
        }
        return beside;
    }
}
