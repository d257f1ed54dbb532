namespace Lanternmoor.Game.Legacy;

/// <summary>
/// One recipe of an associations level: an item by key, and for a product the two items that combine into it. A
/// base item (generation 1) has no components; a product's components name further recipes of the same table, down to
/// base items. The picture is found by the key when the level starts.
/// </summary>
public sealed class AssociationsElementModel
{
    public string m_key;
    public Sprite? m_sprite;
    public List<string> m_components;
    public int m_generation = 1;

    /// <summary>A base item of generation 1.</summary>
    public AssociationsElementModel(string key, Sprite? sprite = null)
    {
        m_key = key ?? throw new ArgumentNullException(nameof(key));
        m_sprite = sprite;
        m_components = new List<string>();
    }

    /// <summary>A product of <paramref name="component1"/> and <paramref name="component2"/>, of generation 2, 3 or 4.</summary>
    public AssociationsElementModel(string key, string component1, string component2, int generation, Sprite? sprite = null)
    {
        m_key = key ?? throw new ArgumentNullException(nameof(key));
        m_components = new List<string> { component1, component2 };
        m_generation = generation;
        m_sprite = sprite;
    }

    public string Key => m_key;

    public Sprite? Sprite => m_sprite;

    public List<string> Components => m_components;

    public int Generation => m_generation;

    public bool IsBase => m_components.Count == 0;

    public void SetSprite(Sprite? sprite) => m_sprite = sprite;

    public override string ToString() => IsBase ? m_key : m_key + " = " + string.Join(" + ", m_components);
}
