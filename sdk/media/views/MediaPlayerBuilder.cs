using System.Numerics;
using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Media;

/// <summary>Makes the view for a kind of content.</summary>
public interface IMediaPlayerBuilder : ISceneComponent
{
    /// <summary>A new view under the anchor; null, with a line in the error log, when none can be made.</summary>
    IMediaPlayerView? CreateView(ContentType viewType, Transform anchor);
}

/// <summary>A kind of content, and the template of the view that shows it.</summary>
public sealed record MediaPlayerViewMapping(ContentType viewType, Func<SceneObject>? template);

/// <summary>Makes views from the templates that the scene lists.</summary>
public sealed class MediaPlayerBuilder : BasicSceneComponent, IMediaPlayerBuilder
{
    private Dictionary<ContentType, Func<SceneObject>?> _templates = [];

    /// <summary>The templates; each kind of content may be listed once.</summary>
    public List<MediaPlayerViewMapping> Views { get; init; } = [];

    /// <inheritdoc/>
    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _templates = Views.ToDictionary(view => view.viewType, view => view.template);
    }

    /// <summary>Lists another template, which counts from the next initialisation on.</summary>
    public void AddView(ContentType viewType, Func<SceneObject> template) => Views.Add(new(viewType, template));

    /// <inheritdoc/>
    public IMediaPlayerView? CreateView(ContentType viewType, Transform anchor)
    {
        if (!_templates.TryGetValue(viewType, out var template))
            return Refuse("No IMediaPlayerView mapping for type: " + viewType);
        if (template?.Invoke() is not { } instance)
            return Refuse("Prefab was null in hash map!");
        if (instance.Get<IMediaPlayerView>() is not { } view)
        {
            instance.DestroyNow();
            return Refuse("Prefab did not have an IMediaPlayerView interface attached!");
        }
        instance.SetParent(anchor.SceneObject);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalRotation = Quaternion.Identity;
        return view;
    }

    private IMediaPlayerView? Refuse(string reason)
    {
        Engine.Log.Error(reason);
        return null;
    }
}
