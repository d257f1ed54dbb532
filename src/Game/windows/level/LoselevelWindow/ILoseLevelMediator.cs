namespace Lanternmoor.Game;

/// <summary>What the lose window's view asks of the mediator it picked.</summary>
public interface ILoseLevelMediator : IMediator
{
    void SetUpController(ILoseLevelController controller);

    /// <summary>Once, after the view is made.</summary>
    void SetUpWindow();

    /// <summary>On every show.</summary>
    void DisplayWindowContent();

    /// <summary>Starts the advertisement that continues the level.</summary>
    void OnShowAdsButtonClick();

    /// <summary>Declines: the level ends as lost.</summary>
    void OnCloseButtonClick();

    /// <summary>Continues the level for the price in crystals.</summary>
    void OnShopButtonClick();

    void ResetWindow();
}
