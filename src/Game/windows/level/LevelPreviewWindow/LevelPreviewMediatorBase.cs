using static Lanternmoor.Game.LevelHelpMediator;

namespace Lanternmoor.Game;

/// <summary>
/// The logic of both level previews. The view calls <see cref="SetUpWindow"/> once when it is made,
/// <see cref="ExecutShow"/> on every show (also when a window above it closes), and
/// <see cref="ExecutClose"/> when it closes; the buttons and the bus events the view subscribes call the
/// rest. OK spends the level's energy with a one-second count-down and starts the level (<see cref="LoadLevel"/>);
/// without energy the shop opens on its energy tab and a new preview of the same level, with the same boosters,
/// comes back when it closes. The booster buttons are in the <c>Boosters</c> part, the tutorials and the timed
/// event strip in the <c>Tutorials</c> part, the energy animation in the <c>Energy</c> part.
/// </summary>
public abstract partial class LevelPreviewMediatorBase : WindowMediator<ILevelPreviewWindowRuntimeData, ILevelPreviewViewModel>, ILevelPreviewMediator
{
    public const int ADD_TIME_INDEX = 0;
    public const int TRIPPLE_WILD_INDEX = 1;
    public const int DOUBLE_SCORE_INDEX = 2;
    public const int MAGNET_INDEX = 3;

    public const string LEVEL_MODE_LOCALIZATION = "levelmode_";
    public const string SUB_MODE_LOCALIZATION = "submode_";
    public const string TIP_HEADER_LOCALIZATION = "_tipHeader";
    public const string TIP_MESSAGE_LOCALIZATION = "_tips";
    public const string BOOST_LOCKED_HEADER_LOCALIZATION = "boostLocked_header";
    public const string BOOST_LOCKED_MESSAGE_LOCALIZATION = "boostLocked_message";

    private const float EnergyPanelDropSeconds = 0.35f;
    private const float EnergyPanelDropHeight = 90f;

    protected readonly IGameState m_gameState;
    protected readonly ProfilesContainer m_profilesContainer;
    protected readonly LevelDataController m_levelDataController;
    protected readonly SessionDataContainer m_sessionData;
    protected readonly UnlimBoostHub m_unlimBoostHub;
    protected readonly LevelPreviewServices m_services;
    protected int m_levelNumber;
    protected List<string> m_levelMode = new();
    protected List<string> m_subModesList = new();
    protected List<NonConsumableLevelBoostType> m_choosedBoost = new();
    protected EnergyUpdateCountHandler? m_energyUpdateHandler;

    protected LevelPreviewMediatorBase(EventHolder eventHolder, IGameState gameState, ProfilesContainer profilesContainer, LevelDataController levelDataController, SessionDataContainer sessionData, LevelPreviewWindowRuntimeData runtimeData, UnlimBoostHub unlimBoostHub, LevelPreviewServices services)
        : base(runtimeData, eventHolder)
    {
        m_gameState = gameState;
        m_profilesContainer = profilesContainer;
        m_levelDataController = levelDataController;
        m_sessionData = sessionData;
        m_unlimBoostHub = unlimBoostHub;
        m_services = services;
    }

    /// <summary>The number of the opened level (0-based); it stays the opened level's when a bonus sub-level is shown.</summary>
    public int LevelNumber => m_levelNumber;

    public IReadOnlyList<string> LevelModes => m_levelMode;

    public IReadOnlyList<string> SubModes => m_subModesList;

    /// <summary>The boosters chosen for this start, in the order they were added.</summary>
    public IReadOnlyList<NonConsumableLevelBoostType> ChoosedBoosters => m_choosedBoost;

    protected ILevelPreviewViewModel View => m_viewModel ?? throw new InvalidOperationException("[LevelPreview] The view model was not set.");

    protected EnergyController Energy => m_services.Energy;

    protected TutorialController Tutorial => m_services.Tutorial;

    protected LevelDataController Levels => m_levelDataController;

    protected IGameState GameState => m_gameState;

    protected ProfilesContainer Profiles => m_profilesContainer;

