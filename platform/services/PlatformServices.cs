namespace Vantara.Platform.Services;

/// <summary>The services that every host provides, as members of the engine.</summary>
public static class PlatformServices
{
    extension(Engine engine)
    {
        /// <summary>Sends HTTP requests.</summary>
        public IHttp Http => engine.Services.Get<IHttp>();

        /// <summary>The plain settings that are kept across starts.</summary>
        public StoredSettings StoredSettings => engine.Services.Get<StoredSettings>();

        /// <summary>The secrets that are kept across starts.</summary>
        public IEncryptedStore EncryptedStore => engine.Services.Get<IEncryptedStore>();

        /// <summary>For a host: provides the services. Call it first, so that they outlast those that use them.</summary>
        public void InstallPlatform(IHttp http)
        {
            engine.Services.Set(http);
            // Whatever made them, the data folder and the stores' files are their owner's alone from the start.
            var data = engine.Application.DataFolder;
            SafeFile.CreateFolder(data);
            foreach (var file in new[] { StoredSettings.FileName, EncryptedStore.FileName, EncryptedStore.KeyFileName })
                SafeFile.KeepToOwner(Path.Combine(data, file));
            engine.Services.Set(new StoredSettings(engine.Application.DataFolder, engine.Log));
            engine.Services.Set<IEncryptedStore>(new EncryptedStore(engine.Application.DataFolder, engine.Log));
        }
    }
}
