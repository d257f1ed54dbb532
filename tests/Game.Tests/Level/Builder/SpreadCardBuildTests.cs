/*
 * Compares card-spot, memories and train deals spread over frames with the same deals done at
 * once. Deal creates the builder for a kind, starts it, runs the waiting frames and only then
 * calls a closure that writes the result as lines of text, which the theory compares in order. The
 * card and memories deals take their factories from the scene of a shared KindGame, while a train
 * deal gets a scene of its own. A second theory plays shipped levels through the whole game with
 * staged loading and expects a win.
 */
using Lanternmoor.Game.Tests.Level.Kinds;

namespace Lanternmoor.Game.Tests.Level.Builder;

/// <summary>
/// The card-spot, memories and train levels dealt a card, a pair or a fake a frame behind the loading screen, against
/// the deal at once: whatever the number of frames, the same cards and items, with the same pictures, in the same
/// places and order, also when the pictures run out part way.
/// </summary>
public sealed class SpreadCardBuildTests : IDisposable
{
    /// <summary>
    /// xUnit creates the test class anew for each case, so a game is shared only by the deals
    /// within one case.
    /// </summary>
    private readonly KindGame m_game = new();

    /// <summary>
    /// Deal resolves its factories from the game's scene, so a small plain level is loaded before
    /// any test body runs.
    /// </summary>
    public SpreadCardBuildTests() => m_game.Load(KindGame.Level("pairs", 3));

    public void Dispose() => m_game.Dispose();

    private static StagedStart? Start(int budgetMs) => SpreadFrames.Start(budgetMs);

    private static int RunFrames(StagedStart? start) => SpreadFrames.RunFrames(start);

    /// <summary>
    /// A missing item becomes "-", so an empty card still takes part in the comparison. Whether the
    /// object is active is included too, which catches a card left hidden or shown by a spread
    /// deal.
    /// </summary>
    private static string Of(LevelItem? item) => item is null
        ? "-"
        : FormattableString.Invariant($"{item.ID} {item.Sprite?.Name} bw {item.IsBW} on {item.GameObject.ActiveSelf} at {item.Transform.LocalPosition} turned {item.Transform.LocalRotation} scaled {item.Transform.LocalScale}");

    private static string Of(Transform transform) => FormattableString.Invariant($"{transform.LocalPosition} {transform.LocalScale} on {transform.GameObject.ActiveSelf}");

