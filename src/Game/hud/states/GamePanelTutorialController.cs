namespace Lanternmoor.Game;

/// <summary>
/// The HUD's tutorial state: registered and initialised, never entered; the map, star-building and puzzle states
/// call its button methods. So far it answers from the running tutorial's flag and name and takes no press itself.
/// </summary>
public class GamePanelTutorialController : InGamePanelState
{
    private readonly HudContext m_context;

    public GamePanelTutorialController(HudContext context)
    {
        m_context = context;
    }

    public bool m_isActiveTutorial => m_context.IsTutorialActive();

    public string? CurrentTutorialName => m_context.CurrentTutorialName();

    public virtual void MapPuzzleButtonClick()
    {
    }

    public virtual void MapTasksButtonClick()
    {
    }

    public virtual void MapSeasonButtonClick()
    {
    }

    public virtual void SbButtonTutorialClick()
    {
    }

    public virtual void SbNextLocationButtonClick()
    {
    }

    public virtual void SbTasksButtonClick()
    {
    }

    /// <returns>True when the tutorial handled the press.</returns>
    public virtual bool SbPuzzleButtonTutorClick() => false;

    /// <returns>True when the tutorial took the press (it runs <paramref name="onFinish"/> itself or after its question).</returns>
    public virtual bool SbMapButtonTutorClick(Action onFinish) => false;

    /// <returns>False when the wait-for-complete-puzzle tutorial asked its stay-or-leave question instead.</returns>
    public virtual bool SbFromPuzzleTutorialClick() => true;
}
