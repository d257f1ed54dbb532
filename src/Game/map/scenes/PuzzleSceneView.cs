namespace Lanternmoor.Game;

/// <summary>
/// Builds scene "Pazzles": its camera (4.2 world units to the top, so the 9.6 × 5.4 picture leaves room round it
/// for the HUD and the loose pieces on every screen shape) and the <see cref="PuzzleController"/>, whose wide
/// collider behind the picture takes the swipes and the taps on the background.
/// </summary>
public sealed class PuzzleSceneView : Component
{
    public const string CameraName = "PuzzleCamera";
    public const float CameraHalfHeight = 4.2f;

    /// <summary>The picture sits this far above the middle, clear of the HUD's bottom row.</summary>
    public const float PictureLift = 0.35f;

    public static readonly Color Background = Color.FromHex("#1E1626");

    /// <summary>The share of the screen's width the picture takes on a screen of that shape (width over height).</summary>
    public static float PictureWidthShare(float aspectRatio) =>
        PuzzlePictures.Width / PuzzlePictures.PixelsPerUnit / (2f * CameraHalfHeight * MathF.Max(0.1f, aspectRatio));

    private PuzzleController? m_controller;

    public PuzzleController? Controller => m_controller;

    public static void Build()
    {
        PuzzleTemplate.Register();
        SceneCamera.Build(CameraName, Background, CameraHalfHeight);
        var view = new GameObject(nameof(PuzzleSceneView)).AddComponent<PuzzleSceneView>();
        var root = new GameObject(nameof(PuzzleController));
        var button = root.AddComponent<BoxCollider2D>();
        button.Size = new Vector2(40f, 24f);
        view.m_controller = root.AddComponent<PuzzleController>();
        view.m_controller.m_button = button;

        // The piece button at the bottom left, under the picture's corner.
        var core = new GameObject(nameof(PuzzleCoreButton), root.Transform);
        core.Transform.LocalPosition = new Vector3(-4.9f, -3.45f, -6f);
        core.Transform.LocalScale = new Vector3(0.6f);
        core.AddComponent<SpriteRenderer>().Sprite = PuzzlePictures.PieceIcon();
        core.AddComponent<CircleCollider2D>().Radius = 0.9f;
        view.m_controller.m_coreButton = core.AddComponent<PuzzleCoreButton>();
    }
}
