using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.LevelLegacy.Heap;

namespace Lanternmoor.Game.Tests.LevelLegacy.Cardspot;

using Card = Lanternmoor.Game.Legacy.Card;

/// <summary>
/// The two first-generation card-spot levels on the headless host of <see cref="PairsLevelFixture"/> (its profile,
/// scenario, bus and outcome recorder), with a picture pool of the size a test asks for, plain heap elements and
/// the code-drawn card. Both card-spot types' first-entry help counts as seen, and the lessons as done, unless a
/// test says otherwise.
/// </summary>
public sealed class CardspotLevelFixture : IDisposable
{
    private static readonly Texture s_texture = Texture.Solid("cardspot-fixture", 8, 8, Color.White);

    public CardspotLevelFixture(byte mode = 1, bool lessonsDone = true)
    {
        Pairs = new PairsLevelFixture(mode: mode);
        Pairs.GameState.SetState(GlobalConst.FIRST_LEVEL_ENTER + "cardspot", 1);
        if (lessonsDone)
        {
            Pairs.GameState.SetState(GlobalConst.TUTORIAL_KEY_CARDSPOT, 1);
            Pairs.GameState.SetState(GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE, 1);
        }
    }

    public PairsLevelFixture Pairs { get; }

    public HeadlessHost Host => Pairs.Host;

    public EventHolder Bus => Pairs.Bus;

    public PairsLevelFixture.OutcomeRecorder Outcome => Pairs.Outcome;

    public static LevelModel Solo(int pairs = 4, int items = 6, int fakes = 0, int seconds = 90, bool fog = false) => new()
    {
        LevelNumber = 3,
        Type = "cardspot",
        TypeGP = "HiddenObject",
        Time = seconds,
        TotalScore = 1000,
        PairCount = pairs,
        ItemsOnCard = items,
        FakeCount = fakes,
        IsFog = fog,
    };

    public static LevelModel Versus(int pairs = 5, int items = 6, int seconds = 120) => new()
    {
        LevelNumber = 4,
        Type = "cardspot",
        TypeGP = "HiddenObject",
        Time = seconds,
        TotalScore = 1000,
        PairCount = pairs,
        ItemsOnCard = items,
        BotSpeed = 3f,
        BotWaitTime = 2f,
        BotFighter = 1,
    };

    public static List<SpriteAtlas> Pool(int pictures)
    {
        var atlas = new SpriteAtlas("Fixture/CardspotTools");
        foreach (var k in Enumerable.Range(0, pictures))
        {
            atlas.Add(new Sprite($"Item {k:000}", s_texture));
        }

        return [atlas];
    }

    /// <summary>A solo level started on the model with a pool of <paramref name="pictures"/>, its first card dealt.</summary>
    public LevelCardspot StartSolo(LevelModel model, int pictures = 200, int seed = 7)
    {
        var level = new GameObject("LevelCardspot").AddComponent<LevelCardspot>();
        level.Construct(Bus, Pairs.Levels, Pairs.Profiles, Pairs.GameState, outcome: Outcome, aspectRatio: static () => 16f / 9f);
        level.ConstructCardspot(Pairs.Session);
        level.Random = new RandomSource(seed);
        level.m_levelItemObj = NewElement;
        level.m_hintCircleTemplate = parent => new GameObject("HintCircle", parent).AddComponent<HintCircle>().GameObject;
        level.m_hintLineTemplate = parent => new GameObject("HintLine", parent).AddComponent<HintLine>().GameObject;
        level.m_cardPrefab = NewCard;
        level.m_toolsAtlas = Pool(pictures);
        level.m_halvesAtlas = Pool(2);
        level.m_colorAtlas = Pool(3);
        level.Initialize(model, null, new List<AreaRect>());
        Host.StepSeconds(2f);
        return level;
    }

    /// <summary>A versus level started on the model; the race begins when the bot's preview closes (<see cref="LevelCardspotVSBot.StartBot"/>).</summary>
    public LevelCardspotVSBot StartVersus(LevelModel model, int pictures = 80, int seed = 7)
    {
        var level = new GameObject("LevelCardspotVSBot").AddComponent<LevelCardspotVSBot>();
        level.Construct(Bus, Pairs.Levels, Pairs.Profiles, Pairs.GameState, outcome: Outcome, aspectRatio: static () => 16f / 9f);
        level.ConstructVersus(Pairs.Session);
        level.Random = new RandomSource(seed);
        level.m_levelItemObj = NewElement;
        level.m_hintCircleTemplate = parent => new GameObject("HintCircle", parent).AddComponent<HintCircle>().GameObject;
        level.m_cardPrefab = NewCard;
        level.m_toolsAtlas = Pool(pictures);
        level.m_halvesAtlas = Pool(2);
        level.m_colorAtlas = Pool(3);
        level.Initialize(model, null, new List<AreaRect>());
        Host.StepSeconds(0.5f);
        return level;
    }

    /// <summary>Taps the item as a player does (press, release).</summary>
    public static void Tap(HO_Element element)
    {
        element.HandlePress();
        element.HandleRelease();
    }

    public void Dispose() => Pairs.Dispose();

    private static GameObject NewElement(Transform parent)
    {
        var go = new GameObject("HO_Element", parent);
        go.AddComponent<HO_Element>();
        return go;
    }

    private static GameObject NewCard(Transform parent)
    {
        var go = Card.BuildTemplate();
        go.Transform.SetParent(parent, false);
        return go;
    }
}
