namespace Lanternmoor.Engine;

/// <summary>
/// Builds UI elements in code, reading top to bottom like the element looks:
/// <code>
/// UIBuilder.Canvas("Windows", 10)
///     .Child("Panel", p => p.Size(900, 600).Image(UIKit.Panel, Color.FromHex("#2B2440"), ImageType.Sliced)
///         .Child("Title", t => t.Anchor(AnchorPreset.StretchTop).Size(0, 100).Text("Shop", 56)));
/// </code>
/// Every call returns the builder, so a template is one expression; <see cref="GameObject"/> and
/// <see cref="Rect"/> give the element built so far.
/// </summary>
public sealed class UIBuilder
{
    private UIBuilder(GameObject go)
    {
        GameObject = go;
        Rect = (RectTransform)go.Transform;
    }

    /// <summary>The element's object.</summary>
    public GameObject GameObject { get; }

    /// <summary>The element's rectangle.</summary>
    public RectTransform Rect { get; }

    public static implicit operator GameObject(UIBuilder builder) => builder.GameObject;

    /// <summary>A root canvas with the 1920 x 1080 scaler.</summary>
    public static UIBuilder Canvas(string name, int sortingOrder = 0, float matchWidthOrHeight = 0.5f)
    {
        var go = new GameObject(name, null, new RectTransform());
        go.AddComponent(new Canvas { SortingOrder = sortingOrder });
        go.AddComponent(new CanvasScaler { MatchWidthOrHeight = matchWidthOrHeight });
        return new UIBuilder(go);
    }

    /// <summary>A new element under a parent (or a root without one).</summary>
    public static UIBuilder Element(string name, Transform? parent = null)
    {
        var go = new GameObject(name, parent, new RectTransform());
        return new UIBuilder(go);
    }

    /// <summary>Wraps an existing element.</summary>
    public static UIBuilder Of(GameObject go) => go.Transform is RectTransform ? new UIBuilder(go) : throw new ArgumentException($"'{go.Name}' is not a UI element.", nameof(go));

    /// <summary>Builds a child element with its own chain.</summary>
    public UIBuilder Child(string name, Action<UIBuilder> build)
    {
        build(Element(name, Rect));
        return this;
    }

    /// <summary>Builds a child element and hands its builder back through <paramref name="child"/>.</summary>
    public UIBuilder Child(string name, out UIBuilder child)
    {
        child = Element(name, Rect);
        return this;
    }

