namespace Lanternmoor.Game;

/// <summary>The lose window's regular mediator: its content fades in on every show.</summary>
public class RegularLoseLevelMediator : LoseLevelMediatorBase
{
    public RegularLoseLevelMediator(EventHolder eventHolder, LoseLevelRuntimeData dataModel, GlobalConst? globalConst = null, DataBaseHolder? dataBaseHolder = null, FeatureConfigManager? featureConfigManager = null)
        : base(eventHolder, dataModel, globalConst, dataBaseHolder, featureConfigManager)
    {
    }

    public override void SetUpWindow()
    {
    }

    public override void DisplayWindowContent()
    {
        AnimateWindowShow();
        base.DisplayWindowContent();
    }
}
