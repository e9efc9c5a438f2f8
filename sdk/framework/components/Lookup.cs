using Vantara.Platform;

namespace VantaraSDK.PrismDevKit;

/// <summary>The search that the scene manager, the containers and the data-service managers share.</summary>
internal static class Lookup
{
    public static T? First<T>(IEnumerable<ISceneComponent> components, object? condition, string caller) where T : class
    {
        if (typeof(T).IsAssignableTo(typeof(Component)))
            throw new ArgumentException($"{caller} cannot return an engine component: ask for an interface of {typeof(T).Name}.");
        return components.FirstOrDefault(each => each is T && (condition is null || each.MeetsCondition(condition))) as T;
    }

    public static InvalidOperationException Miss<T>(string prefix, object? condition = null) =>
        new(MissText<T>(prefix, condition));

    public static string MissText<T>(string prefix, object? condition) =>
        condition is null ? prefix + typeof(T).FullName : $"{prefix}{typeof(T).FullName}  condition: {condition}";

    public static string NameOf(object component) =>
        component is Component { IsAttached: true } attached ? attached.SceneObject.Name : component.GetType().Name;
}
