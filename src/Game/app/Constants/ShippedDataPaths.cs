namespace Lanternmoor.Game;

/// <summary>
/// The full paths of the configuration copies shipped with the build, under one data folder: the game makes them
/// over its world's data folder, tests and tools over the output's.
/// </summary>
public sealed class ShippedDataPaths
{
    /// <summary>The copies under the output's data folder (tests and tools).</summary>
    public ShippedDataPaths()
        : this(Path.Combine(AppContext.BaseDirectory, "data"))
    {
    }

    /// <summary>The copies under <paramref name="dataFolder"/> (the application's data folder).</summary>
    public ShippedDataPaths(string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        DataFolder = dataFolder;
        NAME_XML_POPUP_SETTINGS_IN_BUILD = dataFolder + "/Scenario/popup_settings.xml";
        NAME_XML_OFFER_SETTINGS_IN_BUILD = dataFolder + "/Scenario/offer_settings.xml";
        NAME_XML_DOC_BOT_SETTING_IN_BUILD = dataFolder + "/Scenario/bot_settings.xml";
        NAME_XML_DOC_DIFFICULTY_SETTING_IN_BUILD = dataFolder + "/Scenario/difficulty_settings.xml";
    }

    /// <summary>The data folder itself, for the files read by their own loaders.</summary>
    public string DataFolder { get; }

    public string NAME_XML_POPUP_SETTINGS_IN_BUILD { get; }
    public string NAME_XML_OFFER_SETTINGS_IN_BUILD { get; }
    public string NAME_XML_DOC_BOT_SETTING_IN_BUILD { get; }
    public string NAME_XML_DOC_DIFFICULTY_SETTING_IN_BUILD { get; }
}
