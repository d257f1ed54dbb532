using System.Xml;

namespace Lanternmoor.Game;

/// <summary>The feature configuration file, "feature_config", one per experiment group and paying status.</summary>
public partial class FileManager
{
    /// <summary>
    /// The feature configuration of the group <paramref name="configGroup"/> (a member name of
    /// <see cref="ExperimentGroup"/>). A setting no element carries keeps its default; one that several carry takes
    /// the last value. A broken download falls back to the shipped copy; a failure of that reaches the caller.
    /// </summary>
    public FeatureConfigModel ReadXMLFeatureConfig(string configGroup)
    {
        var path = m_pathRule.GetConfigXmlPath(configGroup);
        Log.Info("[FileManager] read feature config from file: " + path);
        return ReadWithFallback(path, ReadFeatureConfig);
    }

    private FeatureConfigModel ReadFeatureConfig(string path)
    {
        var root = LoadRoot(path, "feature_config");
        var model = new FeatureConfigModel();
        var settings = FeatureConfigSettings.All;
        foreach (XmlNode node in root.ChildNodes)
        {
            if (node is not XmlElement { Name: "setting" } element)
            {
                continue;
            }

            if (Attr(element, FeatureConfigSettings.CONFIG_NAME) is { } configName)
            {
                model.ConfigName = configName;
                continue;
            }

            for (var i = 0; i < settings.Count; i++)
            {
                var setting = settings[i];
                if (Attr(element, setting.Name) is not { } value)
                {
                    continue;
                }

                setting.Apply(model, value);
                if (!setting.ContinuesTesting)
                {
                    break;
                }
            }
        }

        return model;
    }
}
