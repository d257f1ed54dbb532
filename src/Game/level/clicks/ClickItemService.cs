namespace Lanternmoor.Game;

/// <summary>
/// Turns taps on level items into selections of the player and of the bot. It decides which item may join a
/// selection, when a selection is dropped and counted as a miss, and how a tap of the player cancels the bot's
/// plan when both go for the same set; whether a selection is a whole set is left to the match check, which
/// looks at the lists in the next frame. It also keeps the list of dragged items and takes the press on a bomb.
/// Taps are dropped while the level is paused or a card-spot animation runs. Lives as long as the level scene;
/// all state is in the shared models.
/// </summary>
public class ClickItemService : IDisposable
{
    private readonly Subscriptions m_subscriptions = new();
    private readonly ActiveItemDataModel m_activeItemsModel;
    private readonly LevelDataModel m_levelDataModel;
    private readonly DrugItemsDatModel m_drugItemsDatModel;
    private readonly ActiveBombModel m_activeBombModel;
    private readonly BotDataModel m_botDataModel;
    private readonly TutorialLevelHandler m_tutorialLevelHandler;
    private readonly CardSpotServiceModel m_cardSpotServiceModel;
    private readonly EventHolder m_eventHolder;
    private readonly ITutorialState m_tutorialController;
    private bool m_isDisposed;

    public ClickItemService(
        ActiveItemDataModel activeItemsModel,
        LevelDataModel levelDataModel,
        DrugItemsDatModel drugItemsDatModel,
        ActiveBombModel activeBombModel,
        BotDataModel botDataModel,
        TutorialLevelHandler tutorialLevelHandler,
        CardSpotServiceModel cardSpotServiceModel,
        EventHolder eventHolder,
        ITutorialState tutorialController)
    {
        m_activeItemsModel = activeItemsModel;
        m_levelDataModel = levelDataModel;
        m_drugItemsDatModel = drugItemsDatModel;
        m_activeBombModel = activeBombModel;
        m_botDataModel = botDataModel;
        m_tutorialLevelHandler = tutorialLevelHandler;
        m_cardSpotServiceModel = cardSpotServiceModel;
        m_eventHolder = eventHolder;
        m_tutorialController = tutorialController;
        m_subscriptions.Add(m_eventHolder.SubscribeOnSkipCardButtonClickEvent(OnSkipCardButtonClick));
    }

    private List<LevelItem> Selection => m_activeItemsModel.ActiveItems;

    private List<LevelItem> BotSelection => m_activeItemsModel.ActiveItemBot;

    private List<LevelItem> BotTargets => m_botDataModel.TargetBotItem;

    /// <summary>A tap of the player on an item.</summary>
    public virtual void AddInToActiveItem(LevelItem levelItem)
    {
        ArgumentNullException.ThrowIfNull(levelItem);
        if (m_levelDataModel.IsPause
            || (m_levelDataModel.Kind.PlaysOnCards && (m_cardSpotServiceModel.m_currentState != CardSpotServiceModel.State.NOP || m_cardSpotServiceModel.IsFreez)))
        {
            return;
        }

        if (Selection.Count == 0)
        {
            StartSelection(levelItem);
            return;
        }

        var partner = FindPartner(levelItem);
        if (partner is null)
        {
            WrongChoice(levelItem);
            return;
        }

        if (Selection.Contains(levelItem))
        {
            // Tutorials script the taps they expect; a second tap there must not undo the step.
            if (IsTutorialRunning)
            {
                return;
            }

            m_levelDataModel.MissClickCount++;
            levelItem.InActiveItem();
            Selection.Remove(levelItem);
            return;
        }

        Selection.Add(levelItem);
        if (m_levelDataModel.Kind.SetsOfTwoCouples && BotTargets.Count > 2 && BotTargets.Remove(levelItem))
        {
            LockBotTargets(true);
        }

        m_eventHolder.OnClickItem(levelItem.ID);
    }

    /// <summary>A take of the bot, when its pointer has reached the item it aims at.</summary>
    public virtual void AddInActiveItemBot(LevelItem levelItem)
    {
        ArgumentNullException.ThrowIfNull(levelItem);
        var partner = FirstSelectedWithId(Selection, levelItem.ID);
        var isBigSmall = m_levelDataModel.Kind.SetsOfTwoCouples;
        if (partner is not null)
        {
            if (!isBigSmall && !m_levelDataModel.Kind.PlaysOnCards)
            {
                // The player started this set first: the bot gives its plan up.
                if (BotSelection.Count > 0)
                {
                    ReleaseItems(BotSelection);
                    LockBotTargets(false);
                    BotSelection.Clear();
                }

                BotTargets.Clear();
                return;
            }

            if (!isBigSmall)
            {
                Selection.Remove(partner);
            }
        }

        if (BotSelection.Contains(levelItem))
        {
            return;
        }

        if (partner is not null && isBigSmall && Selection.Contains(levelItem) && BotSelection.Count == 0)
        {
            LockBotTargets(false);
            BotTargets.Clear();
            return;
        }

        BotSelection.Add(levelItem);
        levelItem.LockByBot(true);
        if (m_levelDataModel.Kind.PlaysOnCards)
        {
            return;
        }

        // While both pairs of a big-and-small set are in play the player may still take the other pair.
        if (isBigSmall && BotTargets.Count > 0 && CountInPlay(BotTargets[0].ID) > 2)
        {
            return;
        }

        LockBotTargets(true);
    }

