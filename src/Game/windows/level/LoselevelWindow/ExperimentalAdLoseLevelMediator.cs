namespace Lanternmoor.Game;

/// <summary>The lose window's mediator of the advertisement experiment: its content fades in once, when the window is made.</summary>
public class ExperimentalAdLoseLevelMediator : LoseLevelMediatorBase
{
    public ExperimentalAdLoseLevelMediator(EventHolder eventHolder, LoseLevelRuntimeData dataModel, GlobalConst? globalConst = null, DataBaseHolder? dataBaseHolder = null, FeatureConfigManager? featureConfigManager = null)
        : base(eventHolder, dataModel, globalConst, dataBaseHolder, featureConfigManager)
    {
    }

    public override void SetUpWindow() => AnimateWindowShow();
}
