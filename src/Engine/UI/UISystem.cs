namespace Lanternmoor.Engine;

/// <summary>
/// The canvases of a world: places root canvases for the screen, rebuilds their layouts, draws them in
/// order and answers hit tests in the same order (front first). One per world, made on first use; it
/// hooks itself into the world's <see cref="RenderSystem"/>. Layouts are rebuilt only after something they read
/// changed (<see cref="World.LayoutVersion"/>). A hit test reuses the elements that take hits while nothing but
/// positions changed (what takes hits depends on activity, components and settings, which bump the layout version
/// too; snow drifting over a level moves elements every frame), works out their masks' clips again once anything
/// moved, and under a still pointer reuses the hits themselves while nothing changed (<see cref="World.InterfaceVersion"/>).
/// </summary>
public sealed class UISystem
{
    private static readonly Comparison<Canvas> s_byOrder = static (a, b) =>
    {
        var c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.InstanceId.CompareTo(b.InstanceId);
    };

    private readonly World m_world;
    private readonly List<Canvas> m_canvases = new();
    private readonly List<Canvas> m_units = new();
    private readonly List<(Graphic Graphic, int Clip, Camera? Camera)> m_hitCandidates = new();
    private readonly List<(int Parent, RectMask Mask, Camera? Camera)> m_hitMasks = new();
    private readonly List<(Rect Clip, bool Clipped)> m_hitClips = new();
    private readonly List<RaycastResult> m_lastHits = new();
    private int m_laidOutAt = -1;
    private int m_unitsAt = -1;
    private int m_candidatesAt = -1;
    private int m_clipsAt = -1;
    private (int Width, int Height) m_candidatesScreen;
    private bool m_candidatesArePlain;
    private int m_lastHitsAt = -1;
    private Vector2 m_lastHitsPoint;

    private UISystem(World world)
    {
        m_world = world;
        if (world.GetService<RenderSystem>() is { } render)
        {
            render.BeforeDraw += Prepare;
            render.DrawCameraCanvases += DrawCameraCanvases;
            render.DrawOverlay += DrawOverlay;
        }
    }

    /// <summary>Enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => m_canvases;

    /// <summary>The UI system of a world.</summary>
    public static UISystem For(World world) => world.GetOrAddService(static w => new UISystem(w));

    /// <summary>
    /// Places every root canvas for the current screen and rebuilds every layout that may have changed since the
    /// last time; idempotent. A rebuild that changed nothing marks the layouts settled until the next change.
    /// </summary>
    public void Prepare()
    {
        var w = m_world.Screen.Width;
        var h = m_world.Screen.Height;
        for (var i = 0; i < m_canvases.Count; i++)
        {
            var c = m_canvases[i];
            if (c.IsRootCanvas)
            {
                c.ApplyScreen(w, h);
            }
        }

        var before = m_world.LayoutVersion;
        if (before == m_laidOutAt)
        {
            return;
        }

        for (var i = 0; i < m_canvases.Count; i++)
        {
            var c = m_canvases[i];
            if (c.IsRootCanvas && c.Transform is RectTransform rt)
            {
                LayoutRebuilder.Rebuild(rt);
            }
        }

        // What a rebuild moved may move more on the next pass: only a pass that moved nothing settles the layouts.
        if (m_world.LayoutVersion == before)
        {
            m_laidOutAt = before;
        }
    }

    /// <summary>
    /// Every UI graphic under a screen point that takes hits, front-most first. A canvas group that does not
    /// block raycasts, a disabled graphic or a mask that clips the point away excludes a graphic.
    /// </summary>
    public void Raycast(Vector2 screen, List<RaycastResult> results)
    {
        Prepare();
        var version = m_world.InterfaceVersion;
        var size = (m_world.Screen.Width, m_world.Screen.Height);
        if (m_world.LayoutVersion != m_candidatesAt || size != m_candidatesScreen)
        {
            CollectCandidates();
            m_candidatesAt = m_world.LayoutVersion;
            m_candidatesScreen = size;
            m_clipsAt = -1;
            m_lastHitsAt = -1;
        }

        if (version != m_clipsAt)
        {
            PlaceClips();
            m_clipsAt = version;
        }

        // Under a still pointer over an interface that did not change, the hits are the last ones (unless an element
        // decides its own hits, which may change with anything).
        if (m_candidatesArePlain && m_lastHitsAt == version && m_lastHitsPoint == screen)
        {
            results.AddRange(m_lastHits);
            return;
        }

        var first = results.Count;
        HitCandidates(screen, results);
        m_lastHits.Clear();
        for (var i = first; i < results.Count; i++)
        {
            m_lastHits.Add(results[i]);
        }

        m_lastHitsAt = version;
        m_lastHitsPoint = screen;
    }

    private void CollectCandidates()
    {
        CollectUnits();
        m_hitCandidates.Clear();
        m_hitMasks.Clear();
        for (var i = 0; i < m_units.Count; i++)
        {
            var unit = m_units[i];
            var camera = unit.EventCamera;
            if (unit.RootCanvas.RenderMode == CanvasRenderMode.ScreenSpaceCamera && camera is null)
            {
                continue;
            }

            CollectHits(unit.Transform, true, camera, -1, true);
        }

        m_candidatesArePlain = true;
        for (var i = 0; i < m_hitCandidates.Count; i++)
        {
            m_candidatesArePlain &= m_hitCandidates[i].Graphic.HitsItsRectangle;
        }
    }

