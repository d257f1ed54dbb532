namespace Lanternmoor.Game;

/// <summary>
/// The picture object the player taps, drags and matches. Its object holds a child with the sprite renderer and
/// the 2D collider, so the picture can be offset (centred, pivoted) without moving the item's resting place.
/// All logical data (identifier, type, group, real or fake, draggable) lives in <see cref="m_levelData"/>, which
/// the item factory injects once per item.
/// <para>
/// Lifecycle: built from its template by a factory under the level's item parent and injected before it wakes;
/// the builder then gives it sprite, identifier, scale, position and rotation. The engine's event system sends a
/// press and a release on the collider (front-most collider first) to <see cref="OnItemMouseDown"/> and
/// <see cref="OnItemMouseUp"/>. The item lives until the level scene unloads or a bomb destroys it.
/// </para>
/// </summary>
public class LevelItem : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>A release this far (x and y) or nearer from the resting place is a tap, farther a drag.</summary>
    public const float TAP_MAX_DISTANCE = 0.3f;

    public const float SHAKE_AMPLITUDE = 0.15f;
    public const float SHAKE_SPEED = 1f;
    public const float PANEL_SHAKE_AMPLITUDE = 0.05f;
    public const float PANEL_SHAKE_SPEED = 1f / 3f;

    public SpriteRenderer? m_spriteRender;
    public int m_id;
    public bool m_isLeft;
    public Collider2D? m_collider;
    public LevelItemDataModel m_levelData = new();
    public ClickItemService? m_clickItemService;
    public TutorialLevelHandler? m_tutorialLevelHandler;
    public Vector3 m_startPos;
    public Vector3 m_initialSpawnPos;
    public bool m_dirUp = true;
    public float m_dir = 1f;
    public Vector3 m_offset;
    public bool m_isStaying;
    public Vector3 m_originalScale = Vector3.One;
    public bool m_lokByBot;
    public Vector2 m_shapeCentr;
    public Vector3 m_extents;
    public bool m_isBW;

    private static readonly GeometricAnalysis s_geometry = new();
    private AudioController? m_audioController;

    /// <summary>Draws which of the three activate sounds a press plays.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    public bool IsMove { get; set; }

    public bool IsHalves { get; set; }

    public bool IsClickable { get; set; } = true;

    public bool IsHide { get; set; }

    public bool LockByHint { get; set; }

    public bool IsVisible { get; set; } = true;

    public bool InPanel { get; set; }

    public bool IsCarriage { get; set; }

    public bool IsHintMoving { get; set; }

    public int ID => m_levelData.IDItem;

    public int Type => m_levelData.Type;

    public int Group => m_levelData.Group;

    public bool IsTrue => m_levelData.IsTrue;

    public bool IsDrugeble
    {
        get => m_levelData.IsDrugeble;
        set => m_levelData.IsDrugeble = value;
    }

    public Vector3 Scale => m_originalScale;

    public Vector2 ShapeCentr => m_shapeCentr;

    public Vector3 Offset => m_offset;

    public Vector3 StartPos => m_startPos;

    public Vector3 InitialSpawnPos => m_initialSpawnPos;

    public bool IsStaying
    {
        get => m_isStaying;
        set => m_isStaying = value;
    }

    public bool IsBW => m_isBW;

    public bool IsLeft
    {
        get => m_isLeft;
        set => m_isLeft = value;
    }

    public bool IsLokByBot => m_lokByBot;

    public Sprite? Sprite => m_spriteRender?.Sprite;

    public int SortingOrder => m_spriteRender?.SortingOrder ?? 0;

    /// <summary>The sprite's name without the "(Clone)" marks of loaded copies; the word and silhouette panels compare items by it.</summary>
    public string NameTexture => Sprite?.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal) ?? string.Empty;

    /// <summary>Half the collider's world size as last cached (by <see cref="SetSprite(Engine.Sprite, bool)"/> or <see cref="SetScale(Vector3)"/>).</summary>
    public Vector3 ColliderOffset
    {
        get
        {
            m_collider ??= SpriteChild?.GetComponent<Collider2D>();
            return m_extents;
        }
    }

    /// <summary>The sounds go to the game's audio controller (injected); a test or tool may hand the item another one.</summary>
    public AudioController? Audio
    {
        get => m_audioController;
        set => m_audioController = value;
    }

    /// <summary>The object carrying the renderer and the collider (the item's own object when the template has no child).</summary>
    public GameObject? SpriteChild => m_spriteRender?.GameObject;

    /// <param name="audioController">The game's sounds, unless the item was given others before.</param>
    [Inject]
    public void Construct(LevelItemDataModel levelItemDataModel, ClickItemService clickItemService, TutorialLevelHandler tutorialLevelHandler, AudioController audioController)
    {
        m_audioController ??= audioController;
        m_levelData = levelItemDataModel;
        m_clickItemService = clickItemService;
        m_tutorialLevelHandler = tutorialLevelHandler;
    }

    public void OnPointerDown(PointerEventData eventData) => OnItemMouseDown();

    public void OnPointerUp(PointerEventData eventData) => OnItemMouseUp();

    // Set-up.
    public void SetID(int id)
    {
        m_levelData.IDItem = id;
        m_id = id;
    }

    public void SetCardID(int id) => m_levelData.CardID = id;

    public void SetType(int type) => m_levelData.Type = type;

    public void SetGroup(int group) => m_levelData.Group = group;

    public void SetIsTrue(bool isTrue) => m_levelData.IsTrue = isTrue;

    /// <summary>
    /// Sets the picture. With <paramref name="usePolygonCollider"/> a new polygon collider traced from the picture
    /// is added every time and becomes the item's collider (earlier ones stay on the object); otherwise a box the
    /// size of the picture is added only when the item has no collider yet.
    /// </summary>
    public void SetSprite(Sprite sprite, bool usePolygonCollider)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var renderer = RequireRenderer();
        renderer.Sprite = sprite;
        var holder = renderer.GameObject;
        if (usePolygonCollider)
        {
            var polygon = new PolygonCollider2D();
            polygon.SetHitAreaFromSprite(sprite);
            m_collider = holder.AddComponent(polygon);
        }
        else
        {
            m_collider ??= holder.GetComponent<Collider2D>();
            if (m_collider is null)
            {
                var box = new BoxCollider2D { Size = sprite.Size };
                box.Offset = sprite.Bounds.Center;
                m_collider = holder.AddComponent(box);
            }
        }

        RefreshExtents();
        m_shapeCentr = s_geometry.FindShapeCenter(sprite);
    }

    /// <summary>A black-and-white item: the picture and its material.</summary>
    public void SetSprite(Sprite sprite, Material material, bool usePolygonCollider)
    {
        SetSprite(sprite, usePolygonCollider);
        RequireRenderer().Material = material;
        m_isBW = true;
    }

    public void SetMaterial(Material material) => RequireRenderer().Material = material;

    public Material GetMaterial() => m_spriteRender?.SharedMaterial ?? Material.Default;

    public void SetScale(Vector3 scale)
    {
        Transform.LocalScale = scale;
        m_originalScale = scale;
        if (m_collider is not null)
        {
            RefreshExtents();
        }
    }

    /// <summary>Scales the item while remembering another base scale (a hint's pulse); the cached extents stay.</summary>
    public void SetScale(Vector3 scale, Vector3 baseScale)
    {
        Transform.LocalScale = scale;
        m_originalScale = baseScale;
    }

    public void SetPosition(Vector3 position)
    {
        Transform.LocalPosition = position;
        m_startPos = position;
    }

    public void SetTutorialPosition(Vector2 position)
    {
        var p = new Vector3(position.X, position.Y, Transform.LocalPosition.Z);
        Transform.LocalPosition = p;
        m_startPos = p;
    }

    public void SetInitialSpawnPosition(Vector3 position) => m_initialSpawnPos = position;

    public void SetRotate(Vector3 euler) => Transform.LocalEulerAngles = euler;

    public void SetSortingOrder(int order) => RequireRenderer().SortingOrder = order;

    public void SetOrder(int order) => RequireRenderer().SortingOrder = order;

    /// <summary>Centres the visible shape on the item's origin, slightly in front of it (memories cards).</summary>
    public void AlignSpriteToCenter()
    {
        if (SpriteChild is not { } child || child == GameObject)
        {
            return;
        }

        child.Transform.LocalPosition = new Vector3(-m_shapeCentr.X, -m_shapeCentr.Y, -0.1f);
    }

    /// <summary>Puts the centre of the picture's rectangle on the item's origin (an item entering a panel).</summary>
    public void PivotoCentr()
    {
        if (SpriteChild is not { } child || child == GameObject || Sprite is not { } sprite)
        {
            return;
        }

        var pivot = sprite.PivotPixels;
        var rect = sprite.Rect;
        var ppu = sprite.PixelsPerUnit;
        child.Transform.LocalPosition = new Vector3(
            (pivot.X - (rect.XMin + rect.Width * 0.5f)) / ppu,
            (pivot.Y - (rect.YMin + rect.Height * 0.5f)) / ppu,
            0f);
    }

    // Play.
    public virtual void OnItemMouseDown()
    {
        if (!IsClickable || m_lokByBot)
        {
            return;
        }

        var isLeaf = this is LevelItemLeaf;
        if (!isLeaf)
        {
            PlaySound("ho/activate_" + Random.Range(1, 4).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        if (!IsDrugeble)
        {
            return;
        }

        var point = PointerWorldPoint();
        m_offset = new Vector3(m_startPos.X - point.X, m_startPos.Y - point.Y, 0f);
        m_clickItemService?.AddInToDrugItem(this);
        if (!isLeaf)
        {
            PlaySound("ho/heap_pick");
        }
    }

    public virtual void OnItemMouseUp()
    {
        if (!IsClickable || m_lokByBot)
        {
            return;
        }

        m_clickItemService?.RemoveDrugItems(this);
        var position = Transform.LocalPosition;
        var moved = new Vector2(position.X - m_startPos.X, position.Y - m_startPos.Y).Length();
        if (moved > TAP_MAX_DISTANCE)
        {
            Transform.LocalPosition = new Vector3(position.X, position.Y, m_startPos.Z);
            m_startPos = new Vector3(position.X, position.Y, m_startPos.Z);
            if (this is not LevelItemLeaf)
            {
                PlaySound("ho/heap_put");
            }
        }
        else
        {
            m_clickItemService?.AddInToActiveItem(this);
        }

        if (m_tutorialLevelHandler is { IsTutorActive: true } tutorial)
        {
            tutorial.TutorialClickStep();
        }
    }

    /// <summary>Back to the resting place: undoes the lift of a selected item and its bobbing.</summary>
    public void InActiveItem() => Transform.LocalPosition = m_startPos;

    /// <summary>One frame of the bobbing of a selected item around its resting place (gentler inside a panel).</summary>
    public void ShakeItem()
    {
        var amplitude = InPanel ? PANEL_SHAKE_AMPLITUDE : SHAKE_AMPLITUDE;
        var speed = InPanel ? PANEL_SHAKE_SPEED : SHAKE_SPEED;
        var p = Transform.LocalPosition;
        if (m_dirUp && p.Y > m_startPos.Y + amplitude)
        {
            m_dirUp = false;
            m_dir = -1f;
        }
        else if (!m_dirUp && p.Y < m_startPos.Y - amplitude)
        {
            m_dirUp = true;
            m_dir = 1f;
        }

        p.Y += Time.DeltaTime * speed * m_dir;
        Transform.LocalPosition = p;
    }

    public void DisableCollider()
    {
        if (m_collider is not null)
        {
            m_collider.Enabled = false;
        }
    }

    public virtual void ActiveColider(bool flag)
    {
        m_collider ??= SpriteChild?.GetComponent<Collider2D>();
        if (m_collider is not null)
        {
            m_collider.Enabled = flag;
        }
    }

    public void LockByBot(bool flag) => m_lokByBot = flag;

    public void DestroyItem() => Destroy(GameObject);

    /// <summary>The lowest point of the traced outline, in the collider's local units; the largest float without a polygon.</summary>
    public float GetMinY()
    {
        var min = float.MaxValue;
        if (m_collider is PolygonCollider2D polygon)
        {
            foreach (var point in polygon.Points)
            {
                if (point.Y < min)
                {
                    min = point.Y;
                }
            }
        }

        return min;
    }

    protected override void Awake()
    {
        m_spriteRender ??= GetComponentInChildren<SpriteRenderer>(includeInactive: true);
    }

    protected void PlaySound(string name) => Audio?.PlaySound(name);

    /// <summary>The pointer's world point through the main camera; the pointer's screen position itself without a camera.</summary>
    protected Vector3 PointerWorldPoint()
    {
        var world = GameObject.World;
        var screen = world.Input.PointerPosition;
        var camera = Camera.Main;
        return camera is null ? new Vector3(screen, 0f) : camera.ScreenToWorldPoint(new Vector3(screen, 0f));
    }

    private void RefreshExtents()
    {
        if (m_collider is null)
        {
            return;
        }

        var bounds = m_collider.Bounds;
        m_extents = new Vector3(bounds.Width * 0.5f, bounds.Height * 0.5f, 0f);
    }

    private SpriteRenderer RequireRenderer()
    {
        m_spriteRender ??= GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        if (m_spriteRender is null)
        {
            var child = new GameObject(LevelItemTemplates.SpriteChildName, Transform);
            m_spriteRender = child.AddComponent<SpriteRenderer>();
        }

        return m_spriteRender;
    }
}
