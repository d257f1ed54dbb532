namespace Lanternmoor.Game;

/// <summary>A season card that carries the final-story tutorial's arrow, which points at its enter button while that tutorial asks for it.</summary>
public abstract class TutorialArrowSeasonElement : SeasonElement
{
    public GameObject? m_tutotialArow;

    public void ActivArrowTutorial(bool isActive) => Show(m_tutotialArow, isActive);
}
