/*
 * Builds the window's object tree in code and, through the builder's callbacks, stores the parts
 * that the controllers need in the view models. Build runs for the window and leaves its root
 * inactive; it passes FlyingBooster on as a delegate, which the window's controller calls once per
 * booster. Each such call makes a new element with its own view model, timings and parts. The
 * controllers then read only the view models, so a part that is not stored there is out of their
 * reach.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The boosters-fly window's template: a clear layer over the screen with the double-score caption, the start
/// points of one to four boosters in a row across the middle, the end points of the extra time (the level's
/// clock) and the wild cards (their stack at the bottom right), and the template of one flying booster: its
/// glow, its picture, the magnet's rig, and the canvas groups the double score fades.
/// </summary>
public static class LevelBoostersAcquireTemplate
{
    public const float BoosterSize = 220f;
    public const float SpawnY = 40f;

    public static GameObject Build()
    {
        var view = new LevelBoostersAcquireWindow();
        // The window creates its view model in a field initializer, so it can be filled here
        // before the window's Construct makes a controller over it.
        var vm = view.m_viewModel;
        var root = UIBuilder.Element(nameof(LevelBoostersAcquireWindow)).Anchor(AnchorPreset.Stretch).Add(view);
        // Starts inactive with the layout for one or two boosters; the controller sets position
        // and height again when it shows the caption.
        root.Child("DoubleScoreText", c => c.Anchor(AnchorPreset.Center).Size(700, LevelBoostersAcquireViewModel.SECOND_DOUBLE_SCORE_HEIGHT_SIZE)
            .Position(0, LevelBoostersAcquireViewModel.SECOND_DOUBLE_SCORE_POS_OFFSET).Group(1f, false, false)
            .Hold<RectTransform>(r => vm.DoubleScoreTextObject = r).Hold<CanvasGroup>(g => vm.DoubleScoreCanvasGroup = g)
            .Text(c.Term(LevelPreviewTerms.DoubleScoreCaption), 56, UISkin.TitleText, bold: true).AutoSize(20, 56)
            .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Active(false));
        root.Child("Boosters", b => b.Stretch().Do(x => vm.BoosterElementsParent = x.GameObject.Transform));
        // Each row is centred on x = 0 and listed left to right, so the first model starts
        // leftmost. The gaps narrow from 300 to 290 to 280 as the row grows, which still leaves 60
        // between two 220-wide boosters in the row of four.
        Spawns(root, "Single", vm.SingleBoosterSpawnPositions, [0f]);
        Spawns(root, "Double", vm.DoubleBoosterSpawnPositions, [-150f, 150f]);
        Spawns(root, "Triple", vm.TripleBoosterSpawnPositions, [-290f, 0f, 290f]);
        Spawns(root, "Four", vm.FourBoosterSpawnPositions, [-420f, -140f, 140f, 420f]);
        root.Child("AddTimeEndPos", e => e.Anchor(AnchorPreset.Top).Size(10, 10).Position(-380, -60).Do(x => vm.AddTimeEndPos = x.GameObject.Transform));
        root.Child("WildCardEndPos", e => e.Anchor(AnchorPreset.BottomRight).Size(10, 10).Position(-170, 170).Do(x => vm.WildCardEndPos = x.GameObject.Transform));
        root.Child("MagnetEndPos", e => e.Anchor(AnchorPreset.Top).Size(10, 10).Position(380, -60).Do(x => vm.MagnetEndPos = x.GameObject.Transform));
        // The method itself is stored, not its result, so nothing is built until a booster is
        // needed.
        vm.FlyingBoosterPrefab = FlyingBooster;
        root.Active(false);
        return root.GameObject;
    }

    /// <summary>One flying booster with the window's timings.</summary>
    public static GameObject FlyingBooster()
    {
        var element = new FlyingBoosterElement();
        var vm = element.ViewModel;
        // Scales apply to the 220 size: it appears at 44, waits at 220 (242 for the second
        // booster) and lands at 0.35, which is 77.
        vm.StartScale = new Vector3(0.2f);
        vm.SpawnDuration = 0.3f;
        vm.ShowEasing = Engine.Tweening.Ease.OutBack;
        vm.ScalePunchForce = new Vector3(0.25f, 0.25f, 0f);
        vm.PunchScaleDuration = 0.2f;
        // Up to its action a flying booster takes 0.3 + 0.2 + 0.5 + 0.6 = 1.6 s, the wild card 1.4
        // s, and the double score 1.5 s, with its 0.5 s fade in place of the flight.
        vm.WaitDuration = 0.5f;
        vm.EndScale = new Vector3(0.35f);
        vm.FlyDuration = 0.6f;
        vm.FlyEasing = Engine.Tweening.Ease.InOutSine;
        vm.FadeDuration = 0.5f;
        vm.ParticleFadeDuration = 0.5f;
        var root = UIBuilder.Element("FlyingBooster").Anchor(AnchorPreset.Center).Size(BoosterSize, BoosterSize).Add(element);
        // The outer object is moved along the path while the inner one is scaled and faded, so the
        // two kinds of tween work on separate transforms.
        root.Child("FlyingObject", f =>
        {
            f.Stretch().Do(x => vm.FlyingObject = x.GameObject);
            f.Child("AnimatedElement", a =>
            {
                a.Stretch().Group(1f, false, false).Hold<CanvasGroup>(g => vm.ElementCanvasGroup = g).Do(x => vm.AnimatedElement = x.GameObject);
                // The glow has its own canvas group, so its fade can have a duration and easing
                // apart from the element's.
                a.Child("Particles", p => p.Stretch(-60, -60, -60, -60).Group(1f, false, false).Hold<CanvasGroup>(g => vm.ParticleFadeCanvasGroup = g)
                    .Image(UISkin.Picture("glow"), new Color(1f, 0.92f, 0.55f, 0.85f), raycastTarget: false).Add(new BoosterSparkle())
                    .Do(x => vm.ParticleObject = x.GameObject));
                // Left without a sprite; the flying booster's controller sets it from the model.
                a.Child("BoosterImage", i => i.Stretch(10, 10, 10, 10).Image(null, Color.White, raycastTarget: false).Hold<Image>(x => vm.BoosterImage = x));
                a.Child("MagnetRig", m => MagnetRig.Build(m).Do(x => vm.SpineAnimatorObject = x.GameObject).Active(false));
            });
        });
        return root.GameObject;
    }

    private static void Spawns(UIBuilder root, string name, List<Transform> list, float[] xs)
    {
        for (var i = 0; i < xs.Length; i++)
        {
            // Copied into a local so that the lambda captures this turn's value.
            var x = xs[i];
            root.Child(name + "Spawn" + (i + 1), s => s.Anchor(AnchorPreset.Center).Size(10, 10).Position(x, SpawnY).Do(b => list.Add(b.GameObject.Transform)));
        }
    }
}