    /// <summary>Anchors and pivot from a preset (stretching presets keep the size as margins of zero).</summary>
    public UIBuilder Anchor(AnchorPreset preset)
    {
        var (min, max, pivot) = preset switch
        {
            AnchorPreset.TopLeft => (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1)),
            AnchorPreset.Top => (new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1)),
            AnchorPreset.TopRight => (new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1)),
            AnchorPreset.Left => (new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f)),
            AnchorPreset.Center => (new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f)),
            AnchorPreset.Right => (new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f)),
            AnchorPreset.BottomLeft => (Vector2.Zero, Vector2.Zero, Vector2.Zero),
            AnchorPreset.Bottom => (new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0)),
            AnchorPreset.BottomRight => (new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0)),
            AnchorPreset.StretchTop => (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1)),
            AnchorPreset.StretchBottom => (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0)),
            AnchorPreset.StretchLeft => (Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f)),
            AnchorPreset.StretchRight => (new Vector2(1, 0), Vector2.One, new Vector2(1, 0.5f)),
            _ => (Vector2.Zero, Vector2.One, new Vector2(0.5f)),
        };
        Rect.SetAnchors(min, max);
        Rect.Pivot = pivot;
        if (preset == AnchorPreset.Stretch)
        {
            Rect.SizeDelta = Vector2.Zero;
            Rect.AnchoredPosition = Vector2.Zero;
        }

        return this;
    }

    /// <summary>Anchors (normalised in the parent).</summary>
    public UIBuilder Anchor(Vector2 min, Vector2 max)
    {
        Rect.SetAnchors(min, max);
        return this;
    }

    /// <summary>Pivot (normalised in the element).</summary>
    public UIBuilder Pivot(float x, float y)
    {
        Rect.Pivot = new Vector2(x, y);
        return this;
    }

    /// <summary>Anchored position.</summary>
    public UIBuilder Position(float x, float y)
    {
        Rect.AnchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Size delta (the size itself for point anchors; margins added for stretched axes).</summary>
    public UIBuilder Size(float width, float height)
    {
        Rect.SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Fills the parent with margins.</summary>
    public UIBuilder Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Rect.Stretch(left, bottom, right, top);
        return this;
    }

    /// <summary>Uniform scale.</summary>
    public UIBuilder Scale(float scale)
    {
        Rect.LocalScale = new Vector3(scale, scale, 1);
        return this;
    }

    /// <summary>Rotation in degrees.</summary>
    public UIBuilder Rotation(float degrees)
    {
        Rect.LocalRotation = degrees;
        return this;
    }

    /// <summary>Active or not.</summary>
    public UIBuilder Active(bool active)
    {
        GameObject.SetActive(active);
        return this;
    }

    /// <summary>An image (a plain colour without a picture).</summary>
    public UIBuilder Image(Sprite? sprite, Color? color = null, ImageType type = ImageType.Simple, bool raycastTarget = true)
    {
        var image = GameObject.GetComponent<Image>() ?? GameObject.AddComponent(new Image());
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.Type = type == ImageType.Sliced && sprite is { HasBorder: false } ? ImageType.Simple : type;
        image.RaycastTarget = raycastTarget;
        return this;
    }

    /// <summary>A filled image (bars, timers).</summary>
    public UIBuilder Fill(FillMethod method, float amount, int origin = 0)
    {
        var image = GameObject.GetComponent<Image>() ?? GameObject.AddComponent(new Image());
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
        image.FillOrigin = origin;
        return this;
    }

    /// <summary>A label.</summary>
    public UIBuilder Text(string text, float size = 36f, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = GameObject.GetComponent<Label>() ?? GameObject.AddComponent(new Label());
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? Color.White;
        label.Alignment = alignment;
        label.Bold = bold;
        label.RaycastTarget = false;
        return this;
    }

    /// <summary>Turns on auto-size of the label between two sizes.</summary>
    public UIBuilder AutoSize(float min, float max)
    {
        var label = GameObject.GetComponent<Label>() ?? GameObject.AddComponent(new Label());
        label.AutoSize = true;
        label.FontSizeMin = min;
        label.FontSizeMax = max;
        return this;
    }

    /// <summary>Makes the element a button (an invisible hit area is added when it has no graphic).</summary>
    public UIBuilder Button(Action? onClick = null)
    {
        if (GameObject.GetComponent<Graphic>() is null)
        {
            GameObject.AddComponent(new Image { Color = Color.Clear });
        }

        var button = GameObject.GetComponent<Button>() ?? GameObject.AddComponent(new Button());
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }

        return this;
    }

    /// <summary>A transparent image over the whole parent that takes every hit (modal shades, input blockers).</summary>
    public UIBuilder Blocker(Color? shade = null)
    {
        Anchor(AnchorPreset.Stretch);
        return Image(null, shade ?? Color.Clear);
    }

    /// <summary>A canvas group.</summary>
    public UIBuilder Group(float alpha = 1f, bool interactable = true, bool blocksRaycasts = true)
    {
        var group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent(new CanvasGroup());
        group.Alpha = alpha;
        group.Interactable = interactable;
        group.BlocksRaycasts = blocksRaycasts;
        return this;
    }

    /// <summary>Clips children to the element.</summary>
    public UIBuilder Mask()
    {
        if (GameObject.GetComponent<RectMask>() is null)
        {
            GameObject.AddComponent(new RectMask());
        }

        return this;
    }

    /// <summary>A horizontal layout group that sizes nothing by default; with <paramref name="controlSize"/> children are also stretched to its height.</summary>
    public UIBuilder Row(float spacing = 0f, RectOffset? padding = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool controlSize = false) =>
        Line(new HorizontalLayoutGroup { ChildForceExpandHeight = controlSize }, spacing, padding, alignment, controlSize);

    /// <summary>A vertical layout group; with <paramref name="controlSize"/> children are also stretched to its width.</summary>
    public UIBuilder Column(float spacing = 0f, RectOffset? padding = null, TextAnchor alignment = TextAnchor.UpperCenter, bool controlSize = false) =>
        Line(new VerticalLayoutGroup { ChildForceExpandWidth = controlSize }, spacing, padding, alignment, controlSize);

    /// <summary>A grid layout group.</summary>
    public UIBuilder Grid(Vector2 cellSize, Vector2 spacing, int columns = 0, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        GameObject.AddComponent(new GridLayoutGroup
        {
            CellSize = cellSize,
            Spacing = spacing,
            Constraint = columns > 0 ? GridConstraint.FixedColumnCount : GridConstraint.Flexible,
            ConstraintCount = Math.Max(1, columns),
            ChildAlignment = alignment,
        });
        return this;
    }

    /// <summary>Sizes this element to its content along the chosen axes.</summary>
    public UIBuilder FitContent(bool horizontal, bool vertical)
    {
        GameObject.AddComponent(new ContentSizeFitter
        {
            HorizontalFit = horizontal ? FitMode.PreferredSize : FitMode.Unconstrained,
            VerticalFit = vertical ? FitMode.PreferredSize : FitMode.Unconstrained,
        });
        return this;
    }

    /// <summary>Layout overrides (negative leaves a value alone).</summary>
    public UIBuilder LayoutSize(float preferredWidth = -1, float preferredHeight = -1, float flexibleWidth = -1, float flexibleHeight = -1)
    {
        var e = GameObject.GetComponent<LayoutElement>() ?? GameObject.AddComponent(new LayoutElement());
        e.PreferredWidth = preferredWidth;
        e.PreferredHeight = preferredHeight;
        e.FlexibleWidth = flexibleWidth;
        e.FlexibleHeight = flexibleHeight;
        return this;
    }

    /// <summary>Adds a component.</summary>
    public UIBuilder Add<T>(T component)
        where T : Component
    {
        GameObject.AddComponent(component);
        return this;
    }

    /// <summary>Configures a component already on the element.</summary>
    public UIBuilder With<T>(Action<T> configure)
        where T : class
    {
        var c = GameObject.GetComponent<T>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no {typeof(T).Name}.");
        configure(c);
        return this;
    }

    /// <summary>Hands out a component for later use.</summary>
    public UIBuilder Keep<T>(out T component)
        where T : class
    {
        component = GameObject.GetComponent<T>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no {typeof(T).Name}.");
        return this;
    }

    /// <summary>Runs any code on the builder in the middle of a chain.</summary>
    public UIBuilder Do(Action<UIBuilder> action)
    {
        action(this);
        return this;
    }

    private UIBuilder Line(HorizontalOrVerticalLayoutGroup group, float spacing, RectOffset? padding, TextAnchor alignment, bool controlSize)
    {
        group.Spacing = spacing;
        group.Padding = padding ?? new RectOffset();
        group.ChildAlignment = alignment;
        group.ChildControlWidth = controlSize;
        group.ChildControlHeight = controlSize;
        GameObject.AddComponent(group);
        return this;
    }
}