    public virtual void AddInToDrugItem(LevelItem levelItem)
    {
        if (m_levelDataModel.IsPause || m_drugItemsDatModel.LevelItems.Contains(levelItem))
        {
            return;
        }

        m_drugItemsDatModel.LevelItems.Add(levelItem);
    }

    public virtual void RemoveDrugItems(LevelItem levelItem) => m_drugItemsDatModel.LevelItems.Remove(levelItem);

    /// <summary>A press on a bomb: everything selected or dragged goes back to rest before the bomb scatters the heap.</summary>
    public virtual void ActiveBomb(LevelItem levelItem)
    {
        if (m_levelDataModel.IsPause)
        {
            return;
        }

        DeactivateAll(Selection);
        DeactivateAll(m_drugItemsDatModel.LevelItems);
        ReleaseItems(BotSelection);

        // The bot locks its later targets after its first take; with its plan gone they would stay out of the
        // player's reach until the bot happened to aim at them again.
        LockBotTargets(false);
        Selection.Clear();
        m_drugItemsDatModel.LevelItems.Clear();
        BotSelection.Clear();
        BotTargets.Clear();
        m_activeBombModel.LevelItem = levelItem;
        if (m_tutorialLevelHandler.IsTutorActive)
        {
            m_tutorialLevelHandler.TutorialClickStep();
        }
    }

    public virtual void InActiveItem(LevelItem levelItem) => levelItem.InActiveItem();

    /// <summary>A skipped card takes the player's card away, so its items are no longer selected.</summary>
    public virtual void OnSkipCardButtonClick() => Selection.Clear();

    public void Dispose()
    {
        if (m_isDisposed)
        {
            return;
        }

        m_isDisposed = true;
        m_subscriptions.Dispose();
    }

    private bool IsTutorialRunning => m_tutorialController.IsActive;

    private void StartSelection(LevelItem levelItem)
    {
        if (BotSelection.Count > 0 && BotSelection.Contains(levelItem))
        {
            return;
        }

        Selection.Add(levelItem);
        m_eventHolder.OnClickItem(levelItem.ID);
        if (!m_levelDataModel.Kind.SetsOfTwoCouples)
        {
            return;
        }

        if (BotSelection.Count == 0 && BotTargets.Count > 0 && FirstSelectedWithId(BotTargets, levelItem.ID) is not null)
        {
            BotTargets.Clear();
        }
        else if (BotTargets.Count > 2 && BotTargets.Remove(levelItem) && BotSelection.Count > 0)
        {
            LockBotTargets(true);
        }
    }

    private void WrongChoice(LevelItem levelItem)
    {
        var wasSelected = Selection.Contains(levelItem);
        DeactivateAll(Selection);
        m_levelDataModel.MissClickCount++;
        Selection.Clear();
        if (wasSelected)
        {
            return;
        }

        Selection.Add(levelItem);
        m_eventHolder.OnClickItem(levelItem.ID);
        if (FirstSelectedWithId(BotTargets, levelItem.ID) is null)
        {
            return;
        }

        if (m_levelDataModel.Kind.SetsOfTwoCouples && BotTargets.Count > 2 && BotTargets.Contains(levelItem))
        {
            BotTargets.Remove(levelItem);
            if (BotSelection.Count > 0)
            {
                LockBotTargets(true);
            }

            return;
        }

        ReleaseItems(BotTargets);
        BotTargets.Clear();
        if (FirstSelectedWithId(BotSelection, levelItem.ID) is not null)
        {
            ReleaseItems(BotSelection);
            BotSelection.Clear();
        }
    }

    /// <summary>The first selected item of the clicked item's set, when it may be completed with it.</summary>
    private LevelItem? FindPartner(LevelItem levelItem)
    {
        var partner = FirstSelectedWithId(Selection, levelItem.ID);
        if (partner is null)
        {
            return null;
        }

        // A big item pairs only with a small one.
        if (m_levelDataModel.Kind.SetsOfTwoCouples && partner.Type == levelItem.Type)
        {
            return null;
        }

        var panel = m_levelDataModel.EnableItem;
        if (panel.Count > 0 && !panel.Contains(partner.ID))
        {
            return null;
        }

        return partner.ID == -1 ? null : partner;
    }

    private int CountInPlay(int id)
    {
        var items = m_levelDataModel.LevelItems;
        if (items is null)
        {
            return 0;
        }

        var count = 0;
        foreach (var item in items)
        {
            if (item.ID == id)
            {
                count++;
            }
        }

        return count;
    }

    private void LockBotTargets(bool flag)
    {
        foreach (var target in BotTargets)
        {
            target.LockByBot(flag);
        }
    }

    private static LevelItem? FirstSelectedWithId(List<LevelItem> items, int id)
    {
        foreach (var item in items)
        {
            if (item.ID == id)
            {
                return item;
            }
        }

        return null;
    }

    private static void DeactivateAll(List<LevelItem> items)
    {
        foreach (var item in items)
        {
            item.InActiveItem();
        }
    }

    private static void ReleaseItems(List<LevelItem> items)
    {
        foreach (var item in items)
        {
            item.InActiveItem();
            item.LockByBot(false);
        }
    }
}
