using Vantara.Platform;

namespace VantaraSDK.PrismDevKit;

/// <summary>A component of which the app has one: found in the open scenes, or created and kept across scene loads.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>The one instance; null once the app is quitting.</summary>
    public static T? Instance
    {
        get
        {
            var slot = CurrentSlot;
            if (slot.ApplicationIsQuitting || (Engine.Current.Application.IsQuitting && !slot.TestMode))
            {
                Debug.LogWarning($"[Singleton] Instance '{typeof(T).FullName}' already destroyed on application quit. "
                    + "Won't create again - returning null.");
                return null;
            }
            lock (slot.Gate)
                return slot.Instance is { IsDestroyed: false } living ? living : slot.Instance = FindOrCreate();
        }
    }

    /// <summary>Whether <see cref="Instance"/> goes on answering while the app quits.</summary>
    public static bool testMode
    {
        get => CurrentSlot.TestMode;
        set => CurrentSlot.TestMode = value;
    }

    private static Slot CurrentSlot => Engine.Current.Shared<Slot>();

    /// <inheritdoc/>
    protected override void OnApplicationQuit() => CurrentSlot.ApplicationIsQuitting |= !testMode;

    private static T FindOrCreate()
    {
        var scenes = Engine.Current.Scenes;
        var placed = scenes.FindAll<T>();
        if (placed.Count > 1)
        {
            Debug.LogError("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopening the scene might fix it.");
        }
        if (placed is [var first, ..])
        {
            Debug.Log($"[Singleton] Using instance already created: {first.SceneObject.Name}");
            return first;
        }
        scenes.KeepAcrossLoads(new SceneObject($"(singleton) {typeof(T).FullName}").With(new T(), out var created));
        return created;
    }

    private sealed class Slot
    {
        public Lock Gate { get; } = new();

        public T? Instance { get; set; }

        public bool TestMode { get; set; }

        public bool ApplicationIsQuitting { get; set; }
    }
}
