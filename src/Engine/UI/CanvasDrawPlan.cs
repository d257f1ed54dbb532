namespace Lanternmoor.Engine;

/// <summary>
/// What a canvas drawn as its own unit draws, in drawing order, as a flat list of steps: its graphics, the groups that
/// fade them and the masks that clip them; the many nodes that do none of these (holders, layout rows) are left out,
/// and so is every subtree that is inactive or drawn at its own order. Made again only once the interface's structure
/// changed (<see cref="World.LayoutVersion"/>: an object's activity, a component enabled, added or destroyed, a parent
/// or a sibling order, a canvas's sorting); what changes without that (a group's alpha, where a mask or a graphic is,
/// a colour, a picture) is read as each frame is drawn. Its owner is the unit's canvas.
/// </summary>
internal sealed class CanvasDrawPlan
{
    private readonly List<Step> m_steps = new();
    private readonly List<CanvasGroup> m_groupsAbove = new();
    private readonly List<CanvasGroup> m_nodeGroups = new();
    private float[] m_savedAlphas = new float[8];
    private int m_builtAt = -1;

    private enum StepKind : byte
    {
        Graphic,
        Groups,
        EndGroups,
        Clip,
        EndClip,
    }

    /// <summary>Draws the unit under <paramref name="root"/>, first making the plan again if the structure changed since.</summary>
    public void Draw(DrawContext context, Transform root, int layoutVersion)
    {
        if (m_builtAt != layoutVersion)
        {
            Build(root);
            m_builtAt = layoutVersion;
        }

        var savedAlpha = context.Alpha;
        context.Alpha = AlphaAbove();
        try
        {
            Run(context);
        }
        finally
        {
            context.Alpha = savedAlpha;
        }
    }

    // The combined alpha of the groups above the unit (a nested unit is faded by the groups it sits in).
    private float AlphaAbove()
    {
        var alpha = 1f;
        for (var i = 0; i < m_groupsAbove.Count; i++)
        {
            var group = m_groupsAbove[i];
            alpha *= group.Alpha;
            if (group.IgnoreParentGroups)
            {
                break;
            }
        }

        return alpha;
    }

    private void Run(DrawContext context)
    {
        if (context.Alpha <= 0.001f)
        {
            return;
        }

        var depth = 0;
        var steps = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_steps);
        for (var i = 0; i < steps.Length; i++)
        {
            ref readonly var step = ref steps[i];
            switch (step.Kind)
            {
                case StepKind.Graphic:
                    var graphic = step.Graphic!;
                    try
                    {
                        graphic.DrawGraphic(context);
                    }
                    catch (Exception e)
                    {
                        Log.Exception(e, $"[UI] {graphic.GetType().Name} on '{graphic.GameObject.Name}'");
                    }

                    break;
                case StepKind.Groups:
                    if (depth == m_savedAlphas.Length)
                    {
                        Array.Resize(ref m_savedAlphas, depth * 2);
                    }

                    m_savedAlphas[depth++] = context.Alpha;
                    var alpha = context.Alpha;
                    for (var g = 0; g < step.Groups!.Length; g++)
                    {
                        var group = step.Groups[g];
                        alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    }

                    context.Alpha = alpha;
                    if (alpha <= 0.001f)
                    {
                        // Nothing of the node shows: on past its children to where its groups end.
                        context.Alpha = m_savedAlphas[--depth];
                        i = step.End;
                    }

                    break;
                case StepKind.EndGroups:
                    context.Alpha = m_savedAlphas[--depth];
                    break;
                case StepKind.Clip:
                    context.PushClip(step.Mask!.ScreenClip(context.View));
                    break;
                case StepKind.EndClip:
                    context.PopClip();
                    break;
            }
        }
    }

    private void Build(Transform root)
    {
        m_steps.Clear();
        m_groupsAbove.Clear();
        for (var t = root.Parent; t is not null; t = t.Parent)
        {
            // The first group of each object above counts, when it is enabled.
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                m_groupsAbove.Add(group);
            }
        }

        Add(root, unitRoot: true);
    }

    // A node's steps: its groups, its graphics, its mask around its children, then the groups' end. A node's mask clips
    // its children, not its own graphics; a node whose groups leave it invisible skips its graphics and children.
    private void Add(Transform node, bool unitRoot)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf)
        {
            return;
        }

        var components = go.ComponentList;
        RectMask? mask = null;
        var graphics = false;
        m_nodeGroups.Clear();
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: true, OverrideSorting: true } when !unitRoot:
                    return;
                case CanvasGroup { Enabled: true } group:
                    m_nodeGroups.Add(group);
                    break;
                case RectMask { Enabled: true } m:
                    mask = m;
                    break;
                case Graphic { Enabled: true }:
                    graphics = true;
                    break;
            }
        }

        var groupsAt = -1;
        if (m_nodeGroups.Count > 0)
        {
            groupsAt = m_steps.Count;
            m_steps.Add(new Step(StepKind.Groups) { Groups = m_nodeGroups.ToArray() });
        }

        for (var i = 0; graphics && i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
            {
                m_steps.Add(new Step(StepKind.Graphic) { Graphic = graphic });
            }
        }

        if (mask is not null)
        {
            m_steps.Add(new Step(StepKind.Clip) { Mask = mask });
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Add(children[i], unitRoot: false);
        }

        if (mask is not null)
        {
            m_steps.Add(new Step(StepKind.EndClip));
        }

        if (groupsAt >= 0)
        {
            m_steps[groupsAt] = m_steps[groupsAt] with { End = m_steps.Count };
            m_steps.Add(new Step(StepKind.EndGroups));
        }
    }

    // One step, holding what it draws, clips or fades as its own type (no casts while drawing); a node's groups step
    // knows where its end step is, to skip what they hide.
    private readonly record struct Step(StepKind Kind)
    {
        public Graphic? Graphic { get; init; }

        public RectMask? Mask { get; init; }

        public CanvasGroup[]? Groups { get; init; }

        public int End { get; init; }
    }
}
