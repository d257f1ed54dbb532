namespace Lanternmoor.Game;

/// <summary>The cups of a cups level's preview: the holder shows; the cups themselves stay hidden.</summary>
public sealed class CupLevelPreviewController
{
    private readonly GameObject? m_cupsHolder;
    private readonly List<GameObject> m_cupsObjects;

    public CupLevelPreviewController(GameObject? cupsHolder, IEnumerable<GameObject> cupsObjects)
    {
        m_cupsHolder = cupsHolder;
        m_cupsObjects = new List<GameObject>(cupsObjects ?? Array.Empty<GameObject>());
    }

    public void InitializeView() => m_cupsHolder?.SetActive(true);

    public void EnableCurrentCups(LevelModel? levelModel, int levelNumber)
    {
        foreach (var cup in m_cupsObjects)
        {
            cup.SetActive(false);
        }
    }
}
