namespace Lanternmoor.Game;

/// <summary>
/// The HUD's side of the tutorials played inside a level and in the level preview: while a step of one of them is
/// up, the panel's buttons that would lead away from it are off and the ones it is about are lifted over the
/// backdrop; when the step ends they come back. The level's items are the in-level handler's.
/// </summary>
public partial class GamePanelTutorialController
{
    /// <summary>Draw orders of the timer's ice drops and the freeze timer's canvas: over the backdrop during the freeze lesson, else their own.</summary>
    public const int IceDropsTutorialOrder = 23;
    public const int FreezeTimerTutorialOrder = 24;
    public const int IceDropsOrder = 14;
    public const int FreezeTimerOrder = 15;

    /// <returns>True when the name is one of the level's tutorials (whatever the step did).</returns>
    private bool SwitchLevelTutorialObjects(string name, int index, bool isActive)
    {
        if (name == GlobalConst.TUTORIAL_KEY_HEAP || name == GlobalConst.TUTORIAL_KEY_DOUBLEHEAP)
        {
            Boosters(!isActive);
            CommonControlsSetInteractable(!isActive);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_ASSOCIATION)
        {
            Association(index, isActive);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_TIMEFREEZE)
        {
            TimeFreeze(index, isActive);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_LINEHINT)
        {
            On(m_levelViewModel.m_buttonHint, !isActive);
            CommonControlsSetInteractable(!isActive);
            if (isActive && index == 1)
            {
                Lift(T(m_levelViewModel.m_lineHintButton));
            }
        }
        else if (name == GlobalConst.TUTORIAL_KEY_ADDTIME)
        {
            CommonControlsSetInteractable(!isActive);
            if (isActive && index == 3)
            {
                Lift(T(m_levelViewModel.m_timeObject));
            }
        }
        else if (name == GlobalConst.TUTORIAL_KEY_MAGNET)
        {
            CommonControlsSetInteractable(!isActive);
            if (isActive && index == 3)
            {
                // The counter's animated part is a glow on its plate here: the plate is what the player reads.
                var l = m_levelViewModel;
                Lift(T(l.m_matchesObject ?? l.m_matchesAnimatedObject));
                Lift(T(l.m_animatedMatchObject01));
                Lift(T(l.m_animatedMatchObject02));
                Lift(T(l.m_animatedMatchObject03));
            }
        }
        else if (name == GlobalConst.TUTORIAL_KEY_TRANSFORMATION_LEVEL || name == GlobalConst.TUTORIAL_KEY_DYNAMITE || name == GlobalConst.TUTORIAL_KEY_LEAVES || name == GlobalConst.TUTORIAL_KEY_COLOR
            || name == GlobalConst.TUTORIAL_KEY_STAYING || name == GlobalConst.TUTORIAL_KEY_CARDSPOT || name == GlobalConst.TUTORIAL_KEY_TRAIN)
        {
            LevelControlsSetInteractable(!isActive);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE)
        {
            CardSpotFake(index, isActive);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_TRIPPLEWILD)
        {
            TrippleWild(index, isActive);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_LEVELBOT)
        {
            LevelBot(index, isActive);
        }
        else
        {
            return false;
        }

        return true;
    }

    private void Association(int index, bool isActive)
    {
        var on = !isActive || index > 1;
        On(MapSb, on);
        LevelControlsSetInteractable(on);
        if (!isActive || m_siluetsViewModel.m_siluetImages.FirstOrDefault() is not { } first || !first.IsAlive())
        {
            return;
        }

        if (index == 0)
        {
            Lift(first.Transform.Parent?.Parent?.Parent);
        }
        else if (index == 1)
        {
            first.Transform.SetAsFirstSibling();
        }
    }

    private void TimeFreeze(int index, bool isActive)
    {
        var l = m_levelViewModel;
        On(l.m_buttonHint, !isActive);
        CommonControlsSetInteractable(!isActive);
        if (!isActive)
        {
            SetFreezeOrders(IceDropsOrder, FreezeTimerOrder);
            return;
        }

        if (index == 1)
        {
            Lift(T(l.m_timeFreezeHintButton));
        }
        else if (index == 2)
        {
            Lift(T(l.m_timeObject));
            SetFreezeOrders(IceDropsTutorialOrder, FreezeTimerTutorialOrder);
        }
    }

    private void SetFreezeOrders(int drops, int timer)
    {
        foreach (var drop in m_levelViewModel.m_timerIceDropsList)
        {
            if (drop.IsAlive())
            {
                drop.SortingOrder = drops;
            }
        }

        if (m_levelViewModel.m_timeFreezeTimerCanvas is { } canvas && canvas.IsAlive())
        {
            canvas.SortingOrder = timer;
        }
    }

    private void CardSpotFake(int index, bool isActive)
    {
        var skip = m_cardSpotViewModel.m_buttonSkipCard;
        LevelControlsSetInteractable(!isActive);
        if (!isActive)
        {
            On(skip, true);
        }
        else if (index == 1)
        {
            Lift(T(skip));
        }
        else if (index == 2)
        {
            On(skip, false);
        }
    }

    private void TrippleWild(int index, bool isActive)
    {
        var wild = m_levelViewModel.m_wildCardAnimationModel;
        LevelControlsSetInteractable(!isActive);
        On(wild.m_wildcardButton, !isActive);
        if (isActive && index == 3)
        {
            On(wild.m_wildcardButton, true);
            Lift(T(wild.m_wildcardContainer));
        }
    }

    private void LevelBot(int index, bool isActive)
    {
        LevelControlsSetInteractable(!isActive);
        if (!isActive || index is not (1 or 2))
        {
            return;
        }

        var b = m_botViewModel;
        var (score, portrait) = index == 1 ? (b.m_playerScore, b.m_playerPortrait) : (b.m_botScore, b.m_botPortrait);

        // The lamp stands on the plate of both sides: lifting its holder would lift the other side with it.
        var lamp = Parent(b.m_lampImage) is { } holder && Parent(score) is { } groove && groove.IsChildOf(holder) ? b.m_lampImage!.Transform : Parent(b.m_lampImage);
        Lift(Parent(score), lamp, portrait);
    }

    private static Transform? T(Component? c) => c.IsAlive() ? c!.Transform : null;

    private static Transform? T(GameObject? go) => go is { IsDestroyed: false } ? go.Transform : null;

    /// <summary>
    /// One highlight of the controls that are on screen: the window manager returns only shown objects to their
    /// places, so a hidden one (the lamp before a first pair) is left where it is.
    /// </summary>
    private void Lift(params Transform?[] controls)
    {
        var lifted = new List<Transform>();
        foreach (var t in controls)
        {
            if (t is not null && t.GameObject.ActiveInHierarchy && !lifted.Contains(t))
            {
                lifted.Add(t);
            }
        }

        if (lifted.Count > 0)
        {
            Events.TutorialHighliteObjectsUI(lifted);
        }
    }
}
