namespace Vantara.Platform;

/// <summary>The services of one engine, by type. They are disposed with it, the latest first.</summary>
public sealed class ServiceRegistry
{
    private readonly OrderedDictionary<Type, object> _services = [];

    internal IEnumerable<object> All => _services.Values.Reverse();

    /// <summary>Provides a service, in place of any earlier one of that type.</summary>
    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>The service of a type, or null.</summary>
    public T? Find<T>() where T : class => _services.GetValueOrDefault(typeof(T)) as T;

    /// <summary>The service of a type, which must have been provided.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service was provided.");
}
