namespace Lanternmoor.Game;

/// <summary>
/// One atlas of code-drawn pictures: its recipe is recorded with the picture library under its path on the first
/// call that needs it (later calls do nothing, from any thread; nothing is painted until the atlas is first loaded),
/// and its pictures are found by name. An art class keeps one and answers its own <c>Register</c> and lookups with it.
/// </summary>
public sealed class DrawnAtlas
{
    private readonly Once m_registered = new();
    private readonly Action m_register;

    /// <summary>An atlas packed at its design size from <paramref name="pictures"/>.</summary>
    public DrawnAtlas(string path, Func<IReadOnlyList<AtlasPicture>> pictures)
        : this(path, () => PictureLibrary.RegisterAtlas(path, () => AtlasPacker.Build(path, pictures())))
    {
    }

    private DrawnAtlas(string path, Action register)
    {
        Path = path;
        m_register = register;
    }

    /// <summary>The path the atlas is registered and loaded under.</summary>
    public string Path { get; }

    /// <summary>
    /// An atlas of painted recipes, packed at the scale the screen asks for (<see cref="InterfaceAtlases.RegisterRecipes"/>);
    /// <paramref name="first"/> runs before it is recorded, once (the atlases its recipes draw on).
    /// </summary>
    public static DrawnAtlas OfRecipes(string path, Func<IEnumerable<PictureRecipe>> recipes, Action? first = null) =>
        new(path, () =>
        {
            first?.Invoke();
            InterfaceAtlases.RegisterRecipes(path, recipes);
        });

    /// <summary>Records the atlas with the picture library; later calls do nothing.</summary>
    public void Register() => m_registered.Run(m_register);

    /// <summary>The atlas, painted on first use; none when it cannot be built.</summary>
    public SpriteAtlas? Load()
    {
        Register();
        return PictureLibrary.LoadAtlas(Path);
    }

    /// <summary>A picture of the atlas by name; none when the atlas holds none of that name.</summary>
    public Sprite? Piece(string name) => Load()?.GetSprite(name);

    /// <summary>The pictures of the names in order, <paramref name="missing"/> standing in for a name the atlas lacks (left out when none is given).</summary>
    public List<Sprite> Pieces(IEnumerable<string> names, Sprite? missing = null)
    {
        var atlas = Load();
        var sprites = new List<Sprite>();
        foreach (var name in names)
        {
            if ((atlas?.GetSprite(name) ?? missing) is { } sprite)
            {
                sprites.Add(sprite);
            }
        }

        return sprites;
    }
}
