namespace Lanternmoor.Game;

/// <summary>The data source window's controls: header, message, and the local and cloud buttons.</summary>
public class DataSourceSelectionViewModel : IViewModel
{
    public Label? HeaderText { get; set; }

    public Label? MessageText { get; set; }

    public Button? LocalSourceButton { get; set; }

    public Button? CloudSourceButton { get; set; }

    /// <summary>The corner close button (also the back key): leaves without a choice.</summary>
    public Button? CloseButton { get; set; }

    public BaseWindow ThisWindow { get; set; } = null!;
}
