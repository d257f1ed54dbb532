namespace Lanternmoor.Game;

/// <summary>References to the cycled level-complete window's controls, set by its template.</summary>
public class CycledLevelCompleteWindowViewModel : LevelCompleteWindowViewModel, ICycledLevelCompleteWindowViewModel
{
    public GameObject? m_cupsHolder;
    public CupsLevelCompleteModel? m_cupsModel;

    public GameObject? CupsHolder => m_cupsHolder;

    public CupsLevelCompleteModel? CupsModel => m_cupsModel;
}
