namespace Vantara.Platform;

/// <summary>The keys that mean something to the app. <see cref="Back"/> is Escape and the mouse's back button.</summary>
public enum Key { Back, Enter, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End, A, C, V, X }

/// <summary>The keys held with another. <see cref="Control"/> is also the command key.</summary>
[Flags]
public enum KeyModifiers { None = 0, Shift = 1, Control = 2 }

/// <summary>A key going down or repeating, or, when <paramref name="Key"/> is null, typed text.</summary>
public readonly record struct Keystroke(Key? Key, KeyModifiers Modifiers = KeyModifiers.None, string Text = "");
