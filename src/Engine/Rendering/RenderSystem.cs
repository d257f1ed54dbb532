namespace Lanternmoor.Engine;

/// <summary>
/// Draws a frame: first every camera in ascending depth with the world renderers it sees (sorted by
/// sorting layer, order, depth and enabling order) and the camera-mode canvases that use it, then the
/// screen-space canvases by sorting order, then the picture cursor. Without a camera the world is drawn
/// by an implicit one at the origin (orthographic size 5). Keeps what was drawn for which object in
/// <see cref="LastFrame"/>, in drawing order, for tests and for tapping things by name.
/// </summary>
public sealed class RenderSystem
{
    private static readonly Comparison<Renderer> s_byDrawOrder = CompareRenderers;
    private static readonly Comparison<Camera> s_byDepth = static (a, b) => a.Depth.CompareTo(b.Depth);

    private readonly World m_world;
    private readonly List<Renderer> m_renderers = new();
    private readonly List<Renderer> m_sorted = new();
    private readonly List<Camera> m_cameras = new();
    private readonly List<Camera> m_sortedCameras = new();
    private readonly DrawContext m_context = new();
    private List<DrawRecord> m_last = new();
    private long m_sequence;
    private bool m_renderersChanged;

    public RenderSystem(World world)
    {
        m_world = world;
    }

    /// <summary>Clear colour when there is no camera.</summary>
    public Color ClearColor { get; set; } = new(0.09f, 0.08f, 0.12f);

    /// <summary>What the last frame drew, in drawing order (engine screen pixels, y up).</summary>
    public IReadOnlyList<DrawRecord> LastFrame => m_last;

    /// <summary>Frames drawn.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>The main camera: the enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in m_cameras)
            {
                if (c.GameObject.Tag == Camera.MainCameraTag)
                {
                    return c;
                }
            }

            return m_cameras.Count > 0 ? m_cameras[0] : null;
        }
    }

    /// <summary>Enabled cameras.</summary>
    public IReadOnlyList<Camera> Cameras => m_cameras;

    /// <summary>Hooks the UI layer and the cursor add: drawn after the world for a camera, and after everything.</summary>
    internal Action<DrawContext, Camera?>? DrawCameraCanvases { get; set; }

    internal Action<DrawContext>? DrawOverlay { get; set; }

    internal Action<DrawContext>? DrawCursor { get; set; }

    /// <summary>Runs before any drawing each frame (canvases apply the screen size and layouts).</summary>
    internal Action? BeforeDraw { get; set; }

    public void Draw(IRenderBackend backend)
    {
        var t = FrameSections.Begin();
        BeforeDraw?.Invoke();
        t = FrameSections.Next("draw: before (layout)", t);
        var main = MainCamera;
        backend.BeginFrame(main?.BackgroundColor ?? ClearColor);
        t = FrameSections.Next("draw: backend begin (uploads)", t);
        m_context.Begin(backend);

        SortRenderers();
        m_sortedCameras.Clear();
        m_sortedCameras.AddRange(m_cameras);
        m_sortedCameras.Sort(s_byDepth);
        if (m_sortedCameras.Count == 0)
        {
            m_context.View = DefaultView(backend);
            DrawWorld(null);
            DrawCameraCanvases?.Invoke(m_context, null);
        }
        else
        {
            foreach (var camera in m_sortedCameras)
            {
                m_context.View = camera.WorldToScreenMatrix;
                m_context.Camera = camera;
                DrawWorld(camera);
                DrawCameraCanvases?.Invoke(m_context, camera);
            }
        }

        m_context.View = Matrix4x4.Identity;
        m_context.Camera = null;
        DrawOverlay?.Invoke(m_context);
        DrawCursor?.Invoke(m_context);
        m_context.End();
        t = FrameSections.Next("draw: world and canvases", t);
        backend.EndFrame();
        FrameSections.End("draw: backend end (flush, swap)", t);
        m_last.Clear();
        m_last.AddRange(m_context.Records);
        FramesDrawn++;
    }

    internal void Add(Renderer renderer)
    {
        renderer.Sequence = ++m_sequence;
        m_renderers.Add(renderer);
        m_renderersChanged = true;
    }

    internal void Remove(Renderer renderer)
    {
        if (m_renderers.Remove(renderer))
        {
            m_renderersChanged = true;
        }
    }

    internal void AddCamera(Camera camera)
    {
        if (!m_cameras.Contains(camera))
        {
            m_cameras.Add(camera);
        }
    }

    internal void RemoveCamera(Camera camera) => m_cameras.Remove(camera);

    // The renderers in drawing order. The order is total (the enabling order settles ties), so a frame whose renderers
    // are all still in last frame's order keeps it without sorting again; most frames move nothing across another.
    private void SortRenderers()
    {
        if (m_renderersChanged)
        {
            m_sorted.Clear();
            m_sorted.AddRange(m_renderers);
            m_renderersChanged = false;
        }

        var ordered = true;
        for (var i = 0; i < m_sorted.Count; i++)
        {
            var r = m_sorted[i];
            r.SortDepth = r.Transform.LocalToWorld.M43;
            ordered = ordered && (i == 0 || CompareRenderers(m_sorted[i - 1], r) < 0);
        }

        if (!ordered)
        {
            m_sorted.Sort(s_byDrawOrder);
        }
    }

    private static int CompareRenderers(Renderer a, Renderer b)
    {
        var c = a.SortingLayerOrder.CompareTo(b.SortingLayerOrder);
        if (c != 0)
        {
            return c;
        }

        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0)
        {
            return c;
        }

        c = b.SortDepth.CompareTo(a.SortDepth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    private Matrix4x4 DefaultView(IRenderBackend backend)
    {
        var ppu = backend.Height / 10f;
        return Matrix4x4.CreateScale(ppu, ppu, 1f) * Matrix4x4.CreateTranslation(backend.Width / 2f, backend.Height / 2f, 0f);
    }

    private void DrawWorld(Camera? camera)
    {
        foreach (var renderer in m_sorted)
        {
            if (camera is not null && (camera.CullingMask & (1 << (renderer.GameObject.Layer & 31))) == 0)
            {
                continue;
            }

            try
            {
                renderer.Draw(m_context);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"[Render] {renderer.GetType().Name} on '{renderer.GameObject.Name}'");
            }
        }
    }
}
