namespace Lanternmoor.Game.Legacy;

/// <summary>
/// What the builders of the associations and series levels share beyond the builder base: the extras of a field of
/// association elements. These kinds have no groups for crystals to hide under, so crystals lie at random places
/// behind every element; bombs lie among the elements and leaves in front of them.
/// </summary>
public abstract class AssociationsFieldBuilder : LevelHOBuilder
{
    protected AssociationsFieldBuilder(LevelBuilderScreen screen, RandomSource? random = null)
        : base(screen, random)
    {
    }

    // Crystals lie behind every element (this kind has no groups to hide them under); bombs among the elements; leaves in front.
    protected void BuildExtras(int count)
    {
        var model = m_currentModel;
        if (model.CristalCount > 0)
        {
            BuildCristalRandom(model.CristalCount, m_commonTemplate!, m_itemsParent, 0.2f, 0.45f, false);
            Report.CristalsAsked += model.CristalCount;
            Report.CristalsBuilt += model.CristalCount;
        }

        if (model.CountOfBombs >= 1)
        {
            BuildBombs(m_bombSprite, m_commonTemplate!, m_itemsParent, ElementType.Bomb, model.CountOfBombs, m_stepZ * model.FakeCount, m_stepZ * count, false, new Vector3(0.7f, 0.7f, 0f));
        }

        if (model.CountOfLeaves >= 1)
        {
            BuildLeaves(m_leavesTemplate!, m_itemsParent, model.CountOfLeaves, m_stepZ * (count + 5), LeafScale);
        }
    }
}
