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

    /// <summary>
    /// The press did all a bomb does. A quick click brings its release in the same frame, before the bomb has
    /// gone: it must not pick the bomb up as an item nor count as a second tap for a running lesson.
    /// </summary>
    public override void OnItemMouseUp()
    {
    }
}
