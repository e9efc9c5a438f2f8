using Vantara.Platform;

namespace VantaraSDK.PrismDevKit;

/// <summary>Templates for components that need no more than an object to sit on.</summary>
public static class Templates
{
    /// <summary>An object that carries one component and is named after its class.</summary>
    public static SceneObject Holding(Component component) => new SceneObject(component.GetType().Name).With(component);

    /// <summary>The template of such an object: <c>Templates.Of(() => new ContentService { useSentra = true })</c>.</summary>
    public static Func<SceneObject> Of(Func<Component> create) => () => Holding(create());

    /// <summary>The template of such an object, for a component that keeps its default values.</summary>
    public static Func<SceneObject> Of<T>() where T : Component, new() => () => Holding(new T());
}
