/*
 * Builds a self-running animation showcase out of engine objects. Registering stores a callback,
 * and Build then creates the camera and captions before handing over to one helper per demo. The
 * ease dots and path riders are driven by endless yoyo tweens, so nothing here updates them per
 * frame. The chest drives itself through events instead: a keyed event fires sparks and sound, and
 * the end of the second idle loop restarts the cycle. World positions assume the camera set up in
 * Build, because the captions convert world units to screen fractions by hand.
 */
using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Animation;
using Lanternmoor.Engine.Audio;
using Lanternmoor.Engine.Localization;
using Lanternmoor.Engine.Particles;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor;

/// <summary>
/// The motion tool scene ("--scene motion"): a column of dots, one per ease, swinging back and forth;
/// a Catmull-Rom path and a cubic Bezier path with a dot riding each; a chest rig drawn in code opening
/// and idling on its tracks; and a burst of sparks every time its lid pops.
/// </summary>
public static class MotionScene
{
    public const string Name = "motion";

    /// <summary>
    /// Order matters: the index picks both the row, top to bottom, and the dot's hue. Eight rows at
    /// 0.85 spacing run from y = 3.1 down to -2.85, inside the camera's range of -5 to 5.
    /// </summary>
    private static readonly Ease[] s_eases =
    {
        Ease.Linear, Ease.InOutSine, Ease.OutQuad, Ease.OutCubic, Ease.OutBack, Ease.OutElastic, Ease.OutBounce, Ease.InOutExpo,
    };

    public static void Register(World world) => world.Scenes.Register(Name, _ => Build(world));

    private static void Build(World world)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // An orthographic size of 5 is half the view height. The label arithmetic in the other
        // methods depends on the resulting 10 units, so change them together.
        camera.AddComponent(new Camera { OrthographicSize = 5f, BackgroundColor = new Color(0.07f, 0.07f, 0.11f) });
        camera.Transform.Position = new Vector3(0f, 0f, -10f);

        Label("Title", "Motion: eases, paths, particles and a skeletal rig", new Vector2(0.5f, 0.05f), 40f, new Color(1f, 0.84f, 0.45f));
        var l10n = new LocalizationService(world);
        // The source has to be added before the lookup below, which resolves the greeting text
        // once and stores the result in the label.
        l10n.AddParameterSource(new NameSource());
        Label("Greeting", l10n.GetTranslation("Engine/greeting"), new Vector2(0.5f, 0.11f), 26f, new Color(0.8f, 0.8f, 0.9f));