    public void SetUpWindow()
    {
        m_choosedBoost = new List<NonConsumableLevelBoostType>();
        m_energyUpdateHandler = m_services.EnergyCounter;
        m_dataModel.CurrentLevelModel = m_dataModel.OriginalLevelModel;
        InitializeUnlimitedBoosterPanels();
        CheckWindowEventDecor();
        SetData(m_dataModel.PreSelectedBoosters, m_dataModel.BonusIndex);
        var level = m_dataModel.CurrentLevelModel;
        View.LevelPreviewBoosters?.Initialize(View.ThisWindow, level?.LevelNumber ?? m_levelNumber, level, LoadLevel, NoEnergyAction);
        View.OneShotElement?.Initialize(m_dataModel.OriginalLevelModel);
    }

    public void SetData(List<NonConsumableLevelBoostType>? preSelectedBoosters, int bonuseIndex)
    {
        SetInteractable(View.PlayButtonCentral, true);
        var level = m_dataModel.CurrentLevelModel ?? throw new InvalidOperationException("[LevelPreview] There is no level to preview.");
        m_levelNumber = level.LevelNumber;
        m_subModesList = new List<string>();
        if (bonuseIndex != -1)
        {
            var subLevels = level.GetSubLevels();
            if (bonuseIndex >= 0 && bonuseIndex < subLevels.Count)
            {
                level = subLevels[bonuseIndex];
                m_dataModel.CurrentLevelModel = level;
            }
            else
            {
                Log.Error($"[LevelPreview] Level {m_levelNumber + 1} has no bonus sub-level {bonuseIndex}; the level itself is shown.");
            }
        }

        m_subModesList.AddRange(Modifiers(level));
        ShowModifierImages();
        SetMainMode();
        UpdateEnergyCount();
        UpdateInventory();
        InitializeCurrentScore();
        ShowTutorial();
        SetSelectedBoosters(preSelectedBoosters);
    }

    /// <summary>The modifier names of a level, in the order the preview shows them.</summary>
    public static List<string> Modifiers(LevelModel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var names = new List<string>();
        if (level.Kind.PreviewListsBoardGoals)
        {
            names.Add(level.taskOneType.ToString());
            if ((int)level.taskTwoType != -1)
            {
                names.Add(level.taskTwoType.ToString());
            }

            return names;
        }

        // The silhouette icon stays off the kinds whose pictures are silhouettes anyway (associations, series).
        return LevelHelpMediator.ModifierTags(level, level.Kind.HelpHidesSiluetIcon);
    }

    /// <summary>The one or two mode names of a level type: its kind's main-mode icons.</summary>
    public static List<string> Modes(string type) => LevelHelpMediator.MainModes(type);

    /// <summary>The picture index of a mode or modifier name in the help page's icons; -1 for a name without a picture.</summary>
    public static int PictureIndex(string? name) => LevelHelpIcons.IndexOf(name);

    public void SetMainMode()
    {
        m_levelMode = Modes(m_dataModel.CurrentLevelModel?.Type ?? string.Empty);
        var images = View.MainModeImages;
        if (images.Count == 0)
        {
            return;
        }

        SetPicture(images[0], m_levelMode[0]);
        var shown = m_levelMode.Count > 1 && images.Count > 1 ? 2 : 1;
        if (images.Count > 1)
        {
            images[1].GameObject.SetActive(shown == 2);
            if (shown == 2)
            {
                SetPicture(images[1], m_levelMode[1]);
            }
        }

        // A plain level's strip has its mode alone, in the middle; with modifiers the mode stands left of the divider.
        var withModifiers = m_subModesList.Count > 0;
        View.ModeDivider?.SetActive(withModifiers);
        for (var i = 0; i < shown; i++)
        {
            if (images[i].Transform is RectTransform rect)
            {
                rect.AnchoredPosition = new Vector2(LevelPreviewTemplate.MainModeX(i, shown, withModifiers), rect.AnchoredPosition.Y);
            }
        }
    }

