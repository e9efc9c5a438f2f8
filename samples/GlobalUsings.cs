global using Vantara.Platform;
global using Vantara.Platform.UI;
global using VantaraSDK.PrismDevKit;
global using VantaraSDK.PrismDevKit.Data;
global using VantaraSDK.PrismDevKit.Media;
