namespace Lanternmoor.Game;

/// <summary>The feature configuration as its readers see it: the model of the file the player's segment gets.</summary>
public interface IFeatureConfig
{
    FeatureConfigModel Config { get; }
}
