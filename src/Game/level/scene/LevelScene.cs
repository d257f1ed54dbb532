namespace Lanternmoor.Game;

/// <summary>
/// Builds the level scene "CoreGame": the camera over the play area, the backdrop behind the items, the level
/// entry's object (the parent of every item), the scene context with the level installer, and the scene's small
/// screen shell. The camera sits at the origin with the engine's default half height, which is what the
/// placement services assume when they work out the level's borders before the camera has woken.
/// </summary>
public static class LevelScene
{
    public const string CameraName = "LevelCamera";
    public const string BackdropName = "LevelBackdrop";
    public const string ItemParentName = "LevelTypeService";

    /// <summary>The camera looks along +z from here; items lie at negative depths down to the dragged item's -200.</summary>
    public const float CameraDepth = SceneCamera.Depth;

    /// <summary>Depth of the backdrop, behind everything the level puts in front of it.</summary>
    public const float BackdropDepth = 50f;

    public static readonly Color Sky = Color.FromHex("#1D3447");
    public static readonly Color SkyHigh = Color.FromHex("#172A3B");
    public static readonly Color Meadow = Color.FromHex("#2A4B5E");

    public static void Build()
    {
        BuildCamera();
        BuildBackdrop();
        var levelTypeService = new GameObject(ItemParentName).AddComponent<LevelTypeService>();
        var context = new GameObject("SceneContext").AddComponent<SceneContext>();
        context.StagedStart = LevelStart.Of(context.GameObject.World.App);

        // The level is ready once its services are made and initialised: the loading screen waits for that.
        context.FinishesWithContainer = true;
        context.AddInstaller(new GameCoreInstaller
        {
            m_itemParent = levelTypeService.Transform,
            m_levelTypeService = levelTypeService,
        });
        LevelSceneView.Build();
    }

    public static Camera BuildCamera() => SceneCamera.Build(CameraName, SkyHigh, LevelScreenSpace.DEFAULT_ORTHOGRAPHIC_SIZE);

    /// <summary>
    /// A dusk sky in soft bands over a darker meadow, wide enough for any window shape the camera may show.
    /// Nothing small is drawn along the top: there the level panel's plates stand, and a shape half hidden
    /// behind them reads as a stray blob.
    /// </summary>
    public static GameObject BuildBackdrop()
    {
        var root = new GameObject(BackdropName);
        root.Transform.Position = new Vector3(0f, 0f, BackdropDepth);
        Shape(root, "Sky", ShapeKind.Rectangle, new Vector2(0f, 0f), new Vector2(60f, 14f), Sky, 0);
        Shape(root, "SkyHigh", ShapeKind.Rectangle, new Vector2(0f, 5.5f), new Vector2(60f, 5f), SkyHigh, 1);
        Shape(root, "Haze", ShapeKind.Ellipse, new Vector2(0f, 0.6f), new Vector2(22f, 9f), Color.FromHex("#2C4E66").WithAlpha(0.55f), 2);
        Shape(root, "Meadow", ShapeKind.Ellipse, new Vector2(0f, -8.6f), new Vector2(34f, 9f), Meadow, 3);
        Shape(root, "MeadowNear", ShapeKind.Ellipse, new Vector2(-6f, -9.4f), new Vector2(22f, 7f), Color.FromHex("#24424F"), 4);
        Shape(root, "MeadowFar", ShapeKind.Ellipse, new Vector2(7f, -9.2f), new Vector2(20f, 6.6f), Color.FromHex("#27475A"), 4);
        return root;
    }

    private static void Shape(GameObject root, string name, ShapeKind kind, Vector2 position, Vector2 size, Color color, int layer)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.Size = size;
        shape.Color = color;

        // Under the items whatever sorting order they choose.
        shape.SortingOrder = -1000 + layer;
    }
}
