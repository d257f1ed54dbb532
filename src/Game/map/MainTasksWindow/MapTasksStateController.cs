namespace Lanternmoor.Game;

/// <summary>The tasks page opened from the map: one button that takes the player to the star-building scene and its tasks.</summary>
public class MapTasksStateController : SbTabState
{
    public Button? m_sbButton;

    public override void InitializeState() => OnClick(m_sbButton, OnSbButtonClick);

    public void OnSbButtonClick()
    {
        if (Services?.Events is not { } e)
        {
            return;
        }

        e.IngamePanelElementsMove(false);
        e.OnLoadSBSceneFromMap(true);
        e.OnCloseMainTasksWindowAnimated(false);
    }
}
