namespace Lanternmoor.Game;

/// <summary>One preset flight of a flying reward item: the points of its path, the first being its start.</summary>
public sealed class AnimationPathPreset
{
    public List<Transform> m_pathPreset = new();

    public AnimationPathPreset()
    {
    }

    public AnimationPathPreset(IEnumerable<Transform> points)
    {
        m_pathPreset.AddRange(points);
    }

    public List<Transform> PathPreset => m_pathPreset;
}
