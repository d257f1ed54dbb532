using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// The logic of the level help page: the header and the rules text are put together from translated pieces for
/// the level's mode and each of its modifiers, the mode gets one or two icons and the modifiers up to three, and
/// the game stands paused until Continue. A new mediator serves each opening.
/// </summary>
public class LevelHelpMediator : WindowMediator<LevelHelpRuntimeData, ILevelHelpViewModel>, ILevelHelpMediator
{
    /// <summary>The halves modifier's icon (the halves kind's own).</summary>
    public const string HALVES_TYPE = LevelKindRegistry.HalvesIcon;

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

    private readonly List<string> m_mainModelsList = new();
    private string m_currentMainModel = string.Empty;
    private string m_headerText = string.Empty;
    private bool m_isPaused;
    private readonly LocalizationService m_localization;

    public LevelHelpMediator(LevelHelpRuntimeData dataModel, EventHolder eventHolder, LocalizationService localization)
        : base(dataModel, eventHolder) => m_localization = localization;

    /// <summary>The level type of the page last filled.</summary>
    public string CurrentMainModel => m_currentMainModel;

    /// <summary>The main-mode icon names of the page last filled.</summary>
    public IReadOnlyList<string> MainModelsList => m_mainModelsList;

    /// <summary>The header last shown.</summary>
    public string HeaderText => m_headerText;

    public void ExecutShow()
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
            if (m_viewModel.Header is { } title && decor.FontMaterial is { } font)
            {
                title.FontMaterial = font;
            }
        }

        m_headerText = m_localization.GetTranslation(HeaderKey(level, m_viewModel));
        if (m_viewModel.Header is { } header)
        {
            header.Text = m_headerText;
        }

        if (m_viewModel.Message is { } message)
        {
            message.Text = MessageText(level, m_viewModel, term => m_localization.GetTranslation(term));
        }

        ShowModifierIcons(ModifierTags(level));
        SetMainMode(m_currentMainModel);
        LevelHelpIconRow.Center(m_viewModel.MainModesImages, m_viewModel.SubMods);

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
        CloseThisWindow();
    }

    /// <summary>The header's term for a level: the kind's (<see cref="LevelKind.HelpHeader"/>), or for pairs its strongest modifier's.</summary>
    public static string HeaderKey(LevelModel level, ILevelHelpViewModel? parts = null)
    {
        ArgumentNullException.ThrowIfNull(level);
        var k = parts ?? s_keyParts;
        var head = k.HelpLocatizationPath + k.HeaderLocalizationPath;
        var kind = level.Kind;
        if (kind.HelpLevelMode is { } levelMode)
        {
            return k.HelpLocatizationPath + k.LevelModePrefix + levelMode + k.TipHeader;
        }

        if (!kind.NamedByModifiers)
        {
            return head + (kind.HelpHeader ?? level.m_type);
        }

        return head + level switch
        {
            { Siluet: > 0 } => k.HelpSiluetPath,
            { Word: > 0 } => k.HelpWordsPath,
            { IsHeap: true } or { IsDouble: true } => k.HelpHeapPath,
            { IsBlackWhite: true } => k.HelpBWPath,
            _ => level.m_type,
        };
    }

    /// <summary>The terms of the rules text in reading order: the mode's (<see cref="LevelKind.HelpModes"/>), then each modifier's.</summary>
    public static List<string> MessageKeys(LevelModel level, ILevelHelpViewModel? parts = null)
    {
        ArgumentNullException.ThrowIfNull(level);
        var k = parts ?? s_keyParts;
        var p = k.HelpLocatizationPath;
        var mode = p + k.HelpModelPath;
        var kind = level.Kind;
        var keys = new List<string>();
        if (level.CardSpot > 0)
        {
            keys.Add(p + k.HelpCardspotPath);
            // Against the bot no fake card is dealt and the skip button is hidden, so there is nothing to skip.
            if (level.FalseCard > 0 && !level.HasBot)
            {
                keys.Add(p + k.HelpCardspotSkipPath);
            }
        }
        else if (kind.HelpLevelMode is { } levelMode)
        {
            keys.Add(p + k.LevelModePrefix + levelMode + k.TipsText);
        }
        else
        {
            keys.AddRange((kind.HelpModes ?? [level.m_type]).Select(m => mode + m));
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
        Add(level.Siluet > 0 && !kind.HelpHidesSiluetRule, k.HelpSiluetPath);
        Add(level.IsStaying, k.HelpStayPath);
        Add(level.IsMoving, k.HelpMovingPath);
        Add(level.IsBlackWhite, k.HelpBWPath);
        Add(level.IsColor, k.HelpColorPath);
        Add(level.IsHeap, k.HelpHeapPath);
        Add(level.IsDouble, k.HelpDoubleForHeapPath);
        Add(level.IsFog, k.HelpFogPath);
        Add(level.IsHalves || kind.HelpHalvesRule, k.HelpModelPath + k.HelpHalves);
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
        return ModifierTags(level, level.Kind.HelpHidesSiluetIcon);
    }

    /// <summary>The modifier tags of a level, in icon order; <paramref name="hidesSiluet"/> leaves the silhouette out.</summary>
    public static List<string> ModifierTags(LevelModel level, bool hidesSiluet)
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
        Add(level.Siluet > 0 && !hidesSiluet, IS_SILUET_TYPE);
        Add(level.Word > 0, IS_WORD_TYPE);
        Add(level.IsFog, IS_FOG_TYPE);
        Add(level.IsHalves, HALVES_TYPE);
        return tags;
    }

    /// <summary>The main-mode icon names (<see cref="LevelKind.HelpIcons"/>): a combined type shows both of its parts.</summary>
    public static List<string> MainModes(string type) =>
        LevelKindRegistry.Find(type) is { HelpIcons.Count: > 0 } kind ? [.. kind.HelpIcons] : [type];

    /// <summary>The icon table's index for a mode or tag name; -1 for names without an icon ("isCard", "isBoxes", "isFog", other types).</summary>
    public static int GetSpriteIndex(string? type) => LevelHelpIcons.IndexOf(type);

    /// <summary>The icon of a mode or tag, or none.</summary>
    public Sprite? GetSprite(string type)
    {
        var index = GetSpriteIndex(type);
        var list = m_viewModel?.ListImage;
        return list is not null && index >= 0 && index < list.Count ? list[index] : null;
    }

    private static void SetSprite(Image? image, Sprite? sprite) => HudControls.SetSpriteIfAny(image, sprite);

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
