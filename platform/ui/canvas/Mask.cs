namespace Vantara.Platform.UI;

/// <summary>Cuts what lies below its object to its rectangle, with the rounded corners of its image if it has one.</summary>
public sealed class Mask : Component;