    private void HitCandidates(Vector2 screen, List<RaycastResult> results)
    {
        // Camera canvases draw before overlays, so overlays come first in the front-to-back list.
        for (var i = m_hitCandidates.Count - 1; i >= 0; i--)
        {
            var (g, mask, camera) = m_hitCandidates[i];
            if (mask >= 0 && m_hitClips[mask] is { Clipped: true } clip && !clip.Clip.Contains(screen))
            {
                continue;
            }

            if (!g.HitTest(screen, camera))
            {
                continue;
            }

            var world = camera is null ? new Vector3(screen, 0) : camera.ScreenToWorldPoint(new Vector3(screen, 0));
            results.Add(new RaycastResult(g.GameObject, g, null, screen, world));
        }
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!m_canvases.Contains(canvas))
        {
            m_canvases.Add(canvas);
            m_world.NoteInterfaceChange();
        }
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        if (m_canvases.Remove(canvas))
        {
            m_world.NoteInterfaceChange();
        }
    }

    private void CollectUnits()
    {
        if (m_unitsAt == m_world.LayoutVersion)
        {
            return;
        }

        m_unitsAt = m_world.LayoutVersion;
        m_units.Clear();
        for (var i = 0; i < m_canvases.Count; i++)
        {
            var c = m_canvases[i];
            if (c.IsSortingUnit && c.GameObject.ActiveInHierarchy)
            {
                m_units.Add(c);
            }
        }

        // Camera canvases first (they draw with their camera's world), then overlays by order.
        m_units.Sort(static (a, b) =>
        {
            var ma = a.RootCanvas.RenderMode == CanvasRenderMode.ScreenSpaceCamera ? 0 : 1;
            var mb = b.RootCanvas.RenderMode == CanvasRenderMode.ScreenSpaceCamera ? 0 : 1;
            return ma != mb ? ma.CompareTo(mb) : s_byOrder(a, b);
        });
    }

    private void DrawCameraCanvases(DrawContext context, Camera? camera)
    {
        if (camera is null)
        {
            return;
        }

        CollectUnits();
        var main = Camera.Main;
        var saved = context.View;
        for (var i = 0; i < m_units.Count; i++)
        {
            var unit = m_units[i];
            var root = unit.RootCanvas;
            if (root.RenderMode != CanvasRenderMode.ScreenSpaceCamera || (root.WorldCamera ?? main) != camera)
            {
                continue;
            }

            DrawUnit(context, unit);
        }

        context.View = saved;
    }

    private void DrawOverlay(DrawContext context)
    {
        CollectUnits();
        for (var i = 0; i < m_units.Count; i++)
        {
            var unit = m_units[i];
            if (unit.RootCanvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
            {
                context.View = Matrix4x4.Identity;
                DrawUnit(context, unit);
            }
        }
    }

    private void DrawUnit(DrawContext context, Canvas unit) => unit.DrawPlan.Draw(context, unit.Transform, m_world.LayoutVersion);

    /// <summary>
    /// Whether moving the object can change what a hit test finds: it has a graphic that takes hits (enabled or not,
    /// the other hit settings aside, since those tell of their own changes) or a mask that clips them.
    /// </summary>
    internal static bool MovesHits(GameObject go)
    {
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectMask or Graphic { RaycastTarget: true })
            {
                return true;
            }
        }

        return false;
    }

    // The elements that take hits under a node, each with the innermost mask above it (an index into the masks, each
    // of which knows the mask above it; -1 for none). A node's mask clips its children, not its own graphics.
    private void CollectHits(Transform node, bool unitRoot, Camera? camera, int clip, bool blocks)
    {
        var go = node.GameObject;

        // An element destroyed during a frame stays until the frame's end, but a press of the next frame's input
        // step must not land on it (a window closed between frames, its press shield with it).
        if (!go.ActiveSelf || go.IsPendingDestroy)
        {
            return;
        }

        var components = go.ComponentList;
        RectMask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: true, OverrideSorting: true } when !unitRoot:
                    return;
                case CanvasGroup { Enabled: true } group:
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case RectMask { Enabled: true } m:
                    mask = m;
                    break;
            }
        }

        if (blocks)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true, RaycastTarget: true } graphic && graphic.Transform is RectTransform)
                {
                    m_hitCandidates.Add((graphic, clip, camera));
                }
            }
        }

        if (mask is not null)
        {
            m_hitMasks.Add((clip, mask, camera));
            clip = m_hitMasks.Count - 1;
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            CollectHits(children[i], false, camera, clip, blocks);
        }
    }

    // Each mask's clip on the screen where the elements are now: its own rectangle cut to the clip of the mask above
    // (masks come after the masks above them).
    private void PlaceClips()
    {
        m_hitClips.Clear();
        var screen = new Rect(0, 0, m_world.Screen.Width, m_world.Screen.Height);
        for (var i = 0; i < m_hitMasks.Count; i++)
        {
            var (parent, mask, camera) = m_hitMasks[i];
            var outer = parent >= 0 ? m_hitClips[parent].Clip : screen;
            var r = mask.ScreenClip(camera is null ? Matrix4x4.Identity : camera.WorldToScreenMatrix);
            var clip = Rect.MinMax(MathF.Max(outer.XMin, r.XMin), MathF.Max(outer.YMin, r.YMin), MathF.Min(outer.XMax, r.XMax), MathF.Min(outer.YMax, r.YMax));
            if (clip.Width < 0 || clip.Height < 0)
            {
                clip = new Rect(clip.X, clip.Y, 0, 0);
            }

            var clipped = clip.Width < screen.Width || clip.Height < screen.Height || clip.X > 0 || clip.Y > 0;
            m_hitClips.Add((clip, clipped));
        }
    }
}
