using System.Text;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The logic of the level help page: the header and the rules text are put together from translated pieces for
/// the level's mode and each of its modifiers, the mode gets one or two icons and the modifiers up to three, and
/// the game stands paused until Continue. A new mediator serves each opening.
/// </summary>
public class LevelHelpMediator : ILevelHelpMediator
{
    public const string PAIRS_TYPE = "pairs";
    public const string TRIPPLES_TYPE = "tripples";
    public const string TRIPPLES_PAIRS_TYPE = "tripplespairs";
    public const string BIG_SMALL_TYPE = "bigsmall";
    public const string TRANSFORMATION_TYPE = "transformation";
    public const string TRANSFORMATION_TRIPPLES_TYPE = "transformationTripples";
    public const string TRANSFORMATION_TRIPPLES_PAIRS_TYPE = "transformationTripplesPairs";
    public const string TRANSFORMATION_HALVES_TYPE = "transformationHalves";
    public const string TRANSFORMATION_BIG_SMALL_TYPE = "transformationBigSmol";
    public const string CARDSPOT_TYPE = "cardspot";
    public const string HALVES_TYPE = "halves";
    public const string ASSOCIATIONS_TYPE = "associations";
    public const string ODD_ONE_TYPE = "associativeSeries";
    public const string ODD_ONE_TRIPPLE_TYPE = "associativeSeriesTriple";
    public const string RIVER_FLOW_TYPE = "train";
    public const string RIVER_FLOW_HALF_TYPE = "trainHalf";
    public const string MEMORIES_TYPE = "memories";
    public const string OUTSIDER_TYPE = "outsider";
    public const string OUTSIDER_HARD_TYPE = "outsiderHard";

    public const string IS_BOT_TYPE = "isBot";
    public const string IS_BW_TYPE = "isBW";
    public const string IS_DOUBLE_TYPE = "isDouble";
    public const string IS_BOMB_TYPE = "isBomb";
    public const string IS_LEAVES_TYPE = "isLeaves";
    public const string IS_COLOR_TYPE = "isColor";
    public const string IS_HEAP_TYPE = "isHeap";
    public const string IS_MOVING_TYPE = "isMoving";
    public const string IS_STAYING_TYPE = "isStaying";
    public const string IS_CARD_TYPE = "isCard";
    public const string IS_BOXES_TYPE = "isBoxes";
    public const string IS_SILUET_TYPE = "isSiluet";
    public const string IS_WORD_TYPE = "isWord";
    public const string IS_FOG_TYPE = "isFog";

    private static readonly ILevelHelpViewModel s_keyParts = new LevelHelpViewModel();

    private readonly LevelHelpRuntimeData m_dataModel;
    private readonly EventHolder m_eventHolder;
    private readonly List<string> m_mainModelsList = new();
    private ILevelHelpViewModel? m_viewModel;
    private string m_currentMainModel = string.Empty;
    private string m_headerText = string.Empty;
    private bool m_isPaused;

