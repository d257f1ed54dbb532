namespace Lanternmoor.Game;

/// <summary>A key with sprite names that are looked up in sprite atlases at run time (the tool sprites of the transformation level).</summary>
[Serializable]
public sealed class RentimeLoadedSpriteListNode
{
    private string m_key;
    private List<Sprite> m_value = new();
    private List<string> m_valueName;

    public RentimeLoadedSpriteListNode(string key, List<string>? names = null)
    {
        m_key = key;
        m_valueName = names ?? new List<string>();
    }

    public string Key => m_key;

    public List<Sprite> Value => m_value;

    public List<string> ValueNames => m_valueName;

    /// <summary>Keeps the given list itself, so later changes to it are seen by the next <see cref="LoadSprites"/>.</summary>
    public void SetNames(List<string> names) => m_valueName = names;

    /// <summary>
    /// Replaces the sprites by those the names find, in name order, each from the first atlas that has it.
    /// Missing and repeated sprites are skipped and reported in the log only.
    /// </summary>
    public void LoadSprites(IReadOnlyList<SpriteAtlas> atlasList)
    {
        m_value = new List<Sprite>();
        foreach (var name in m_valueName)
        {
            Sprite? found = null;
            for (var i = 0; i < atlasList.Count && found is null; i++)
            {
                if (atlasList[i].Contains(name))
                {
                    found = atlasList[i].GetSprite(name);
                }
            }

            if (found is null)
            {
                Log.Error(name + " not found");
            }
            else if (m_value.Contains(found))
            {
                Log.Error(found.Name + " already exists");
            }
            else
            {
                m_value.Add(found);
            }
        }
    }
}
