namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the core-loop windows; the window manager writes them before each show.</summary>
public class InfoLoopDataModel : IDataModel
{
    public bool IsShowSbMenu { get; set; }
}
