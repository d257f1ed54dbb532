namespace Lanternmoor.Game;

/// <summary>What the level preview views and the bus events they subscribe ask of their mediator.</summary>
public interface ILevelPreviewMediator : IShowingClosingMediator
{
    void SetUpWindow();

    void OnOkButtonClick();

    void OnChooseBoostClick(NonConsumableLevelBoostType type);

    void OnEnergyButtonClick();

    void OnCrystalButtonClick();

    void OnCloseButtonClick();

    void OnModeButtonClick(int index);

    void OnModifierButtonClick(int index);

    void SwitchTutorialObjects(string name, int index, bool isActive);

    void UpdateInventory();

    void UpdateEnergyCount();

    void LoadLevel();

    void DoEnergyBarAnimation(Action onFinish, Button button);

    void AddNonConsumable(NonConsumableLevelBoostType type);

    void ShowTutorial();

    void CheckForUnlimitedBoosters(IUnlimPreLevelBoostModel model);

    void FinishEvent();

    void HandleNewEnergyValueAdd();

    /// <summary>The energy counter's own tap: the count and the time to the next unit take turns.</summary>
    void ToggleEnergyView();
}
