namespace Lanternmoor.Game;

/// <summary>The cells each bomb of the match-three kind clears, one list per explosion.</summary>
public class MatchThreeBombExplosionMarkUpModel : MatchThreeMarckUpModel
{
    private List<List<int>> m_exploisonsMarkup = new();

    public MatchThreeBombExplosionMarkUpModel()
        : base(0, 0)
    {
    }

    public List<List<int>> ExplosionsMarkup { get => m_exploisonsMarkup; set => m_exploisonsMarkup = value; }
}