    public static TheoryData<string, int, int, int> Deals => new()
    {
        // kind, pairs (or layers' size for memories), fakes, pictures
        { "cardspot", 5, 2, 60 },
        { "cardspot", 9, 2, 14 },
        { "cardspot versus", 12, 0, 60 },
        { "memories", 3, 0, 40 },
        { "memories", 3, 0, 7 },
        { "train", 8, 4, 40 },
        { "train", 9, 3, 12 },
        { "trainHalf", 6, 3, 30 },
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void A_deal_over_frames_ends_with_the_same_cards_and_items_as_one_at_once(string kind, int pairs, int fakes, int pictures)
    {
        var once = Deal(kind, pairs, fakes, pictures, budgetMs: -1, out _);
        foreach (var budget in new[] { 0, 3 })
        {
            var spread = Deal(kind, pairs, fakes, pictures, budget, out var frames);
            // Without this a builder that dealt everything at once would pass the comparison
            // unnoticed.
            Assert.True(frames > 1, $"dealt in {frames} frames");
            Assert.Equal(once, spread);
        }
    }

    /// <summary>The kind's first shipped level, built over frames behind its loading screen, is played and won.</summary>
    [Theory]
    [InlineData("cardspot", false)]
    [InlineData("cardspot", true)]
    [InlineData("memories", false)]
    [InlineData("train", false)]
    [InlineData("trainHalf", false)]
    public void The_first_level_of_the_kind_dealt_over_frames_is_won(string type, bool bot)
    {
        var progress = m_game.Game.Progress;
        // The pattern also skips numbers without a model. First throws when no level of the type
        // without a bot exists, so the test fails rather than passing on nothing.
        var number = Enumerable.Range(0, progress.GetLevelCount()).First(n => progress.GetLevelModel(n) is { HasBot: false } m && m.Type == type);
        var model = progress.GetLevelModel(number)!;
        if (bot)
        {
            // No shipped card-spot level plays against the bot: the first one does here, with a slow bot.
            model.BotSpeed = 0.2f;
        }

        // The budget has to be in place before Play loads the level.
        m_game.Game.World.App.StartFrameBudget = TimeSpan.Zero;

        var result = m_game.Player.Play(number, model);

        Assert.True(result.Won, result.ToString());
        var context = m_game.Game.World.FindObjectsOfType<SceneContext>().Single(c => c.GameObject.Scene?.Name == ApplicationControllerScenes.CoreGame);
        // A win alone would not show that the deal was staged, so the start must be finished and
        // have run at least four steps for cards, pairs or fakes. Steps are recognised by name:
        // renaming them in a builder breaks this check.
        Assert.True(context.StagedStart is { IsFinished: true } start && start.Ran.Count(r => r.Name.Contains("card", StringComparison.Ordinal) || r.Name is "pair" or "fake") > 3);
    }

    /// <summary>
    /// The random source is seeded alike on each call, and the frame count comes back as 0 when the
    /// deal is done at once.
    /// </summary>
    private List<string> Deal(string kind, int pairs, int fakes, int pictures, int budgetMs, out int frames)
    {
        var scene = m_game.Scene;
        var factory = scene.Resolve<FactoryItem>();
        var random = new RandomSource(5);
        var sprites = kind == "trainHalf" ? BuildScene.Halves(pictures / 2) : BuildScene.Pictures("p", pictures);
        var start = Start(budgetMs);
        // Each kind exposes its result differently and it is complete only after the frames have
        // run, so every case leaves behind a closure to be called later.
        Func<List<string>> snapshot;
        switch (kind)
        {
            case "cardspot" or "cardspot versus":
                {
                    var model = KindGame.Level("cardspot", pairs);
                    model.ItemsOnCard = 6;
                    model.FalseCard = fakes;
                    if (kind == "cardspot versus")
                    {
                        model.BotSpeed = 1f;
                    }

                    // With a bot speed above 0 the fake count handed over is 0, whatever the table
                    // row says.
                    var builder = new CardspotBuilder(model, factory, sprites, scene.Resolve<Card.FactoryItemCard>(), Material.Greyscale, null, model.BotSpeed > 0f ? 0 : fakes, random);
                    builder.Build(start);
                    // The pair count and the names of the builder's textures are compared as well,
                    // so a deal that took its pictures in another order shows up even if the cards
                    // agree.
                    snapshot = () => builder.GetLevelCards().Select(c => $"card {c.ID} fake {c.IsFake} {Of(c.Transform)}: {string.Join("; ", c.Items.Select(Of))}")
                        .Append("pairs " + builder.PairCount).Append("spare " + string.Join(' ', builder.GetTextures().Select(s => s.Name))).ToList();
                    break;
                }

            case "memories":
                {
                    var model = KindGame.Level("memories", pairs: 0);
                    // The pairs column serves as the first layer's height: 3 gives grids of 3 by
                    // 5, 2 by 3 and 3 by 3, or 30 places. The pair count is worked out from the
                    // model, so the sizes are set first.
                    model.m_layerHeight = [pairs, 2, 3];
                    model.m_layerWidth = [5, 3, 3];
                    model.PairCount = MemoriesBuilder.PairsOf(model);
                    var builder = new MemoriesBuilder(model, factory, sprites, scene.Resolve<FactoryItemMemoriesCard>(), Material.Greyscale, 2, random);
                    builder.Build(start);
                    snapshot = () => builder.GetLevelMemoriesCards().SelectMany((layer, k) => layer.Select(c => $"layer {k} card {c.CardID} in {c.LayerID} fake {c.IsFake} {Of(c.Transform)}: {Of(c.Item)}"))
                        .Append("pairs " + builder.PairCount).ToList();
                    break;
                }

            default:
                {
                    // The field's placement draws from the scene's own sequences: a fresh scene each deal.
                    var field = new BuildScene(seed: 11);
                    field.Container.Resolve<ItemGridService>().Random = new RandomSource(3);
                    field.Container.Resolve<CellService>().Random = new RandomSource(4);
                    var model = field.Level(kind, pairs, fakes, l => l.PlatformCount = 6);
                    // The registry tells whether the kind carries halves, which is how train and
                    // trainHalf share this case.
                    var builder = new TrainBuilder(model, LevelKindRegistry.Of(kind).CarriesHalves, field.Items, sprites, Material.Greyscale, field.Services(random));
                    builder.Build(start);
                    // Can be called only once, since it disposes the scene. ToList must come
                    // before that: the query is lazy and would otherwise read items of a disposed
                    // scene.
                    snapshot = () =>
                    {
                        var items = builder.GetLevelItems().Select(Of).Append("pairs " + builder.PairCount).ToList();
                        field.Dispose();
                        return items;
                    };
                    break;
                }
        }

        // Reading the snapshot before this line would catch a half-finished deal.
        frames = RunFrames(start);
        return snapshot();
    }
}
