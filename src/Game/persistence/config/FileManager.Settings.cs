using System.Xml;

namespace Lanternmoor.Game;

/// <summary>The files that ease a level as the player keeps losing it: "difficulty_settings" and "bot_settings".</summary>
public partial class FileManager
{
    /// <summary>One model per level range, in file order. A broken download falls back to the shipped copy.</summary>
    public List<DifficultyModel> ReadXMLDifficultySettings(string nameXMLfile) => ReadWithFallback(nameXMLfile, ReadDifficulty);

    /// <summary>One step per child of <paramref name="node"/>, in document order; absent attributes keep the step's defaults.</summary>
    public List<DifficultySettingsModel> ParseDifficultySettings(XmlNode node)
    {
        var list = new List<DifficultySettingsModel>();
        foreach (var element in StrictElementsOf(node))
        {
            var step = new DifficultySettingsModel();
            ReadInteger(element, "loseCount", ref step.m_loseCount);
            ReadInteger(element, "difficulty", ref step.m_difficulty);
            ReadDecimal(element, "multiplier", ref step.m_multiplier);
            ReadInteger(element, "fakesToRemove", ref step.m_fakesToRemove);
            ReadInteger(element, "maxRadius", ref step.m_maxRadius);
            list.Add(step);
        }

        return list;
    }

    /// <summary>One model per level range; every child of a range writes into that range's one model, later ones overriding.</summary>
    public List<BotSettingsModel> ReadXMLBotSettingsModel(string nameXMLfile) => ReadWithFallback(nameXMLfile, ReadBots);

    private List<DifficultyModel> ReadDifficulty(string path)
    {
        var list = new List<DifficultyModel>();
        foreach (var range in StrictElementsOf(LoadRoot(path, "difficulty_settings")))
        {
            var model = new DifficultyModel();
            model.LevelMin = Integer(range, "minlevel", model.LevelMin);
            model.LevelMax = Integer(range, "maxlevel", model.LevelMax);

            // Comments and unknown elements inside a range are notes for whoever tunes the file.
            foreach (var element in ElementsOf(range))
            {
                switch (element.Name)
                {
                    case "tools_removing":
                        model.ToolsRemovingSettings = ParseDifficultySettings(element);
                        break;
                    case "time_freezing":
                        model.TimeFreezingSettings = ParseDifficultySettings(element);
                        break;
                    case "cardspot":
                        model.CardspotSettings = ParseDifficultySettings(element);
                        break;
                    case "memories":
                        model.MemoriesSettings = ParseDifficultySettings(element);
                        break;
                }
            }

            list.Add(model);
        }

        return list;
    }

    private List<BotSettingsModel> ReadBots(string path)
    {
        var list = new List<BotSettingsModel>();
        foreach (var range in StrictElementsOf(LoadRoot(path, "bot")))
        {
            var model = new BotSettingsModel();
            ReadInteger(range, "minlevel", ref model.m_levelMin);
            ReadInteger(range, "maxlevel", ref model.m_levelMax);
            foreach (var element in StrictElementsOf(range))
            {
                ReadDecimal(element, "speedDegradation", ref model.m_speedDegradation);
                ReadDecimal(element, "waitingDegradation", ref model.m_waitingDegradation);
                ReadInteger(element, "easySteps", ref model.m_easySteps);
                ReadInteger(element, "hardSteps", ref model.m_hardSteps);
                ReadInteger(element, "minimalLosesEasy", ref model.m_minimalLosesEasy);
                ReadInteger(element, "minimalLosesHard", ref model.m_minimalLosesHard);
                ReadInteger(element, "maxIterationsEasy", ref model.m_maxIterationsEasy);
                ReadInteger(element, "maxIterationsHard", ref model.m_maxIterationsHard);
            }

            list.Add(model);
        }

        return list;
    }
}