        BuildEaseColumn();
        BuildPaths();
        BuildRig(world);
    }

    private static void BuildEaseColumn()
    {
        for (var i = 0; i < s_eases.Length; i++)
        {
            var y = 3.1f - i * 0.85f;
            var track = new GameObject($"Track {s_eases[i]}");
            track.AddComponent(new ShapeRenderer { Kind = ShapeKind.Rectangle, Size = new Vector2(5.2f, 0.04f), Color = new Color(1f, 1f, 1f, 0.15f) });
            // The track is centred at -3.4 and 5.2 wide, so it spans -6 to -0.8, exactly the dot's
            // start and its tween target. Moving one means moving the other.
            track.Transform.Position = new Vector3(-3.4f, y, 0f);

            var dot = new GameObject($"Dot {s_eases[i]}");
            var hue = (float)i / s_eases.Length;
            dot.AddComponent(new ShapeRenderer { Kind = ShapeKind.Ellipse, Size = new Vector2(0.34f, 0.34f), Color = Hue(hue), SortingOrder = 1 });
            dot.Transform.Position = new Vector3(-6f, y, 0f);
            dot.Transform.TweenMoveX(-0.8f, 1.2f).SetEase(s_eases[i]).SetLoops(-1, LoopType.Yoyo).SetId("eases");

            // Screen anchors: x from the camera's 17.8-unit-wide view, y from its 10-unit height (top is 0).
            Label($"Ease {s_eases[i]}", s_eases[i].ToString(), new Vector2((-7.4f + 8.89f) / 17.78f, (5f - y) / 10f), 22f, new Color(0.85f, 0.85f, 0.95f));
        }
    }

    /// <summary>
    /// Each path is described twice, once sampled into a static line and once as a tween. Both must
    /// get the same points, path type and start, or the dot leaves its line.
    /// </summary>
    private static void BuildPaths()
    {
        var rider = new GameObject("Catmull-Rom rider");
        rider.AddComponent(new ShapeRenderer { Kind = ShapeKind.Ellipse, Size = new Vector2(0.4f, 0.4f), Color = new Color(0.45f, 0.9f, 1f), SortingOrder = 2 });
        var start = new Vector3(1.2f, 1.2f, 0f);
        // The point array leaves out the start, so the rider is placed there before its tween is
        // created, and the same start is passed to Sample.
        rider.Transform.Position = start;
        var points = new[] { new Vector3(3f, 3.4f, 0f), new Vector3(5f, 1.5f, 0f), new Vector3(7f, 3.6f, 0f), new Vector3(8f, 1.8f, 0f) };
        DrawCurve("Catmull-Rom curve", PathTween.Sample(start, points, PathType.CatmullRom, 16), new Color(0.45f, 0.9f, 1f, 0.5f));
        rider.Transform.TweenPath(points, 2.5f, PathType.CatmullRom).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var flyer = new GameObject("Bezier rider");
        flyer.AddComponent(new ShapeRenderer { Kind = ShapeKind.Ellipse, Size = new Vector2(0.4f, 0.4f), Color = new Color(1f, 0.55f, 0.75f), SortingOrder = 2 });
        var from = new Vector3(1.2f, -0.2f, 0f);
        flyer.Transform.Position = from;
        // End point first, then the control point near the start, then the one near the end.
        var bezier = new[] { new Vector3(8f, -0.4f, 0f), new Vector3(2.5f, 2.2f, 0f), new Vector3(6.5f, -2.6f, 0f) };
        DrawCurve("Bezier curve", PathTween.Sample(from, bezier, PathType.CubicBezier, 32), new Color(1f, 0.55f, 0.75f, 0.5f));
        flyer.Transform.TweenPath(bezier, 2f, PathType.CubicBezier).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    private static void BuildRig(World world)
    {
        // The lid bone sits at (-0.9, 0.55), the top left corner of the 1.8 by 1.1 body. The lid
        // slot is offset by half its own 1.9 by 0.4 size, which puts its lower left corner on that
        // bone, so rotation swings it like a hinge. "open" ends with the lid at 55 degrees and the
        // gem at scale 1.1, the values "idle" starts from, so the handover has no jump.
        var chest = new SkeletonData("chest")
            .Bone("root", null, 0f, 0f)
            .Bone("lid", "root", -0.9f, 0.55f, 0f, 1.8f)
            .Bone("gem", "root", 0f, 0.05f)
            .Slot("body", "root", ShapeKind.Rectangle, new Vector2(1.8f, 1.1f), new Color(0.55f, 0.33f, 0.18f))
            .Slot("band", "root", ShapeKind.Rectangle, new Vector2(1.9f, 0.16f), new Color(0.85f, 0.7f, 0.3f), new Vector2(0f, 0.2f))
            .Slot("lid", "lid", ShapeKind.Rectangle, new Vector2(1.9f, 0.4f), new Color(0.65f, 0.4f, 0.22f), new Vector2(0.95f, 0.2f))
            .Slot("gem", "gem", ShapeKind.Ellipse, new Vector2(0.36f, 0.36f), new Color(0.4f, 0.85f, 1f))
            .Skin("Yellow", ("gem", new Color(1f, 0.85f, 0.2f)))
            .Animation(new SkeletonAnimationData("open", 0.8f)
                .Key("lid", BoneProperty.Rotate, new Keyframe(0f, 0f), new Keyframe(0.35f, 70f), new Keyframe(0.8f, 55f))
                .Keys("gem", BoneProperty.Scale, 1f, 1.4f, 1.1f)
                .Event("burst", 0.3f))
            .Animation(new SkeletonAnimationData("idle", 1.2f)
                .Keys("lid", BoneProperty.Rotate, 55f, 60f, 55f)
                .Keys("gem", BoneProperty.Scale, 1.1f, 1.25f, 1.1f)
                .Keys("root", BoneProperty.TranslateY, 0f, 0.06f, 0f));

        var rigObject = new GameObject("Chest rig");
        rigObject.Transform.Position = new Vector3(4.6f, -3.4f, 0f);
        var rig = rigObject.AddComponent(new SkeletonAnimation { Data = chest, SortingOrder = 3 });
        // Data is set in the initializer above because the skeleton is needed as soon as the
        // component has been added.
        rig.Skeleton!.SetSkin("Yellow");

        var sparks = new GameObject("Sparks");
        sparks.Transform.Position = new Vector3(4.6f, -2.9f, 0f);
        // With no emission rate and no play on awake, sparks come only from the burst added below,
        // once per Play call from the event handler.
        var ps = sparks.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Looping = false,
            Duration = 0.2f,
            RateOverTime = 0f,
            StartLifetime = new MinMax(1.4f, 2.2f),
            StartSpeed = new MinMax(2.5f, 5f),
            StartSize = new MinMax(0.08f, 0.18f),
            StartColor = new Color(1f, 0.9f, 0.4f),
            StartColorAlt = new Color(1f, 0.6f, 0.2f),
            ConeAngle = 110f,
            Gravity = new Vector2(0f, -5f),
            Trails = true,
            TrailTime = 0.25f,
            ColorOverLifetime = ColorGradient.Fade(Color.White),
            SortingOrder = 4,
        });
        ps.AddBurst(0f, 40);

        // A slow glitter above the gem keeps some particles on screen between bursts.
        var glitter = new GameObject("Glitter");
        glitter.Transform.Position = new Vector3(4.6f, -3.2f, 0f);
        glitter.AddComponent(new ParticleSystem
        {
            RateOverTime = 10f,
            StartLifetime = new MinMax(1f, 1.6f),
            StartSpeed = new MinMax(0.4f, 0.9f),
            StartSize = new MinMax(0.05f, 0.1f),
            StartColor = new Color(0.6f, 0.9f, 1f),
            ConeAngle = 50f,
            ShapeRadius = 0.5f,
            ColorOverLifetime = ColorGradient.Fade(Color.White),
            SortingOrder = 4,
        });

        var pop = AudioClipLibrary.For(world).Load("sounds/Level Complete_star1");
        var voice = sparks.AddComponent<AudioSource>();
        // Subscribed once on the shared state, so it covers every later cycle, whereas the
        // Complete handler below belongs to a single queued entry. The name check keeps other
        // events from setting off the burst.
        rig.State!.Event += (_, e) =>
        {
            if (e.Name == "burst")
            {
                ps.Play();
                voice.PlayOneShot(pop, 0.6f);
            }
        };

        // Open, idle twice, open again: the lid's event fires the sparks each time it pops.
        void Cycle()
        {
            rig.SetAnimation(1, "open", false);
            // Complete is raised per loop of the idle entry. With a 1.2 second idle the threshold
            // is 2.399: the first loop ends near 1.2 and carries on, the second near 2.4 and
            // restarts. The millisecond of slack absorbs float rounding, which could otherwise add
            // a third loop. Each cycle queues a new entry with its own handler, so handlers do not
            // pile up on one entry.
            rig.AddAnimation(1, "idle", true)!.Complete += entry =>
            {
                if (entry.TrackTime >= 2f * rig.DurationOf("idle") - 1e-3f)
                {
                    Cycle();
                }
            };
        }

        Cycle();
        Label("Rig", "skeletal stand-in: open, idle, burst", new Vector2((4.6f + 8.89f) / 17.78f, 0.96f), 22f, new Color(0.85f, 0.85f, 0.95f));
    }

    private static void DrawCurve(string name, Vector3[] points, Color color)
    {
        // The points are already in world coordinates, so the object stays where it is created and
        // the renderer is told to use world space.
        var go = new GameObject(name);
        go.AddComponent(new LineRenderer { Width = 0.05f, UseWorldSpace = true, Color = color }).SetPositions(points);
    }

    /// <summary>
    /// The anchor is a fraction of the screen measured from the top left, so y grows downwards,
    /// opposite to world y. World y = 3.1 becomes (5 - 3.1) / 10 = 0.19.
    /// </summary>
    private static void Label(string name, string text, Vector2 anchor, float size, Color color) =>
        new GameObject(name).AddComponent(new ScreenLabel { Text = text, Anchor = anchor, Size = size, Color = color });

    /// <summary>
    /// Three cosine waves a third of a turn apart give the channels, then each is lifted into 0.35
    /// to 1 so no dot gets too dark. For h = 0 the waves are 1, 0.25 and 0.25, giving about (1,
    /// 0.51, 0.51). The result repeats at h = 1, which the caller never reaches because it divides
    /// by the number of eases.
    /// </summary>
    private static Color Hue(float h)
    {
        var r = 0.5f + 0.5f * MathF.Cos(MathF.Tau * h);
        var g = 0.5f + 0.5f * MathF.Cos(MathF.Tau * (h - 1f / 3f));
        var b = 0.5f + 0.5f * MathF.Cos(MathF.Tau * (h - 2f / 3f));
        return new Color(0.35f + 0.65f * r, 0.35f + 0.65f * g, 0.35f + 0.65f * b);
    }

    /// <summary>The demo's traveller, so the greeting shows a filled parameter.</summary>
    private sealed class NameSource : ILocalizationParameterSource
    {
        /// <summary>
        /// Null for any other name means this source has no value for it.
        /// </summary>
        public string? GetParameterValue(string name) => name == "PLAYER_NAME" ? "Traveller" : null;
    }
}
