using System.Runtime.InteropServices;
using Vantara.Platform;

/// <summary>Loads a native module by hand and calls its functions. The first three are for Windows only.</summary>
public static class Native
{
    /// <summary>Loads a module, and returns its handle.</summary>
    [DllImport("kernel32", CharSet = CharSet.Unicode, EntryPoint = "LoadLibraryW", SetLastError = true)]
    public static extern nint LoadLibrary(string lpFileName);

    /// <summary>The address of a module's function; zero when it has none of that name.</summary>
    [DllImport("kernel32", CharSet = CharSet.Ansi, ExactSpelling = true)]
    public static extern nint GetProcAddress(nint hModule, string procedureName);

    /// <summary>Unloads a module.</summary>
    [DllImport("kernel32", SetLastError = true)]
    public static extern bool FreeLibrary(nint hModule);

    /// <summary>Calls the module's function that is named like a delegate type.</summary>
    public static void Invoke<TFunction>(nint library, params object?[] pars) where TFunction : Delegate =>
        Invoke<object, TFunction>(library, pars);

    /// <summary>Calls the module's function that is named like a delegate type; a missing one gives the default value.</summary>
    public static TResult? Invoke<TResult, TFunction>(nint library, params object?[] pars) where TFunction : Delegate
    {
        if (NativeLibrary.TryGetExport(library, typeof(TFunction).Name, out var address))
            return (TResult?)Marshal.GetDelegateForFunctionPointer<TFunction>(address).DynamicInvoke(pars);
        Engine.Current.Log.Warning("Could not gain reference to method address.");
        return default;
    }
}

/// <summary>A settings asset without values, whose place marks the key-chain plug-in's folder.</summary>
public sealed class KeychainPluginPath;
