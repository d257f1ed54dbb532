namespace Lanternmoor.Game;

/// <summary>
/// Scene highlights of the running step: objects pulled 200 units toward the viewer in front of the in-world
/// dark backdrop, and glowing arrows placed on objects. Both are undone when the step closes.
/// </summary>
public sealed partial class TutorialController
{
    public static readonly Quaternion TUTORIAL_ARROW_LEVEL_ROTATION = Quaternion.Identity;

    /// <summary>About a quarter turn about the view axis.</summary>
    public static readonly Quaternion TUTORIAL_ARROW_REGULAR_ROTATION = new(0f, 0f, 0.7f, 0.7f);

    public static readonly Vector3 TUTORIAL_ARROW_REGULAR_SCALE = Vector3.One;

    public static readonly Vector3 TUTORIAL_ARROW_IPAD_SCALE = new(0.7f, 0.7f, 0.7f);

    /// <summary>Where a top box of the panel ends, as a share of the screen's height from its bottom.</summary>
    public const float TopBoxLowerEdge = 0.62f;

    /// <summary>Depth of the in-world backdrop: behind objects moved to -200, in front of everything else.</summary>
    public const float BackdropDepth = -Z_SHIFT + 1f;

    /// <summary>The in-world dark backdrop behind highlighted objects.</summary>
    public GameObject? m_blackPanel;

    /// <summary>Template of the pointer arrow.</summary>
    public string m_optionalArrow = ArrowTemplatePath;

    private Vector3 m_currentTutorialArrowScale = Vector3.One;

    /// <summary>Scale given to new arrows.</summary>
    public Vector3 CurrentArrowScale => m_currentTutorialArrowScale;

    /// <summary>The objects pulled in front for the current step.</summary>
    public IReadOnlyList<GameObject> HighlitedObjects => m_higlitedObjects;

    /// <summary>The arrows placed for the current step.</summary>
    public IReadOnlyList<GameObject> ArrowInstances => m_arrowsInstants;

    /// <summary>Shows the backdrop and brings every object not already at -200 or nearer in front of it.</summary>
    public void HighliteObjects(List<GameObject> objects)
    {
        SetBackdropActive(true);
        foreach (var obj in objects ?? new List<GameObject>())
        {
            if (!obj.IsAlive() || obj.Transform.LocalPosition.Z <= -Z_SHIFT)
            {
                continue;
            }

            PullForward(obj);
        }
    }

    /// <summary>The same for placement components, without the depth test.</summary>
    public void HighliteObjects(List<Transform> placements)
    {
        SetBackdropActive(true);
        foreach (var t in placements ?? new List<Transform>())
        {
            if (t?.GameObject is { } obj && obj.IsAlive())
            {
                PullForward(obj);
            }
        }
    }

    /// <summary>Places an arrow at each object's position; the backdrop is left as it is.</summary>
    public void HighliteObjectsByArrow(List<GameObject> objects, bool isLeftSideArrow)
    {
        InitializeTutorialArrowSize();
        var rotation = isLeftSideArrow ? TUTORIAL_ARROW_LEVEL_ROTATION : TUTORIAL_ARROW_REGULAR_ROTATION;
        foreach (var obj in objects ?? new List<GameObject>())
        {
            if (!obj.IsAlive())
            {
                continue;
            }

            var arrow = GameObject.World.Templates.Instantiate(m_optionalArrow);
            if (arrow is null)
            {
                Log.Error($"[Tutorial] The arrow template '{m_optionalArrow}' is missing; no arrow is shown.");
                return;
            }

            arrow.Transform.SetParent(Transform, worldPositionStays: false);
            arrow.AddComponent<TutorialArrowFollow>().Set(obj.Transform);
            arrow.Transform.Rotation = DegreesAboutViewAxis(rotation) + (isLeftSideArrow && (IsUnderTopBox(obj) || IsUnderTopBar(obj)) ? 180f : 0f);
            arrow.Transform.LocalScale = m_currentTutorialArrowScale;
            m_arrowsInstants.Add(arrow);
        }
    }

    /// <summary>
    /// Whether an arrow standing above the object would reach under the step's top box, where the box would hide
    /// it: such an arrow stands below the object and points up.
    /// </summary>
    private bool IsUnderTopBox(GameObject obj)
    {
        if (CurrentStep?.WindowType != TutorialWindowType.Top || Camera.Main is not { } camera)
        {
            return false;
        }

        var reach = TutorialSceneArt.ArrowHeight * 1.2f * m_currentTutorialArrowScale.Y;
        return camera.WorldToViewportPoint(obj.Transform.Position + new Vector3(0f, reach, 0f)).Y > TopBoxLowerEdge;
    }

    /// <summary>
    /// Whether an arrow standing above the object would reach under the level's top bar (the timer, the counters),
    /// which is drawn over the play field and would cut it: such an arrow stands below the object and points up.
    /// </summary>
    private bool IsUnderTopBar(GameObject obj)
    {
        if (Camera.Main is not { } camera)
        {
            return false;
        }

        var screen = GameObject.World.Screen;
        if (screen.Height <= 0)
        {
            return false;
        }

        var scale = MathF.Min(MathF.Max(1, screen.Width) / CanvasScaler.DefaultReference.X, (float)screen.Height / CanvasScaler.DefaultReference.Y);
        var barLowerEdge = 1f - ((GlobalConst.TOP_BAR_TOP + GlobalConst.TOP_BAR_HEIGHT) * scale / screen.Height);
        var reach = TutorialSceneArt.ArrowHeight * 1.2f * m_currentTutorialArrowScale.Y;
        return camera.WorldToViewportPoint(obj.Transform.Position + new Vector3(0f, reach, 0f)).Y > barLowerEdge;
    }

    /// <summary>Arrows are smaller on tablet-shaped screens (aspect ratio 1.45 or less).</summary>
    public void InitializeTutorialArrowSize()
    {
        var screen = GameObject.World.Screen;
        var aspect = screen.Height > 0 ? (float)screen.Width / screen.Height : 1.5f;
        m_currentTutorialArrowScale = aspect <= GlobalConst.IPAD_ASPECT_RATIO ? TUTORIAL_ARROW_IPAD_SCALE : TUTORIAL_ARROW_REGULAR_SCALE;
    }

    /// <summary>The turn about the view axis of a rotation given as a quaternion, in degrees.</summary>
    public static float DegreesAboutViewAxis(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;

    private void PullForward(GameObject obj)
    {
        var p = obj.Transform.Position;
        obj.Transform.Position = p with { Z = p.Z - Z_SHIFT };
        m_higlitedObjects.Add(obj);
    }

    private void SetBackdropActive(bool active)
    {
        if (m_blackPanel is null && active)
        {
            m_blackPanel = TutorialSceneArt.Backdrop(Transform);
        }

        m_blackPanel?.SetActive(active);
    }
}
