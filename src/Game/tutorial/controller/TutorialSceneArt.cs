namespace Lanternmoor.Game;

/// <summary>
/// The controller's scene pieces, drawn in code: the in-world dark backdrop that hides the level behind the
/// objects a step pulls forward, and the template of the glowing arrow that points at a scene object.
/// </summary>
public static class TutorialSceneArt
{
    /// <summary>Colour of the in-world backdrop: the night shade of the windows, a little lighter.</summary>
    public static readonly Color BackdropColor = new(0.06f, 0.03f, 0.12f, 0.62f);

    /// <summary>Height of the arrow in world units (a level is 10 units high).</summary>
    public const float ArrowHeight = 1.3f;

    /// <summary>Drawn above the items and the hint rings.</summary>
    public const int ArrowSortingOrder = 600;

    private static readonly Once s_registered = new();

    /// <summary>Records the arrow template; later calls do nothing.</summary>
    public static void RegisterTemplates() => s_registered.Run(RegisterArrowTemplate);

    private static void RegisterArrowTemplate()
    {
        TemplateRegistry.RegisterShared(TutorialController.ArrowTemplatePath, BuildArrow);
    }

    /// <summary>A hidden full-field dark rectangle under the parent, at the backdrop depth in the world.</summary>
    public static GameObject Backdrop(Transform parent)
    {
        var go = new GameObject("TutorialBackdrop", parent);
        go.Transform.Position = new Vector3(0f, 0f, TutorialController.BackdropDepth);
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Kind = ShapeKind.Rectangle;
        shape.Size = new Vector2(400f, 400f);
        shape.Color = BackdropColor;
        go.SetActive(false);
        return go;
    }

    /// <summary>The arrow: its tip at the object's origin, the body above it, bobbing gently toward the tip.</summary>
    public static GameObject BuildArrow()
    {
        var go = new GameObject("TutorialArrow");
        var body = new GameObject("Arrow", go.Transform);
        var renderer = body.AddComponent<SpriteRenderer>();
        renderer.Sprite = TutorialPictures.ArrowSprite();
        renderer.SortingOrder = ArrowSortingOrder;
        var scale = renderer.Sprite is { } s && s.Size.Y > 0 ? ArrowHeight / s.Size.Y : 1f;
        body.Transform.LocalScale = new Vector3(scale, scale, 1f);
        body.Transform.LocalPosition = new Vector3(0f, ArrowHeight * 0.6f, -10f);
        go.AddComponent<TutorialArrowBob>().Set(body.Transform, TutorialArrowBob.Amplitude);
        return go;
    }
}