    public Sprite? GetSprite(string name)
    {
        var index = PictureIndex(name);
        var list = View.ListImage;
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    public void UpdateEnergyCount()
    {
        var view = View;
        if (m_energyUpdateHandler is null || view.EnergyBarRect is null || view.EnergyCount is null || view.InfinityEnergySign is null)
        {
            return;
        }

        m_energyUpdateHandler.Initialize(new EnergyCounterModel(view.EnergyBarRect, view.EnergyCount, view.InfinityEnergySign));
        m_energyUpdateHandler.UpdateEnergyCount();
    }

    public void UpdateInventory()
    {
        if (View.CrystalCount is { } crystals)
        {
            crystals.Text = Profiles.CurrentProfile.CristalCount.ToString(CultureInfo.InvariantCulture);
        }

        UpdateBoosterButtons();
    }

    /// <summary>The stars of the opened level's stored result.</summary>
    protected void InitializeStars()
    {
        var stars = new LevelCompleteData(m_levelNumber + 1, GameState).GetStarsCount();
        var images = View.Stars;
        for (var i = 0; i < images.Count; i++)
        {
            images[i].GameObject.SetActive(i < stars);
        }
    }

    /// <summary>Frames, title and difficulty label of the level of the main list with the opened level's number.</summary>
    protected void ApplyDifficulty()
    {
        var view = View;
        var difficulty = Levels.GetLevelModel(m_levelNumber)?.CurrentLevelDifficulty ?? 0;
        if (view.DecorContainer?.GetCurrentLevelDecor(difficulty) is { } decor)
        {
            SetSprite(view.WindowFrameImage, decor.WindowFrameSprite);
            SetSprite(view.HeaderFrameImage, decor.HeaderBackgroundSprite);
            SetSprite(view.OkButtonFrameImage, decor.ButtonFrameSprite);
            SetSprite(view.AdBoostButtonFrameImage, decor.ButtonFrameSprite);
            if (view.NumberText is { } number && decor.FontMaterial is { } font)
            {
                number.FontMaterial = font;
            }
        }

        var key = difficulty switch
        {
            1 => GlobalConst.HARD_LEVEL_LABLE,
            2 => GlobalConst.VERY_HARD_LEVEL_LABLE,
            _ => GlobalConst.EASY_LEVEL_LABLE,
        };
        if (view.NumberText is { } title)
        {
            title.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", m_services.Localization.GetTranslation(GlobalConst.COMMON_LOCALIZATION_PATH + key), Levels.GetVisibleLevelNumber(m_levelNumber));
        }

        var (label, crystals) = difficulty switch
        {
            1 => (view.HardLableSprite, GlobalConst.HARD_LEVEL_CRYSTAL_REWARD),
            2 => (view.VeryHardLableSprite, GlobalConst.VERY_HARD_LEVEL_CRYSTAL_REWARD),
            _ => ((Sprite?)null, 0),
        };
        if (view.DiffucultyLableImage is { } image)
        {
            image.Sprite = label;
            image.GameObject.SetActive(label is not null);
        }

        if (view.CurrentDifficultyCrystalText is { } text)
        {
            text.Text = crystals.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ExecutShow()
    {
        DisposeTweens();
        PlayEnergyPanelDrop();
        UpdateSpritesDifficultyColor();
        View.PlayButtonCentral?.GameObject.SetActive(true);
        if (!Tutorial.IsActive)
        {
            CheckGameEvents();
        }

        View.LevelPreviewBoosters?.Show();
        View.OneShotElement?.Display();
    }

    public void OnModeButtonClick(int index) => ShowIconTip(index, m_levelMode, View.MainModeImages, LEVEL_MODE_LOCALIZATION);

    /// <summary>A modifier's tip takes its header from the level-mode terms and its message from the sub-mode terms.</summary>
    public void OnModifierButtonClick(int index) => ShowIconTip(index, m_subModesList, View.SubMods, SUB_MODE_LOCALIZATION);

    public virtual void OnOkButtonClick()
    {
        if (Energy.IsEnergyUnlimit())
        {
            LoadLevel();
            return;
        }

        if (!Energy.CanLoadLevel)
        {
            NoEnergyAction();
            return;
        }

        m_eventHolder.OnEnergyValueChanged();
        DoEnergyBarAnimation(LoadLevel, View.PlayButtonCentral!);
    }

    public void NoEnergyAction() => CloseToShop(ShopWindowTab.EnergyTab);

    public void OnEnergyButtonClick() => CloseToShop(ShopWindowTab.EnergyTab);

    public void OnCrystalButtonClick() => CloseToShop(ShopWindowTab.CrystalTab);

    /// <summary>
    /// Starts the level: grants the free boosters collected, closes the preview, pays the chosen boosters and the
    /// energy, and asks for the level. The energy is paid first of all: when unlimited energy ran out while an
    /// advertisement played, the payment is refused and nothing starts; the no-energy road runs instead and what
    /// was chosen or collected stays for the preview that comes back.
    /// </summary>
    public virtual void LoadLevel()
    {
        if (!Energy.DebitForLevel())
        {
            Log.Info($"[LevelPreview] Level {m_levelNumber + 1} cannot be paid for; the shop opens on its energy tab.");
            NoEnergyAction();
            return;
        }

        m_eventHolder.RestoreTutorialHighlitedUIObjects();
        View.LevelPreviewBoosters?.ApplyPreLevelBoosters(false);
        CloseThisWindow();
        DebitSelectedBooster();
        Levels.IncreasePlaysCount();
        GameState.RemoveState(GlobalConst.ENERGY_POPUP_TRIGGERED);
        GameState.RemoveState(GlobalConst.PERSONAL_OFFER_TRIGGERED);
        m_sessionData.PlayedAnyLevel = true;
        m_eventHolder.OnEnergyValueChanged();
        var level = m_dataModel.CurrentLevelModel ?? throw new InvalidOperationException("[LevelPreview] There is no level to start.");
        m_eventHolder.OnLevelLoad(m_levelNumber, level, new List<NonConsumableLevelBoostType>(m_choosedBoost), m_dataModel.IsCupLevel);
    }

    public void OnCloseButtonClick()
    {
        m_services.AdsBurst.DisableAllBoost();
        CloseWindow();
    }

    public void CloseWindow()
    {
        if (m_services.Application.CurrentScene == SceneLoaded.Game)
        {
            m_eventHolder.OnBackToMap(MapLanding.FromLevel);
        }

        View.LevelPreviewBoosters?.ApplyPreLevelBoosters(true);
        CloseThisWindow();
        m_eventHolder.OnEnergyValueChanged();
    }

    public void ExecutClose()
    {
        DisposeTweens();
        View.LevelPreviewBoosters?.Close();
        m_eventHolder.OnSwitchInGamePanelState(InGamePanelStateType.MapPanelState);
        DisposeEventControllers();
    }

    protected abstract void ReopenWindow();

    protected abstract void InitializeCurrentScore();

    protected abstract void UpdateSpritesDifficultyColor();

    protected abstract void CheckWindowEventDecor();

    private void CloseToShop(ShopWindowTab tab)
    {
        CloseThisWindow();
        m_eventHolder.ShowShopWindow(tab, false, ReopenWindow, true);
    }

    private void ShowModifierImages()
    {
        var images = View.SubMods;
        if (m_subModesList.Count == 0)
        {
            View.BackSubMods?.SetActive(false);
            foreach (var image in images)
            {
                image.GameObject.SetActive(false);
            }

            return;
        }

        View.BackSubMods?.SetActive(true);
        for (var i = 0; i < images.Count; i++)
        {
            var shown = i < m_subModesList.Count;
            images[i].GameObject.SetActive(shown);
            if (shown)
            {
                SetPicture(images[i], m_subModesList[i]);
            }
        }
    }

    private void SetPicture(Image image, string name)
    {
        image.Sprite = GetSprite(name);
        image.PreserveAspect = true;
    }

    /// <summary>The tip beside the <paramref name="index"/>th icon of a row; an index past the names or the icons shows none.</summary>
    private void ShowIconTip(int index, List<string> names, IReadOnlyList<Image> icons, string messageTerms)
    {
        if (index < 0 || index >= names.Count || index >= icons.Count)
        {
            return;
        }

        var name = names[index];
        var help = GlobalConst.HELP_LOCALIZATION_PATH;
        ShowTips(icons[index], help + LEVEL_MODE_LOCALIZATION + name + TIP_HEADER_LOCALIZATION, help + messageTerms + name + TIP_MESSAGE_LOCALIZATION);
    }

    private void ShowTips(Image anchor, string header, string message) =>
        m_services.UI.ShowTips(m_services.Localization.GetTranslation(header), m_services.Localization.GetTranslation(message), anchor.Transform, null!);

    /// <summary>The energy-and-crystal panel drops in from above its place.</summary>
    private void PlayEnergyPanelDrop()
    {
        if (View.EnergyAndCrystalPanel is { } panel)
        {
            var rest = panel.AnchoredPosition.Y;
            panel.TweenAnchorPosY(rest, EnergyPanelDropSeconds).From(rest + EnergyPanelDropHeight).SetEase(Ease.OutBack).SetUnscaled().SetTarget(panel);
        }
    }

    private static void SetSprite(Image? image, Sprite? sprite) => HudControls.SetSpriteIfAny(image, sprite);

    protected static void SetInteractable(Selectable? control, bool interactable) => HudControls.Interactable(control, interactable);
}
