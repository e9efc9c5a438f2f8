/*
 * Follows raw metadata samples through the controller to the model that handles them. Send puts a
 * sample on the bus, the controller's builder picks a template by the key in the sample, and the
 * probe collects the models announced in return. The models themselves do almost nothing, so the
 * cases look at which instance was announced and whether it survives.
 */
using Kestrel.Testing.Sdk;
using Vantara.Platform;
using VantaraSDK.PrismDevKit;
using VantaraSDK.PrismDevKit.Data;
using VantaraSDK.PrismDevKit.Media;

namespace VantaraSDK.Tests.Framework;

public sealed class MetadataControllerTests : IDisposable
{
    private readonly SceneHost _host = new();
    private readonly EventProbe _probe = new(BusEvents.VideoProcMetadata);

    public MetadataControllerTests()
    {
        // FTT leads to a working model, while BAD makes an object without one, which must end as a
        // logged error and not an exception.
        var builder = new MetadataModelBuilder
        {
            viewTemplatesMap = [new("FTT", Templates.Of<Model>()), new("BAD", () => new SceneObject("Empty"))],
        };
        _host.Open(new DataServiceManagerBridge(), new MetadataController { components = [builder] }, _probe);
    }

    private List<Model> Announced => _probe.Heard.ConvertAll(heard => (Model)((ProcMetadataEventArgs)heard.Args!).model);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The key is the second field, or the third after a version such as V1 or 1.0. A bare 1 is not
    /// taken as a version, so that row gives neither a model nor an error. Empty fields still
    /// count: R\FTT\\ has four and passes, while R\FTT\x has three and is an error.
    /// </summary>
    [Theory]
    [InlineData(@"R\V1\FTT\2D\1\now", 1, 0)]
    [InlineData(@"R\1.0\FTT\2D", 1, 0)]
    [InlineData(@"R\FTT\\", 1, 0)]
    [InlineData(@"R\1\FTT\2D", 0, 0)]
    [InlineData(@"R\BAD\x\y", 0, 1)]
    [InlineData(@"R\FTT\x", 0, 1)]
    [InlineData("", 0, 1)]
    public void A_sample_reaches_the_model_of_its_key(string sample, int announced, int errors)
    {
        Send(sample);

        Assert.Equal((announced, errors, 0), (Announced.Count, _host.Log.Errors.Count, _host.Log.Exceptions.Count));
    }

    [Fact]
    public void A_model_lives_until_another_item_plays()
    {
        Send(@"R\FTT\a\b");
        // A play event without content keeps the current model, so the second sample reaches the
        // same instance. The next one carries an item and ends that model.
        _host.Bus.SendEvent(BusEvents.VideoPlay);
        Send(@"R\FTT\a\b");
        _host.Bus.SendEvent(BusEvents.VideoPlay, new ContentDataEventArgs(new Item("live", isLive: true, default)));
        Send(@"R\FTT\a\b");
        // The model's Destroy goes through its scene object, so a step is taken before IsDestroyed
        // is read.
        _host.Step();

        Assert.Same(Announced[0], Announced[1]);
        Assert.Equal([(true, false), (false, true)], Announced[1..].Select(model => (model.IsDestroyed, model.IsLive)));
    }

    private void Send(string sample) => _host.Bus.SendEvent(BusEvents.VideoRawMetadata, new MetadataEventArgs(sample));

    private sealed record Item(string URL, bool isLive, ContentType type) : IContentDataModel;

    private sealed class Model : BasicSceneComponent, IMetadataModelController
    {
        public string Version => "";
        public string DataType => "";
        public string UTCTime => "";
        public bool IsLive { get; private set; }

        public void UpdateModel(string[] scoreFields, bool isLive) => IsLive = isLive;

        public void Destroy() => SceneObject.Destroy();
    }
}
