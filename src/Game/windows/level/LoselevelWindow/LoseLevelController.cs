using System.Globalization;

namespace Lanternmoor.Game;

/// <summary>The lose window's shared content: the mode icon, the sets found of those needed, and the header.</summary>
public class LoseLevelController : ILoseLevelController
{
    public const string BOT_HEADER_LOC_KEY = LevelWindowTerms.BotLostHeader;
    public const string REGULAR_HEADER_LOC_KEY = LevelWindowTerms.TimeIsUpHeader;

    private readonly ILoseLevelViewModel m_viewModel;
    private readonly LoseLevelRuntimeData m_runtimeData;
    private readonly EventHolder m_eventHolder;

    public LoseLevelController(ILoseLevelViewModel viewModel, LoseLevelRuntimeData runtimeData, EventHolder eventHolder)
    {
        m_viewModel = viewModel;
        m_runtimeData = runtimeData;
        m_eventHolder = eventHolder;
    }

    /// <summary>The index of a mode's icon; modes without one of their own show the pairs icon.</summary>
    public static int GetSpriteIndex(string? type) => type switch
    {
        "tripples" => 1,
        "tripplespairs" => 2,
        "bigsmall" => 3,
        "transformation" or "transformationTripples" => 4,
        "cardspot" => 5,
        "halves" => 6,
        "blackwhite" => 7,
        "color" => 8,
        "silhuet" => 9,
        "word" => 10,
        "associations" => 11,
        "memories" => 12,
        "associativeSeries" or "associativeSeriesTriple" => 13,
        "train" or "trainHalf" => 14,
        _ => 0,
    };

    /// <summary>"found/needed"; against the bot the player needs only half the sets.</summary>
    public static string PairsText(int currentPairsCount, int maxPairsCount, bool isBot) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", currentPairsCount, isBot ? maxPairsCount / 2 : maxPairsCount);

    public void InitializeCurrentModeView(string levelModificationType)
    {
        var index = GetSpriteIndex(levelModificationType);
        if (index >= m_viewModel.LeveltypeSprites.Count)
        {
            return;
        }

        foreach (var image in m_viewModel.LeveltypeImages)
        {
            image.Sprite = m_viewModel.LeveltypeSprites[index];
        }
    }

    public void InitializePairsCount(int currentPairsCount, int maxPairsCount)
    {
        if (m_viewModel.CurrentPairsCountText is { } text)
        {
            text.Text = PairsText(currentPairsCount, maxPairsCount, m_runtimeData.IsBot);
        }
    }

    public void SetHeaderText(bool isBot)
    {
        if (m_viewModel.HeaderText is { } header)
        {
            header.Text = LocalizedTerm.Get(isBot ? BOT_HEADER_LOC_KEY : REGULAR_HEADER_LOC_KEY);
        }
    }

    /// <summary>The bus the controller was made with.</summary>
    public EventHolder EventHolder => m_eventHolder;
}
