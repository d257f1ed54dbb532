namespace Lanternmoor.Game;

/// <summary>The main tasks window's logic as its view calls it.</summary>
public interface IMainTasksMediator : IShowingClosingMediator
{
    void SetUpWindow();

    void CloseAllTabs();

    /// <summary>Leaves every page and opens the first one again.</summary>
    void ReloadWindow();

    void OnCloseButtonClick();

    void SetButtonsActivity(bool value);

    void SetNotificationImages();

    void CloseWindowWithAnimation(bool showPanel);

    void OnTasksButtonClick();

    void OnLeaderboardButtonClick();

    void OnAchievementsButtonClick();

    void OnStarsCounterClick();
}
