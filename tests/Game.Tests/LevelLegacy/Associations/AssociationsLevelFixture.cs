/*
 * Starts associations and series levels without a screen for the play tests, on top of a
 * PairsLevelFixture that supplies the host, bus, profile, saved states and outcome recorder. A
 * test builds a LevelModel with one of the model methods and passes it to the matching start
 * method. That method seeds the random source, creates the level component, lets Give fill in its
 * services and templates, then initializes it and runs two frames. Tap and TapPair then drive the
 * level's elements. Services, templates and atlas must be in place before Initialize, so a new
 * dependency belongs in Give or ahead of that call.
 */
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.LevelLegacy.Heap;

namespace Lanternmoor.Game.Tests.LevelLegacy.Associations;

/// <summary>
/// First-generation associations and series levels on the pairs fixture's headless host and profile: small pictures
/// named after every recipe key and series picture (as an atlas names its copies), plain templates of elements,
/// crystals, leaves and hint circles given the level's bus, and the play area of a 16:9 screen.
/// </summary>
public sealed class AssociationsLevelFixture : IDisposable
{
    /// <summary>
    /// One texture backs every sprite, so pictures differ only by name and by Sprite instance.
    /// Tests therefore tell them apart by reference or key, never by pixels.
    /// </summary>
    private static readonly Texture s_texture = Texture.Solid("associations-fixture", 8, 8, Color.White);

