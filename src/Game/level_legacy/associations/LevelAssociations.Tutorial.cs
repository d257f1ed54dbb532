namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The associations lesson ("association_tutorial", due while the game state holds 0 under its name): the two
/// elements of the first slot's first pair stand apart in the middle of the field; the lesson shows the slot row,
/// then points at one element and the other, pausing the clocks while a step shows. When a step closes in a level
/// other than the very first, the first-entry help follows.
/// </summary>
public partial class LevelAssociations
{
    /// <summary>The two field elements the first slot's objective starts from: its deepest pair that is on the field.</summary>
    public (Associations_Element First, Associations_Element Second)? TutorialPair() =>
        m_currentObjectives.Count > 0 && m_currentObjectives[0] is { } key ? PairFor(key) : null;

    /// <summary>
    /// Two field elements that combine towards the objective <paramref name="objectiveKey"/>: its own components when
    /// both lie on the field, else those of the first part still to make, and so on down its tree; none when the
    /// tree has no such pair on the field.
    /// </summary>
    public (Associations_Element First, Associations_Element Second)? PairFor(string objectiveKey)
    {
        var recipe = RecipeOf(objectiveKey);
        for (var depth = 0; recipe is { IsBase: false } && depth < AssociationsBuilder.MAX_TREE_DEPTH; depth++)
        {
            var a = m_instants.FirstOrDefault(e => e.Key == recipe.Components[0] && !e.m_isMatchItem && !e.IsDestroyed);
            var b = m_instants.FirstOrDefault(e => e.Key == recipe.Components[1] && !ReferenceEquals(e, a) && !e.m_isMatchItem && !e.IsDestroyed);
            if (a is not null && b is not null)
            {
                return (a, b);
            }

            // The part not on the field is a product still to make: its own pair comes first.
            var missing = a is null ? recipe.Components[0] : recipe.Components[1];
            recipe = RecipeOf(missing);
        }

        return null;
    }

    private bool IsTutorialDue => StoredState.GetStateIntValue(GlobalConst.TUTORIAL_KEY_ASSOCIATION, 0) == 0;

    private void PrepareTutorial()
    {
        if (!IsTutorialDue || TutorialPair() is not { } pair)
        {
            return;
        }

        Place(pair.First, 3f, 0f);
        Place(pair.Second, -3f, 0f);

        // The lesson's box stands in the column at the right edge: no picture stays under it.
        LessonColumn.KeepFree(GameObject);
    }

    private void TutorialStep()
    {
        if (IsTutorialDue && TutorialPair() is not null)
        {
            Events.TutorialTriggered(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_ASSOCIATION, 0);
        }
    }

    private void SwitchTutorialObjects(string name, int index, bool isActive)
    {
        HoldClocksForLesson(isActive);

        if (name == GlobalConst.TUTORIAL_KEY_ASSOCIATION && isActive && index is 1 or 2 && TutorialPair() is { } pair)
        {
            var element = index == 1 ? pair.First : pair.Second;
            var list = new List<GameObject> { element.GameObject };
            Events.TutorialHighliteObjects(list);
            Events.TutorialHighliteObjectsByArrow(list, true);
        }

        if (!isActive && m_currentLevelModel is { LevelNumber: not 0 } model)
        {
            ShowHintHelp(model.Type);
        }
    }

    private static void Place(LevelItem item, float x, float y)
    {
        var at = item.Transform.LocalPosition;
        item.Transform.LocalPosition = new Vector3(x, y, at.Z);
    }
}
