namespace Lanternmoor.Engine;

/// <summary>Collects the renderers of the loaded scenes and draws them in order.</summary>
public sealed class RenderSystem
{
    private readonly World m_world;
    private readonly List<Renderer> m_renderers = new();
    private readonly List<(Renderer Renderer, int Index)> m_sorted = new();

    public RenderSystem(World world)
    {
        m_world = world;
    }

    public Color ClearColor { get; set; } = new(0.09f, 0.08f, 0.12f);

    public void Draw(IRenderBackend backend)
    {
        backend.BeginFrame(ClearColor);
        m_renderers.Clear();
        foreach (var scene in m_world.Scenes.AllScenesWithObjects())
        {
            foreach (var root in scene.RootObjects)
            {
                Collect(root);
            }
        }

        m_sorted.Clear();
        for (var i = 0; i < m_renderers.Count; i++)
        {
            m_sorted.Add((m_renderers[i], i));
        }

        m_sorted.Sort(static (a, b) =>
        {
            var byOrder = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
            if (byOrder != 0)
            {
                return byOrder;
            }

            var byDepth = b.Renderer.Transform.Position.Z.CompareTo(a.Renderer.Transform.Position.Z);
            return byDepth != 0 ? byDepth : a.Index.CompareTo(b.Index);
        });

        foreach (var (renderer, _) in m_sorted)
        {
            try
            {
                renderer.Draw(backend);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"[Render] {renderer.GetType().Name} on '{renderer.GameObject.Name}'");
            }
        }

        backend.EndFrame();
    }

    private void Collect(GameObject go)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in go.Components)
        {
            if (c is Renderer r && r.IsActiveAndEnabled)
            {
                m_renderers.Add(r);
            }
        }

        foreach (var child in go.Transform.Children)
        {
            Collect(child.GameObject);
        }
    }
}