    public AssociationsLevelFixture()
    {
        Pairs = new PairsLevelFixture(completedLevels: 20);
        // These states are stored before any level starts, so a level begins as if its lessons had
        // been seen. A test that wants the series lesson removes the last key before calling
        // StartSeries.
        Pairs.GameState.SetState(GlobalConst.TUTORIAL_KEY_ASSOCIATION, 1);
        Pairs.GameState.SetState(GlobalConst.FIRST_LEVEL_ENTER + "associations_siluet", 1);
        Pairs.GameState.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + LevelAssociativeSeries.TUTORIAL_STEP, 1);
    }

    public PairsLevelFixture Pairs { get; }

    public HeadlessHost Host => Pairs.Host;

    public EventHolder Bus => Pairs.Bus;

    public PairsLevelFixture.OutcomeRecorder Outcome => Pairs.Outcome;

    /// <summary>Every recipe key and every series picture, once.</summary>
    public static SpriteAtlas Pictures()
    {
        var atlas = new SpriteAtlas("Fixture/Associations");
        // Distinct gives a name used by several recipes or series a single sprite. The comparison
        // is ordinal, so names that differ only in case stay separate.
        var names = AssociationRecipeTable.Build().Select(r => r.Key)
            .Concat(AssociativeSeriesObjective.ShippedPool().SelectMany(s => s.SerieNames))
            .Distinct(StringComparer.Ordinal);
        foreach (var name in names)
        {
            atlas.Add(new Sprite(name, s_texture));
        }

        return atlas;
    }

    /// <summary>
    /// The first three numbers ask for objectives of generations 2, 3 and 4. For example, 1, 1 and
    /// 1 with two slots draws three objectives: two are shown and one waits in the queue.
    /// </summary>
    public static LevelModel AssociationsModel(int second, int third = 0, int fourth = 0, int slots = 2, int fakes = 3, int seconds = 120) => new()
    {
        LevelNumber = 20,
        Type = "associations",
        TypeGP = "HiddenObject",
        Time = seconds,
        TotalScore = 1000,
        PairCount = second,
        SecondPairCount = third,
        ThirdPairCount = fourth,
        Siluet = slots,
        FakeCount = fakes,
    };

    /// <summary>
    /// PairCount is the number of series here. Each series brings eight elements to the field, so a
    /// model of 3 starts with 24.
    /// </summary>
    public static LevelModel SeriesModel(int series, int seconds = 120) => new()
    {
        LevelNumber = 20,
        Type = "associativeSeries",
        TypeGP = "HiddenObject",
        Time = seconds,
        TotalScore = 1000,
        PairCount = series,
    };

    public LevelAssociations StartAssociations(LevelModel model, int seed = 7)
    {
        // Seeding comes before the level is built, so the same model and seed repeat the same
        // draw. Seeding after Initialize would leave the draw to whatever state the source was in.
        Host.World.Random.InitState(seed);
        var level = new GameObject("LevelAssociations").AddComponent<LevelAssociations>();
        Give(level);
        level.m_levelItemObj = NewAssociationElement;
        level.m_dustAnimation = parent => new GameObject("Dust", parent);
        level.m_atlasCommonGroup = [Pictures()];
        level.Initialize(model, null, HeapBuildFixture.AreasFor(LevelBuilderScreen.ForPixels(1920, 1080)));
        // Two frames run before the level is handed over, so tests meet it after its first updates
        // and not straight out of Initialize.
        Host.StepFrames(2);
        return level;
    }

    public LevelAssociativeSeries StartSeries(LevelModel model, int seed = 7)
    {
        Host.World.Random.InitState(seed);
        var level = new GameObject("LevelAssociativeSeries").AddComponent<LevelAssociativeSeries>();
        Give(level);
        level.m_levelItemObj = NewAssociationElement;
        level.m_atlasCommonGroup = [Pictures()];
        level.Initialize(model, null, HeapBuildFixture.AreasFor(LevelBuilderScreen.ForPixels(1920, 1080)));
        Host.StepFrames(2);
        return level;
    }

    /// <summary>A player's tap on the element (press, release).</summary>
    public static void Tap(Associations_Element element)
    {
        element.HandlePress();
        element.HandleRelease();
    }

    /// <summary>Taps both and lets the combination and its flights end.</summary>
    public void TapPair(Associations_Element a, Associations_Element b)
    {
        Tap(a);
        Tap(b);
        // This time also runs off the level's clock: six pairs use 9 of the default 120 seconds.
        // Keep that in mind when giving a model a short time.
        Host.StepSeconds(1.5f);
    }

    public void Dispose() => Pairs.Dispose();

    /// <summary>
    /// Sets what both level types share through LevelHOBase, then what each type declares itself. A
    /// level of another type would pass through with the shared part only, so a new type needs its
    /// own case.
    /// </summary>
    private void Give(LevelHOBase level)
    {
        // The ratio must agree with the 1920 by 1080 screen used below and in the start methods,
        // since 1920 / 1080 is 16 / 9.
        level.Construct(Bus, Pairs.Levels, Pairs.Profiles, Pairs.GameState, outcome: Outcome, aspectRatio: static () => 16f / 9f);
        level.m_hintCircleTemplate = parent => new GameObject("HintCircle", parent).AddComponent<HintCircle>().GameObject;
        level.m_hintLineTemplate = parent => new GameObject("HintLine", parent).AddComponent<HintLine>().GameObject;
        switch (level)
        {
            case LevelAssociations a:
                a.BuilderScreen = static () => LevelBuilderScreen.ForPixels(1920, 1080);
                a.m_commonTemplate = NewHeapElement;
                a.m_leavesTemplate = NewLeaf;
                break;
            case LevelAssociativeSeries s:
                s.BuilderScreen = static () => LevelBuilderScreen.ForPixels(1920, 1080);
                s.m_commonTemplate = NewHeapElement;
                s.m_leavesTemplate = NewLeaf;
                break;
        }
    }

    private static GameObject NewAssociationElement(Transform parent)
    {
        var go = new GameObject("Associations_Element", parent);
        go.AddComponent<Associations_Element>();
        return go;
    }

    private static GameObject NewHeapElement(Transform parent)
    {
        var go = new GameObject("HO_Element", parent);
        go.AddComponent<HO_Element>();
        return go;
    }

    private static GameObject NewLeaf(Transform parent) => new GameObject("Leaf", parent).AddComponent<LeavesHO>().GameObject;
}
