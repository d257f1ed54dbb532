namespace Lanternmoor.Game;

/// <summary>The lose window's mediator of the advertisement experiment: its content fades in once, when the window is made.</summary>
public class ExperimentalAdLoseLevelMediator : LoseLevelMediatorBase
{
    public ExperimentalAdLoseLevelMediator(EventHolder eventHolder, LoseLevelRuntimeData dataModel)
        : base(eventHolder, dataModel)
    {
    }

    public override void SetUpWindow() => AnimateWindowShow();
}
