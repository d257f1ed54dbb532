/*
 * Builds a demonstration screen entirely in code and then keeps parts of it moving. Build sets up
 * the camera and world objects first, then a canvas with three cards; Card makes each frame and
 * hands its body to the builder method passed in. The sprites drawn for the samples come from
 * small picture methods that paint on a PictureCanvas. Once built, GalleryAnimator drives two UI
 * samples, which it finds by object path, and MeshWobble reshapes a mesh shared with its renderer.
 * The object names given in the builders are therefore part of how the pieces connect, and
 * renaming one can break a lookup.
 */
using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor;

/// <summary>
/// The widget gallery ("--scene gallery"): every drawing and UI piece of the engine on one screen, for
/// looking at and for the screenshot test. Left: controls; middle: pictures and fills; right: text, a
/// scroll list and a grid; along the bottom: world renderers seen by the camera.
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";

    private static readonly UIStyle s_style = UIStyle.Default;

    public static void Build()
    {
        BuildWorld();
        var canvas = UIBuilder.Canvas("GalleryCanvas", 0);
        canvas.Child("Title", t => t.Anchor(AnchorPreset.StretchTop).Size(0, 110).Position(0, -6)
            .Text("Lanternmoor widget gallery", 60, s_style.Title, bold: true)
            .With<Label>(l => l.FontMaterial = new FontMaterial("TitleGlow") { OutlineColor = Color.FromHex("#5A2E00"), OutlineWidth = 3, ShadowColor = new Color(0, 0, 0, 0.6f), ShadowOffset = new Vector2(3, -5) }));

        // The cards sit 640 apart and are 600 wide, which leaves 40 between neighbours.
        Card(canvas, "Controls", new Vector2(-640, 70), new Vector2(600, 760), BuildControls);
        Card(canvas, "Pictures", new Vector2(0, 70), new Vector2(600, 760), BuildPictures);
        Card(canvas, "Text", new Vector2(640, 70), new Vector2(600, 760), BuildText);
        canvas.Child("WorldCaption", c => c.Anchor(AnchorPreset.Bottom).Size(1800, 50).Position(0, 152)
            .Text("World: sprites with tint, flip and grey material, shapes, a line, a mesh and world text", 30, s_style.MutedText));
        // The animator sits on the canvas object itself because its search paths start at the card
        // names, one level below.
        canvas.Do(c => c.GameObject.AddComponent(new GalleryAnimator()));
    }

    /// <summary>
    /// The name serves three times: as the object's name, as the visible heading and as the first
    /// step of the paths GalleryAnimator searches. Changing a card's title therefore also changes
    /// those paths.
    /// </summary>
    private static void Card(UIBuilder canvas, string name, Vector2 position, Vector2 size, Action<UIBuilder> fill)
    {
        canvas.Child(name, card =>
        {
            // The negative insets put the frame 3 units outside the panel on every side, and it is
            // no raycast target, so it does not catch the pointer.
            card.Size(size.X, size.Y).Position(position.X, position.Y).Image(UIKit.Panel, s_style.Panel.WithAlpha(0.92f), ImageType.Sliced)
                .Child("Border", b => b.Stretch(-3, -3, -3, -3).Image(UIKit.Frame, s_style.PanelBorder, ImageType.Sliced, raycastTarget: false))
                .Child("Heading", h => h.Anchor(AnchorPreset.StretchTop).Size(0, 80).Text(name, 42, s_style.Title, bold: true));
            card.Child("Body", body =>
            {
                body.Stretch(30, 24, 30, 90);
                fill(body);
            });
        });
    }

    private static void BuildControls(UIBuilder body)
    {
        body.Column(22, alignment: TextAnchor.UpperCenter);
        // Two buttons of 260 and the gap of 20 fill the row's 540 exactly.
        body.Child("Buttons", row => row.Size(540, 96).Row(20)
            .TextButton("PlayButton", "Play", OpenWindow, new Vector2(260, 96))
            .TextButton("ShopButton", "Магазин", () => Log.Info("[Gallery] Shop"), new Vector2(260, 96), s_style.SecondaryButton));
        body.Child("DisabledRow", row => row.Size(540, 96)
            .TextButton("LockedButton", "Locked", null, new Vector2(540, 96)));
        // The button is fetched back by the path just built, so the names here and above must
        // match; a mismatch ends in a null reference while the gallery is being built.
        body.GameObject.Transform.Find("DisabledRow/LockedButton")!.GameObject.GetComponent<Button>()!.Interactable = false;

        // Easy and Hard are handed this group, with Easy on at first; Sound and Hammer are left
        // out of it and switch on their own.
        var group = body.GameObject.AddComponent(new ToggleGroup());
        // Two columns of 260 with a gap of 20 make 540, and two rows of 72 with a gap of 16 make
        // 160, so the four toggles fill the box exactly.
        body.Child("Toggles", t => t.Size(540, 160).Grid(new Vector2(260, 72), new Vector2(20, 16), columns: 2)
            .ToggleWithLabel("Easy", "Easy", true, group: group)
            .ToggleWithLabel("Hard", "Hard", false, group: group)
            .ToggleWithLabel("Sound", "Sound", true)
            .ToggleWithLabel("Hammer", "Hammer", false, on => SetHammer(on)));
        body.SliderBar("Volume", 0, 100, 70, size: new Vector2(540, 52));
        body.TextField("NameField", "Your name", size: new Vector2(540, 88));
        // The sample text carries markup tags on purpose of the display: it shows how an input
        // field treats tags in its content, beside Cyrillic letters.
        body.GameObject.Transform.Find("NameField")!.GameObject.GetComponent<InputField>()!.SetTextWithoutNotify("<b>Ива</b>");
        // The starting 0.62 is also the middle of the swing GalleryAnimator gives this bar, and
        // the animator reaches its Fill and Label children through the name Progress.
        body.ProgressBar("Progress", 0.62f, "62%", new Vector2(540, 56));
    }

    private static void BuildPictures(UIBuilder body)
    {
        // One gem sprite is made here and shared by the six samples, so the differences between
        // them come from fill and material alone.
        var gem = GemPicture();
        body.Child("Fills", grid =>
        {
            // Three columns of 170 with two gaps of 10 take 530 of the body's 540; two rows of 190
            // with a gap of 14 take 394 of the 420.
            grid.Anchor(AnchorPreset.StretchTop).Size(0, 420).Grid(new Vector2(170, 190), new Vector2(10, 14), columns: 3, TextAnchor.UpperCenter);
            FillSample(grid, "Horizontal", gem, FillMethod.Horizontal, 0.6f);
            FillSample(grid, "Vertical", gem, FillMethod.Vertical, 0.45f);
            FillSample(grid, "Radial90", gem, FillMethod.Radial90, 0.7f);
            FillSample(grid, "Radial180", gem, FillMethod.Radial180, 0.5f);
            // The 0.75 is only a starting value: GalleryAnimator finds this sample by name and
            // overwrites its fill on every update.
            FillSample(grid, "Radial360", gem, FillMethod.Radial360, 0.75f);
            // Built by hand because FillSample sets a fill, while this sample needs a different
            // material and no faint backing.
            grid.Child("Grey", s => s
                .Child("Picture", p => p.Anchor(AnchorPreset.Top).Size(130, 130).Image(gem).With<Image>(i => i.Material = Material.Greyscale))
                .Child("Caption", c => c.Anchor(AnchorPreset.StretchBottom).Size(0, 44).Text("Grey", 26, s_style.MutedText)));
        });
        body.Child("Sliced", s => s.Anchor(AnchorPreset.Bottom).Size(330, 170).Position(-100, 10).Image(UIKit.ButtonSprite, s_style.Accent, ImageType.Sliced)
            .Child("Caption", c => c.Stretch(10, 10, 10, 10).Text("Sliced 9-patch", 30, Color.FromHex("#3B2A00"), bold: true)));
        // The banner is 200 by 80, so keeping its aspect in this 190 by 170 box makes it 190 by
        // 76, with the faint background showing above and below.
        body.Child("Aspect", s => s.Anchor(AnchorPreset.BottomRight).Size(190, 170).Position(0, 10).Image(null, new Color(1, 1, 1, 0.08f))
            .Child("Picture", p => p.Stretch().Image(BannerPicture()).With<Image>(i => i.PreserveAspect = true))
            .Child("Caption", c => c.Anchor(AnchorPreset.StretchBottom).Size(0, 36).Position(0, -40).Text("Aspect kept", 24, s_style.MutedText)));
    }

    /// <summary>
    /// A copy at 18% opacity lies behind the filled picture, so the part that the fill cuts away
    /// can still be seen. The child name Picture is the last step of the animator's path to the
    /// radial sample.
    /// </summary>
    private static void FillSample(UIBuilder grid, string name, Sprite picture, FillMethod method, float amount) =>
        grid.Child(name, s => s
            .Child("Back", b => b.Anchor(AnchorPreset.Top).Size(130, 130).Image(picture, new Color(1, 1, 1, 0.18f), raycastTarget: false))
            .Child("Picture", p => p.Anchor(AnchorPreset.Top).Size(130, 130).Image(picture).Fill(method, amount))
            .Child("Caption", c => c.Anchor(AnchorPreset.StretchBottom).Size(0, 44).Text(name, 26, s_style.MutedText)));

    private static void BuildText(UIBuilder body)
    {
        body.Child("Rich", r => r.Anchor(AnchorPreset.StretchTop).Size(0, 110)
            .Text("Rich: <b>bold</b>, <i>italic</i>, <color=#FFC94A>colour</color>, <size=140%>big</size>, x<sup>2</sup>", 34, s_style.Text, TextAnchor.UpperLeft));
        body.Child("Cyrillic", r => r.Anchor(AnchorPreset.StretchTop).Size(0, 56).Position(0, -120)
            .Text("Привет, путник! Ёж и щука", 34, s_style.Text, TextAnchor.UpperLeft));
        body.Child("AutoBox", b => b.Anchor(AnchorPreset.StretchTop).Size(0, 70).Position(0, -200).Image(UIKit.Panel, s_style.Field, ImageType.Sliced)
            .Child("Label", l => l.Stretch(14, 4, 14, 4).Text("Auto-size shrinks long text to fit its box", 60, s_style.Accent).AutoSize(16, 60)));
        // Twelve items of 70 with eleven gaps of 10 need 950, far more than the 340 of the view,
        // so there is something to scroll.
        body.ScrollList("List", new Vector2(540, 340), vertical: true, spacing: 10, out var content);
        body.GameObject.Transform.Find("List")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -150);
        for (var i = 1; i <= 12; i++)
        {
            // The click handler runs long after the loop, and a for variable is shared by all its
            // closures: without this copy each item would log 13.
            var n = i;
            content.Child($"Item{n}", item => item.Size(500, 70).Image(UIKit.Panel, n % 2 == 0 ? s_style.Field : s_style.Panel, ImageType.Sliced)
                .Button(() => Log.Info($"[Gallery] item {n}"))
                .Child("Label", l => l.Stretch(20, 0, 20, 0).Text($"Scroll item {n}", 32, s_style.Text, TextAnchor.MiddleLeft)));
        }
    }

    private static void BuildWorld()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent(new Camera { OrthographicSize = 5.4f, BackgroundColor = Color.FromHex("#171326") });

        var star = StarPicture();
        // The world samples share this height, which keeps them in one row along the bottom of the
        // camera's view.
        var y = -4.55f;
        for (var i = 0; i < 5; i++)
        {
            var go = new GameObject($"Star{i}");
            go.Transform.Position = new Vector3(-8.6f + i * 1.2f, y, 0);
            go.Transform.LocalRotation = i * 12f;
            // Dividing by 4f keeps the fraction: the tint runs 0, 0.25, 0.5, 0.75, 1 from white to
            // orange. Odd stars are flipped.
            var r = go.AddComponent(new SpriteRenderer { Sprite = star, Color = Color.Lerp(Color.White, Color.FromHex("#FF8A65"), i / 4f), FlipX = i % 2 == 1 });
            // The last star would get the full orange tint; it goes back to white so that the grey
            // material is seen without a tint.
            if (i == 4)
            {
                r.Color = Color.White;
                r.Material = Material.Greyscale;
            }

            go.AddComponent<PolygonCollider2D>();
        }

        var box = new GameObject("Box");
        box.Transform.Position = new Vector3(-1.6f, y, 0);
        box.AddComponent(new ShapeRenderer { Kind = ShapeKind.Rectangle, Size = new Vector2(1.1f, 0.8f), Color = Color.FromHex("#5A7BD8"), OutlineColor = Color.White });
        var disc = new GameObject("Disc");
        disc.Transform.Position = new Vector3(-0.2f, y, 0);
        disc.AddComponent(new ShapeRenderer { Kind = ShapeKind.Ellipse, Size = new Vector2(1.0f, 0.8f), Color = Color.FromHex("#59B85C") });

        var line = new GameObject("Line");
        // The points are world positions, so the object itself stays at the origin.
        line.AddComponent(new LineRenderer { Width = 0.08f, Color = Color.FromHex("#FFC94A"), UseWorldSpace = true })
            .SetPositions([new Vector3(0.8f, y - 0.3f, 0), new Vector3(1.5f, y + 0.35f, 0), new Vector3(2.2f, y - 0.3f, 0), new Vector3(2.9f, y + 0.35f, 0)]);

        var meshObject = new GameObject("Mesh");
        meshObject.Transform.Position = new Vector3(4.0f, y, 0);
        // The renderer and the wobble get the same mesh instance, which is how the moved vertices
        // reach the screen. The rectangle is centred on zero, so scaling its vertices squashes the
        // picture about its middle.
        var mesh = Mesh.Grid(new Rect(-0.5f, -0.5f, 1f, 1f), 4, 4);
        meshObject.AddComponent(new MeshRenderer { Mesh = mesh, Sprite = star });
        meshObject.AddComponent(new MeshWobble { Mesh = mesh });

        var text = new GameObject("WorldText");
        text.Transform.Position = new Vector3(7.0f, y, 0);
        text.AddComponent(new WorldText { Text = "World <color=#FFC94A>text</color>", FontSize = 0.42f, Color = Color.White });
    }

    /// <summary>
    /// Each call builds a new canvas at order 10, over the gallery's 0. Both buttons destroy that
    /// whole canvas, so the shade goes with the window and nothing is kept for the next opening.
    /// </summary>
    private static void OpenWindow()
    {
        var canvas = UIBuilder.Canvas("WindowCanvas", 10);
        canvas.Window("SampleWindow", "A window", new Vector2(900, 560), out var content, out var buttons);
        content.Text("Windows are templates built in code: a shade, a panel, a title, content and a row of buttons.", 34, s_style.Text);
        buttons.TextButton("CloseButton", "Close", () => EngineObject.Destroy(canvas.GameObject))
            .TextButton("OkButton", "OK", () => EngineObject.Destroy(canvas.GameObject), color: s_style.SecondaryButton);
    }

    private static void SetHammer(bool on)
    {
        var cursor = CursorState.For(World.Current);
        if (on)
        {
            // The point (33, 33) is where HammerPicture starts the handle, inside the head; move
            // both together. The picture is painted anew each time the toggle goes on.
            cursor.SetPicture(HammerPicture(), new Vector2(33, 33));
        }
        else
        {
            cursor.SetSystem();
        }
    }

    private static Sprite GemPicture()
    {
        var c = new PictureCanvas(128, 128);
        var points = Shapes.RegularPolygon(new Vector2(64, 64), 56, 6);
        // Later strokes cover earlier ones: body, white edge, then the highlight, which lies near
        // the gradient's off-centre origin so that both suggest the same light.
        c.FillPolygon(points, Paint.Radial(new Vector2(48, 44), 80, Color.FromHex("#9FE8FF"), Color.FromHex("#2F6BD8")));
        c.StrokePolygon(points, 4, Color.White);
        c.FillEllipse(new Vector2(48, 40), new Vector2(16, 9), new Color(1, 1, 1, 0.6f));
        return c.ToSprite("gallery_gem");
    }

    private static Sprite StarPicture()
    {
        var c = new PictureCanvas(100, 100);
        var star = Shapes.Star(new Vector2(50, 52), 46, 20);
        c.FillPolygon(star, Paint.Vertical(new Rect(0, 0, 100, 100), Color.FromHex("#FFF3B0"), Color.FromHex("#FFB300")));
        // Outline is given no shape and works from what is already painted, so it must follow the
        // fill.
        c.Outline(3, Color.FromHex("#7A4A00"));
        return c.ToSprite("gallery_star");
    }

    private static Sprite BannerPicture()
    {
        var c = new PictureCanvas(200, 80);
        var r = new Rect(4, 4, 192, 72);
        c.FillRoundedRect(r, 20, Paint.Horizontal(r, Color.FromHex("#FF7A7A"), Color.FromHex("#B03060")));
        c.DrawText("2:1", new Vector2(100, 40), 40, Color.White, 0.5f, 0.5f, bold: true);
        return c.ToSprite("gallery_banner");
    }

    private static Sprite HammerPicture()
    {
        var c = new PictureCanvas(64, 64);
        c.DrawLine(new Vector2(33, 33), new Vector2(58, 58), 8, Color.FromHex("#8D5A2B"));
        // Painted after the handle, the head covers the handle's upper end; the outline comes last
        // so that it goes round both as one figure.
        c.FillRoundedRect(new Rect(6, 14, 40, 22), 5, Color.FromHex("#9AA3B5"));
        c.Outline(2, Color.Black);
        return c.ToSprite("gallery_hammer");
    }

    /// <summary>Keeps the gallery alive: the radial fill turns and the progress bar fills.</summary>
    private sealed class GalleryAnimator : Component
    {
        private Image? m_radial;
        private Image? m_progress;
        private Label? m_progressLabel;

        protected override void Start()
        {
            // Paths are relative to the canvas object. A path that finds nothing leaves its field
            // null, and Update then skips that animation instead of failing.
            m_radial = Transform.Find("Pictures/Body/Fills/Radial360/Picture")?.GameObject.GetComponent<Image>();
            m_progress = Transform.Find("Controls/Body/Progress/Fill")?.GameObject.GetComponent<Image>();
            m_progressLabel = Transform.Find("Controls/Body/Progress/Label")?.GameObject.GetComponent<Label>();
        }

        protected override void Update()
        {
            var t = (float)Time.TimeSinceStart;
            if (m_radial is not null)
            {
                // The fill swings between 0.05 and 0.95, so the sample never looks quite empty or
                // quite full.
                m_radial.FillAmount = 0.5f + 0.45f * MathF.Sin(t);
            }

            // Bar and label change together or not at all, so the number cannot drift from the
            // fill.
            if (m_progress is not null && m_progressLabel is not null)
            {
                // Ranges from 0.32 to 0.92 at half the radial sample's pace; at the top, where the
                // sine is 1, the label reads 92%.
                var p = 0.62f + 0.3f * MathF.Sin(t * 0.5f);
                m_progress.FillAmount = p;
                m_progressLabel.Text = $"{MathF.Round(p * 100)}%";
            }
        }
    }

    /// <summary>Moves the mesh's vertices every frame (the squash path of deformed pictures).</summary>
    private sealed class MeshWobble : Component
    {
        /// <summary>
        /// The undeformed vertex positions, from which each frame's shape is computed.
        /// </summary>
        private Vector2[]? m_rest;

        public Mesh? Mesh { get; set; }

        protected override void Update()
        {
            if (Mesh is null)
            {
                return;
            }

            // Copied once, on the first update that has a mesh, before any vertex is changed.
            // Without the copy each frame would scale the previous frame's result and the
            // distortion would build up. The mesh should stay the same afterwards, since the copy
            // is not taken again.
            m_rest ??= (Vector2[])Mesh.Vertices.Clone();
            var t = (float)Time.TimeSinceStart;
            var v = Mesh.Vertices;
            for (var i = 0; i < v.Length; i++)
            {
                var r = m_rest[i];
                // Height and width move in opposite directions, and the row's height shifts the
                // phase of its width, so rows bulge out of step. With sin(t * 3) at 1, the point
                // (0.5, 0) goes to (0.575, 0) and a height of 0.5 becomes 0.44. The array is
                // written in place and not assigned back, so it must be the mesh's own.
                v[i] = new Vector2(r.X * (1f + 0.15f * MathF.Sin(t * 3f + r.Y * 3f)), r.Y * (1f - 0.12f * MathF.Sin(t * 3f)));
            }
        }
    }
}