    public LevelHelpMediator(LevelHelpRuntimeData dataModel, EventHolder eventHolder)
    {
        m_dataModel = dataModel;
        m_eventHolder = eventHolder;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public LevelHelpRuntimeData DataModel => m_dataModel;

    public ILevelHelpViewModel? ViewModel => m_viewModel;

    /// <summary>The level type of the page last filled.</summary>
    public string CurrentMainModel => m_currentMainModel;

    /// <summary>The main-mode icon names of the page last filled.</summary>
    public IReadOnlyList<string> MainModelsList => m_mainModelsList;

    /// <summary>The header last shown.</summary>
    public string HeaderText => m_headerText;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel as ILevelHelpViewModel;

    public void DisplayWindow()
    {
        var level = m_dataModel.LevelModel;
        if (m_viewModel is null || level is null)
        {
            return;
        }

        m_currentMainModel = level.m_type;
        if (m_viewModel.DecorContainer?.GetCurrentLevelDecor(level.CurrentLevelDifficulty) is { } decor)
        {
            SetSprite(m_viewModel.WindowFrameImage, decor.WindowFrameSprite);
            SetSprite(m_viewModel.WindowHeaderImage, decor.HeaderBackgroundSprite);
            SetSprite(m_viewModel.ButtonFrameImage, decor.ButtonFrameSprite);
        }

        m_headerText = LocalizedTerm.Get(HeaderKey(level, m_viewModel));
        if (m_viewModel.Header is { } header)
        {
            header.Text = m_headerText;
        }

        if (m_viewModel.Message is { } message)
        {
            message.Text = MessageText(level, m_viewModel, LocalizedTerm.Get);
        }

        ShowModifierIcons(ModifierTags(level));
        SetMainMode(m_currentMainModel);

        // A window closing over the page shows it again; the pause is asked for once.
        if (!m_isPaused)
        {
            m_isPaused = true;
            m_eventHolder.OnSetGamePaused(true, false);
        }
    }

    public void OnContinueButtonClick()
    {
        m_isPaused = false;
        m_eventHolder.OnSetGamePaused(false, false);
        if (m_viewModel?.ThisWindow is { } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }
    }

    /// <summary>The header's term for a level (first matching rule).</summary>
    public static string HeaderKey(LevelModel level, ILevelHelpViewModel? parts = null)
    {
        ArgumentNullException.ThrowIfNull(level);
        var k = parts ?? s_keyParts;
        var head = k.HelpLocatizationPath + k.HeaderLocalizationPath;
        return level.m_type switch
        {
            TRANSFORMATION_HALVES_TYPE => head + k.HelpHalves,
            TRANSFORMATION_BIG_SMALL_TYPE => head + k.HelpBigSmall,
            TRANSFORMATION_TRIPPLES_TYPE or TRANSFORMATION_TRIPPLES_PAIRS_TYPE => head + TRIPPLES_PAIRS_TYPE,
            ODD_ONE_TYPE or ODD_ONE_TRIPPLE_TYPE => k.HelpLocatizationPath + k.LevelModePrefix + ODD_ONE_TRIPPLE_TYPE + k.TipHeader,
            RIVER_FLOW_TYPE or RIVER_FLOW_HALF_TYPE => head + RIVER_FLOW_TYPE,
            not PAIRS_TYPE => head + level.m_type,
            _ when level.Siluet > 0 => head + k.HelpSiluetPath,
            _ when level.Word > 0 => head + k.HelpWordsPath,
            _ when level.IsHeap || level.IsDouble => head + k.HelpHeapPath,
            _ when level.IsBlackWhite => head + k.HelpBWPath,
            _ => head + PAIRS_TYPE,
        };
    }

    /// <summary>The terms of the rules text in reading order: the mode's, then each modifier's.</summary>
    public static List<string> MessageKeys(LevelModel level, ILevelHelpViewModel? parts = null)
    {
        ArgumentNullException.ThrowIfNull(level);
        var k = parts ?? s_keyParts;
        var p = k.HelpLocatizationPath;
        var mode = p + k.HelpModelPath;
        var type = level.m_type;
        var keys = new List<string>();
        if (level.CardSpot > 0)
        {
            keys.Add(p + k.HelpCardspotPath);
            if (level.FalseCard > 0)
            {
                keys.Add(p + k.HelpCardspotSkipPath);
            }
        }
        else if (type == TRANSFORMATION_BIG_SMALL_TYPE)
        {
            keys.Add(mode + k.HelpBigSmall);
            keys.Add(mode + k.HelpTransformation);
        }
        else if (type == TRANSFORMATION_HALVES_TYPE)
        {
            keys.Add(mode + k.HelpHalves);
            keys.Add(mode + k.HelpTransformation);
        }
        else if (type == TRANSFORMATION_TRIPPLES_PAIRS_TYPE)
        {
            keys.Add(mode + k.HelpTripples);
            keys.Add(mode + k.HelpTransformation);
        }
        else if (type is ODD_ONE_TYPE or ODD_ONE_TRIPPLE_TYPE)
        {
            keys.Add(p + k.LevelModePrefix + ODD_ONE_TRIPPLE_TYPE + k.TipsText);
        }
        else if (type is RIVER_FLOW_TYPE or RIVER_FLOW_HALF_TYPE)
        {
            keys.Add(mode + RIVER_FLOW_TYPE);
        }
        else
        {
            keys.Add(mode + type);
        }

        void Add(bool when, string key)
        {
            if (when)
            {
                keys.Add(p + key);
            }
        }

        Add(level.BotSpeed > 0f, k.HelpVSBotPath);
        Add(level.CountOfBombs > 0, k.HelpBombsPath);
        Add(level.CountOfLeaves > 0, k.HelpLeavesPath);
        Add(level.Word > 0, k.HelpWordsPath);
        Add(level.Siluet > 0 && type is not (OUTSIDER_TYPE or OUTSIDER_HARD_TYPE or ASSOCIATIONS_TYPE or ODD_ONE_TYPE or ODD_ONE_TRIPPLE_TYPE), k.HelpSiluetPath);
        Add(level.IsStaying, k.HelpStayPath);
        Add(level.IsMoving, k.HelpMovingPath);
        Add(level.IsBlackWhite, k.HelpBWPath);
        Add(level.IsColor, k.HelpColorPath);
        Add(level.IsHeap, k.HelpHeapPath);
        Add(level.IsDouble, k.HelpDoubleForHeapPath);
        Add(level.IsFog, k.HelpFogPath);
        Add(level.IsHalves || type is ODD_ONE_TRIPPLE_TYPE or RIVER_FLOW_HALF_TYPE, k.HelpModelPath + k.HelpHalves);
        Add(level.m_boxes.Count > 0, k.HelpSortingPath);
        return keys;
    }

    /// <summary>The rules text: the translated pieces run together, every full stop then followed by exactly one space.</summary>
    public static string MessageText(LevelModel level, ILevelHelpViewModel? parts, Func<string, string> translate)
    {
        ArgumentNullException.ThrowIfNull(translate);
        var text = new StringBuilder();
        foreach (var key in MessageKeys(level, parts))
        {
            text.Append(translate(key));
        }

        return Spaced(text.ToString());
    }

    /// <summary>Pieces are written without a trailing space; this gives every full stop exactly one after it.</summary>
    public static string Spaced(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Replace(". ", ".", StringComparison.Ordinal).Replace(".", ". ", StringComparison.Ordinal);
    }

    /// <summary>The modifier tags of a level, in icon order.</summary>
    public static List<string> ModifierTags(LevelModel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var tags = new List<string>();
        void Add(bool when, string tag)
        {
            if (when)
            {
                tags.Add(tag);
            }
        }

        Add(level.BotSpeed > 0f, IS_BOT_TYPE);
        Add(level.IsBlackWhite, IS_BW_TYPE);
        Add(level.IsDouble, IS_DOUBLE_TYPE);
        Add(level.CountOfBombs > 0, IS_BOMB_TYPE);
        Add(level.CountOfLeaves > 0, IS_LEAVES_TYPE);
        Add(level.IsColor, IS_COLOR_TYPE);
        Add(level.IsHeap, IS_HEAP_TYPE);
        Add(level.IsMoving, IS_MOVING_TYPE);
        Add(level.IsStaying, IS_STAYING_TYPE);
        Add(level.CardSpot > 0, IS_CARD_TYPE);
        Add(level.m_boxes.Count > 0, IS_BOXES_TYPE);
        Add(level.Siluet > 0 && level.m_type is not (ASSOCIATIONS_TYPE or ODD_ONE_TYPE or ODD_ONE_TRIPPLE_TYPE), IS_SILUET_TYPE);
        Add(level.Word > 0, IS_WORD_TYPE);
        Add(level.IsFog, IS_FOG_TYPE);
        Add(level.IsHalves, HALVES_TYPE);
        return tags;
    }

    /// <summary>The main-mode icon names: a combined type shows both of its parts.</summary>
    public static List<string> MainModes(string type) => type switch
    {
        TRANSFORMATION_TRIPPLES_PAIRS_TYPE => [TRIPPLES_PAIRS_TYPE, TRANSFORMATION_TYPE],
        TRANSFORMATION_TRIPPLES_TYPE => [TRANSFORMATION_TYPE, TRIPPLES_TYPE],
        TRANSFORMATION_BIG_SMALL_TYPE => [BIG_SMALL_TYPE, TRANSFORMATION_TYPE],
        TRANSFORMATION_HALVES_TYPE => [HALVES_TYPE, TRANSFORMATION_TYPE],
        ODD_ONE_TRIPPLE_TYPE => [ODD_ONE_TYPE, TRIPPLES_TYPE],
        RIVER_FLOW_HALF_TYPE => [RIVER_FLOW_TYPE, HALVES_TYPE],
        _ => [type],
    };

    /// <summary>The icon table's index for a mode or tag name; -1 for names without an icon ("isCard", "isBoxes", "isFog", other types).</summary>
    public static int GetSpriteIndex(string? type) => type switch
    {
        PAIRS_TYPE => 0,
        TRIPPLES_TYPE => 1,
        TRIPPLES_PAIRS_TYPE => 2,
        BIG_SMALL_TYPE => 3,
        TRANSFORMATION_TYPE => 4,
        CARDSPOT_TYPE => 5,
        HALVES_TYPE => 6,
        IS_BW_TYPE => 7,
        IS_DOUBLE_TYPE => 8,
        IS_BOMB_TYPE => 9,
        IS_LEAVES_TYPE => 10,
        IS_COLOR_TYPE => 11,
        IS_HEAP_TYPE => 12,
        IS_MOVING_TYPE => 13,
        IS_STAYING_TYPE => 14,
        IS_SILUET_TYPE => 15,
        IS_WORD_TYPE => 16,
        IS_BOT_TYPE => 17,
        ASSOCIATIONS_TYPE => 18,
        MEMORIES_TYPE => 19,
        ODD_ONE_TYPE => 20,
        RIVER_FLOW_TYPE => 21,
        _ => -1,
    };

    /// <summary>The icon of a mode or tag, or none.</summary>
    public Sprite? GetSprite(string type)
    {
        var index = GetSpriteIndex(type);
        var list = m_viewModel?.ListImage;
        return list is not null && index >= 0 && index < list.Count ? list[index] : null;
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image is not null && sprite is not null)
        {
            image.Sprite = sprite;
        }
    }

    private void ShowModifierIcons(List<string> tags)
    {
        var images = m_viewModel!.SubMods;

        // With four or more tags there is no choosing which three to show; the images stay as they are, shown.
        var count = tags.Count;
        for (var i = 0; i < images.Count; i++)
        {
            var image = images[i];
            if (count > 3)
            {
                image.GameObject.SetActive(true);
                continue;
            }

            var shown = i < count;
            image.GameObject.SetActive(shown);
            if (shown)
            {
                image.Sprite = GetSprite(tags[i]);
                image.PreserveAspect = true;
            }
        }
    }

    private void SetMainMode(string type)
    {
        m_mainModelsList.Clear();
        m_mainModelsList.AddRange(MainModes(type));
        var images = m_viewModel!.MainModesImages;
        if (images.Count == 0)
        {
            return;
        }

        images[0].Sprite = GetSprite(m_mainModelsList[0]);
        images[0].PreserveAspect = true;
        if (m_mainModelsList.Count > 1 && images.Count > 1)
        {
            images[1].Sprite = GetSprite(m_mainModelsList[1]);
            images[1].GameObject.SetActive(true);
        }
    }
}
