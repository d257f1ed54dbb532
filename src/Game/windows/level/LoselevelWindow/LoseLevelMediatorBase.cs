using System.Globalization;

namespace Lanternmoor.Game;

/// <summary>
/// What both lose-window mediators do alike: fill the window from the running level, pause the game while it is
/// shown, and on giving up resume the game, run the level's discard action once and close.
/// </summary>
public abstract class LoseLevelMediatorBase : ILoseLevelMediator
{
    public const float ShowDuration = 1f;

    protected readonly EventHolder m_eventHolder;
    protected readonly LoseLevelRuntimeData m_dataModel;
    protected ILoseLevelViewModel? m_viewModel;
    protected ILoseLevelController? m_controller;
    protected int m_currentLevelNumber;
    protected float m_currentTimeLeft;

    protected LoseLevelMediatorBase(EventHolder eventHolder, LoseLevelRuntimeData dataModel)
    {
        m_eventHolder = eventHolder;
        m_dataModel = dataModel;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public LoseLevelRuntimeData DataModel => m_dataModel;

    public ILoseLevelViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel as ILoseLevelViewModel;

    public void SetUpController(ILoseLevelController controller) => m_controller = controller;

    public abstract void SetUpWindow();

    public virtual void DisplayWindowContent()
    {
        var level = m_dataModel.LevelDataModel;
        m_currentLevelNumber = level?.LevelNumber ?? 0;
        m_currentTimeLeft = level?.CurrentTime ?? 0f;
        m_controller?.InitializePairsCount(level?.TurnCount ?? 0, level?.PairCount ?? 0);
        m_controller?.InitializeCurrentModeView(m_dataModel.LevelModificationType ?? string.Empty);

        // Against the bot the level is lost to the bot unless the clock ran out first.
        var lostToBot = m_dataModel.IsBot && m_currentTimeLeft > 0f;
        m_controller?.SetHeaderText(m_dataModel.IsBot);
        if (m_viewModel?.Message is { } message)
        {
            var key = lostToBot ? LevelWindowTerms.BotLostText : LevelWindowTerms.GiveUpText;
            message.Text = LevelExitWarningMediator.BreakLines(LocalizedTerm.Get(key));
        }

        m_eventHolder.OnSetGamePaused(true, false);
    }

    public void OnCloseButtonClick()
    {
        m_eventHolder.OnSetGamePaused(false, false);
        var discard = m_dataModel.OnDiscardAction;
        m_dataModel.OnDiscardAction = null;
        discard?.Invoke();
        if (m_viewModel?.ThisWindow is { } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }
    }

    public virtual void ResetWindow()
    {
        m_dataModel.LevelDataModel = null;
        m_dataModel.OnDiscardAction = null;
        m_dataModel.TryCount = 0;
        m_dataModel.LevelModificationType = string.Empty;
        m_dataModel.IsBot = false;
    }

    /// <summary>The window's content fades in over a second of real time, as the game is paused under it.</summary>
    protected void AnimateWindowShow()
    {
        if (m_viewModel?.CanvasGroup is not { } group)
        {
            return;
        }

        group.Alpha = 0f;
        var view = m_viewModel.ThisWindow;
        if (view is null || !view.GameObject.ActiveInHierarchy)
        {
            group.Alpha = 1f;
            return;
        }

        var animation = ApplicationContainer.Instance?.m_utilityContainer.TransformAnimation ?? new BaseTransformAnimation();
        view.StartRoutine(animation.FadeRealtime(group, 1, ShowDuration, null));
    }

    /// <summary>The level's shown number, for the window's texts.</summary>
    protected string LevelNumberText => (m_currentLevelNumber + 1).ToString(CultureInfo.InvariantCulture);
}
