namespace Lanternmoor.Game;

/// <summary>One named setting of "feature_config": how its text reaches the model, and whether the reader goes on testing the element's other names after it.</summary>
public sealed record FeatureConfigSetting(string Name, Action<FeatureConfigModel, string> Apply, bool ContinuesTesting);
