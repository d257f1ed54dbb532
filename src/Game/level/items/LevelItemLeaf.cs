namespace Lanternmoor.Game;

/// <summary>
/// A leaf that covers other items and is pushed from cell to cell of the leaf grid: a press frees its cell, a
/// release snaps it to the nearest free one. Leaves are never selected and make no pick or put sound.
/// </summary>
public class LevelItemLeaf : LevelItem
{
    public CellService? m_cellService;

    /// <summary>Half the leaf's world width (picture width at 100 pixels per unit times the scale).</summary>
    public float Whids => Sprite is { } sprite ? sprite.Rect.Width / 100f * Transform.LocalScale.X * 0.5f : 0f;

    [Inject]
    public void Construct(CellService cellService, TutorialLevelHandler tutorialLevelHandler)
    {
        m_cellService = cellService;
        m_tutorialLevelHandler = tutorialLevelHandler;
    }

    public override void OnItemMouseDown()
    {
        base.OnItemMouseDown();
        m_cellService?.SetEmptyCell(this);
    }

    public override void OnItemMouseUp()
    {
        m_clickItemService?.RemoveDrugItems(this);
        m_cellService?.SetCell(this);
        m_tutorialLevelHandler?.TutorialClickStep();
        PlaySound("ho/leaves_move_1");
    }
}
