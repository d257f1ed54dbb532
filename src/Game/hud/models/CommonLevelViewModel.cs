using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The level panel's controls; so far the match counter and the wild-card animation's model.</summary>
[Serializable]
public class CommonLevelViewModel
{
    public Label? m_currentMatchesCount;
    public WildCardAnimationModel m_wildCardAnimationModel = new();
}
