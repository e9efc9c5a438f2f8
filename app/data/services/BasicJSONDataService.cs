namespace VantaraApps.KestrelBeta;

public interface IBasicJSONDataService<T> : IAbstractDataService<T> where T : class;

/// <summary>A polling JSON service that a scene sets up wholly, without a class of its own.</summary>
public sealed class BasicJSONDataService<T>(string key, string eventId) : AbstractDataService<T>, IBasicJSONDataService<T>
    where T : class
{
    public override string serviceKey => key;
    public override string updateEvent => eventId;
}
