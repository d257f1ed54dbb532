namespace Lanternmoor.Game.Legacy;

/// <summary>Makes first-generation levels from their templates through the level scene's container, so each is injected before it wakes.</summary>
public sealed class LegacyTemplateSpawner : ILevelTemplateSpawner
{
    private readonly DiContainer m_container;

    public LegacyTemplateSpawner(DiContainer container)
    {
        m_container = container ?? throw new ArgumentNullException(nameof(container));
    }

    public LevelBase? Spawn(string template, Transform parent)
    {
        var go = m_container.InstantiateTemplate(template, parent);
        if (go is null)
        {
            return null;
        }

        var level = go.GetComponent<LevelBase>();
        if (level is null)
        {
            GameObject.Destroy(go);
        }

        return level;
    }
}
