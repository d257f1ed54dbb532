namespace Lanternmoor.Game;

/// <summary>
/// An interface atlas painted at the interface's scale from a list of pictures, recorded with the picture library
/// once per process on first use; its pictures are read by name.
/// </summary>
public sealed class ScaledAtlas
{
    private readonly Once m_registered = new();
    private readonly string m_path;
    private readonly Func<IReadOnlyList<AtlasPicture>> m_pictures;

    public ScaledAtlas(string path, Func<IReadOnlyList<AtlasPicture>> pictures)
    {
        m_path = path;
        m_pictures = pictures;
    }

    /// <summary>Records the atlas with the picture library; later calls do nothing.</summary>
    public void Register()
    {
        using var once = m_registered.Enter();
        if (once.First)
        {
            PictureLibrary.RegisterScaledAtlas(m_path, scale => AtlasPacker.Build(m_path, m_pictures(), scale));
        }
    }

    /// <summary>A picture by name; null when the atlas does not hold it.</summary>
    public Sprite? Piece(string name)
    {
        Register();
        return PictureLibrary.LoadAtlas(m_path)?.GetSprite(name);
    }
}
