namespace Lanternmoor.Game;

/// <summary>
/// Keeps a location's pictures packed until the camera comes near them. A location's ground strips, stages and rubble
/// wait packed; each frame, the shown ones whose picture lies within <see cref="Margin"/> of the camera's view and is
/// packed are unpacked on a worker and handed to the GPU, so they are there before the camera shows them. One that
/// stays near without being drawn is parked again by the backend after a while: it is asked for again only once the
/// camera moves or it comes near anew, so a still camera does not pack and unpack it over and over.
/// </summary>
public sealed class PicturesAheadOfCamera : Component
{
    /// <summary>How far beyond the camera's view, in world units, a picture is handed to the GPU: more than a fling moves in the few frames of an unpacking.</summary>
    public const float Margin = 2.5f;

    private readonly HashSet<SpriteRenderer> m_near = new();
    private readonly Dictionary<Texture, Task> m_asked = new();
    private readonly List<string> m_names = new();
    private readonly List<Texture> m_textures = new();
    private Func<Camera?>? m_camera;
    private string m_atlasPath = string.Empty;
    private SpriteRenderer[]? m_renderers;
    private Dictionary<Texture, string>? m_atlasNames;
    private Rect m_lastView;

    /// <summary>The camera whose view is followed and the atlas the location's pictures belong to.</summary>
    public void Construct(Func<Camera?> camera, string atlasPath)
    {
        m_camera = camera;
        m_atlasPath = atlasPath;
    }

    /// <summary>The world rectangle within which pictures are handed over ahead for a camera showing <paramref name="view"/>.</summary>
    public static Rect Near(Rect view) => new(view.X - Margin, view.Y - Margin, view.Width + (2 * Margin), view.Height + (2 * Margin));

    /// <summary>The pictures asked for ahead so far whose unpacking is still under way.</summary>
    public int Unpacking => m_asked.Count(a => !a.Value.IsCompleted);

    protected override void Update() => Look();

    /// <summary>Asks for the packed pictures near the camera's view; the frame's update calls it.</summary>
    public void Look()
    {
        if (m_camera?.Invoke() is not { } camera || !camera.GameObject.ActiveInHierarchy)
        {
            return;
        }

        var view = camera.WorldView;
        var moved = view != m_lastView;
        m_lastView = view;
        var near = Near(view);
        m_renderers ??= GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).ToArray();
        if (m_atlasNames is null)
        {
            // A renderer holds its own copy of the atlas's sprite: the atlas knows a texture by the picture's own name.
            m_atlasNames = new Dictionary<Texture, string>();
            foreach (var picture in PictureLibrary.LoadAtlas(m_atlasPath)?.Sprites ?? [])
            {
                m_atlasNames.TryAdd(picture.Texture, picture.Name);
            }
        }

        m_names.Clear();
        m_textures.Clear();
        foreach (var renderer in m_renderers)
        {
            if (renderer.Sprite is not { } sprite || !renderer.GameObject.ActiveInHierarchy || !near.Overlaps(renderer.Bounds))
            {
                m_near.Remove(renderer);
                continue;
            }

            var cameNear = m_near.Add(renderer);
            var texture = sprite.Texture;
            if (!texture.IsParked || !(cameNear || moved) || (m_asked.TryGetValue(texture, out var asked) && !asked.IsCompleted) || !m_atlasNames.TryGetValue(texture, out var name))
            {
                continue;
            }

            m_names.Add(name);
            m_textures.Add(texture);
        }

        if (m_names.Count > 0)
        {
            var warm = PictureLibrary.WarmPictures(m_atlasPath, m_names.ToArray());
            foreach (var texture in m_textures)
            {
                m_asked[texture] = warm;
            }
        }
    }
}
