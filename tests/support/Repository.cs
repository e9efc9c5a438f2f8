/*
 * Finds the checkout by climbing from the folder of the running tests, and resolves relative paths
 * against it.
 */
namespace Kestrel.Testing;

/// <summary>The checkout that the running tests were built from.</summary>
public static class Repository
{
    /// <summary>
    /// Searched for once, when the class is first used; a failure then surfaces as a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot(AppContext.BaseDirectory);

    public static string Assets => PathOf("assets");

    public static string DemoMedia => PathOf("demo/media");

    public static string PathOf(string relativePath) => Path.GetFullPath(relativePath, Root);

    /// <summary>
    /// Climbs until a folder holds Kestrel.slnx. GetDirectoryName returns null above the root,
    /// which ends the recursion with the exception.
    /// </summary>
    private static string FindRoot(string? folder) =>
        folder is null ? throw new DirectoryNotFoundException("The tests do not run below a checkout.")
        : File.Exists(Path.Combine(folder, "Kestrel.slnx")) ? folder
        : FindRoot(Path.GetDirectoryName(folder));
}
