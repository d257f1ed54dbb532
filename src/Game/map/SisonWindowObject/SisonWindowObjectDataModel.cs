namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the seasons window; the window manager writes them before each show.</summary>
public class SisonWindowObjectDataModel : IDataModel
{
    public IPanel? Panel { get; set; }

    public Action? OnWindowCloseButtonClick { get; set; }
}
