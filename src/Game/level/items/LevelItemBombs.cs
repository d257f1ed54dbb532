namespace Lanternmoor.Game;

/// <summary>
/// A bomb lying in the heap. Its press takes effect even on a locked or unclickable item: it drops every
/// selection and drag and hands itself to the bomb service, which scatters the heap on the next frame.
/// </summary>
public class LevelItemBombs : LevelItem
{
    public override void OnItemMouseDown()
    {
        m_clickItemService?.ActiveBomb(this);
        PlaySound("ho/bomb_explode");
    }
}
