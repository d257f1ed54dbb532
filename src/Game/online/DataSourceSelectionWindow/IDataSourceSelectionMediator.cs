namespace Lanternmoor.Game;

/// <summary>The logic of the data source window: the texts, the local choice (OK) and the cloud choice (Cancel).</summary>
public interface IDataSourceSelectionMediator : IShowingMediator
{
    void OnOkButtonClick();

    void OnCancelButtonClick();

    /// <summary>Leaves without a choice: neither action runs.</summary>
    void OnCloseButtonClick();
}
