namespace VantaraApps.KestrelBeta;

/// <summary>Stands for the settings in a scene: without it the switches announce nothing.</summary>
public sealed class SettingsPanelControl : DependencyContainer, ISettingsPanelController;
