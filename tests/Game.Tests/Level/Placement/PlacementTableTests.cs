using System.Xml;
using Lanternmoor.Tools.LevelSolver;

namespace Lanternmoor.Game.Tests.Level.Placement;

/// <summary>
/// The shipped levels of every kind the game builds, started in the running game on a 16:9, a 4:3 and a 21:9
/// window: every item on the field, and every card's face, lies whole inside the window and under none of the HUD's
/// plates (the level panel's top row, the booster buttons, the bot's plate, the word and silhouette rows, the fake
/// stack and skip button), and is so again after the window is resized to another shape in the middle of the level.
/// </summary>
public sealed class PlacementTableTests
{
    /// <summary>Below this opacity a HUD picture is a shade or a glow, not a plate an item could hide under.</summary>
    private const float PlateAlpha = 0.05f;

    [Theory]
    [InlineData(1280, 720, 1024, 768)]
    [InlineData(1024, 768, 2560, 1080)]
    [InlineData(2560, 1080, 1280, 720)]
    public void Every_item_lies_whole_inside_the_play_area_the_hud_leaves(int width, int height, int resizedWidth, int resizedHeight)
    {
        using var game = new SolverGame(width, height);
        var player = new LevelSolverPlayer(game);
        var faults = new List<string>();
        foreach (var (n, model) in Levels(game))
        {
            RandomSource.Global.InitState(n + 1);
            var scene = player.Load(n, model);
            Assert.True(scene is not null, "level " + (n + 1) + " never became playable");
            var level = scene.Resolve<LevelDataModel>();
            if (model.IsCardSpot && !model.HasBot)
            {
                // The solo pile is empty until the first card is dealt onto it.
                var cards = scene.Resolve<CardSpotServiceModel>();
                game.Host.StepUntil(() => cards.UpCard is not null && cards.CurrentState == CardSpotServiceModel.State.NOP, 300);
            }

            faults.AddRange(Faults(game, level, n, width, height));

            game.Host.Recorder.Width = resizedWidth;
            game.Host.Recorder.Height = resizedHeight;
            game.Host.StepFrames(2);
            faults.AddRange(Faults(game, level, n, resizedWidth, resizedHeight).Select(f => f + " after the resize"));
            game.Host.Recorder.Width = width;
            game.Host.Recorder.Height = height;
            game.Host.StepFrames(2);
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// Of every kind with a builder, and every variant of it (against the bot, with words or silhouettes), the
    /// shipped level with the most pictures: where the field is fullest. Card-spot levels against the bot, which the
    /// kind allows but the shipped scenario may not hold, follow as the scenario generator would draw them.
    /// </summary>
    private static IEnumerable<(int Level, LevelModel Model)> Levels(SolverGame game)
    {
        var progress = game.Progress;
        var fullest = new Dictionary<string, (int Level, int Pictures)>();
        for (var n = 0; progress.GetLevelModel(n) is { } model; n++)
        {
            if (LevelKindRegistry.Of(model.Type).Builder is null)
            {
                continue;
            }

            var key = model.Type + (model.BotSpeed > 0f ? " bot" : string.Empty) + (model.Word > 0 ? " words" : string.Empty) + (model.Siluet > 0 ? " silhouettes" : string.Empty);
            var pictures = model.PairCount + model.FakeCount;
            if (!fullest.TryGetValue(key, out var best) || pictures > best.Pictures)
            {
                fullest[key] = (n, pictures);
            }
        }

        var shipped = fullest.Values.Select(v => v.Level).Order().Select(n => (n, progress.GetLevelModel(n)!)).ToList();
        var cardspot = shipped.Where(l => l.Item2.Type == "cardspot" && l.Item2.BotSpeed <= 0f).Select(l => l.n).FirstOrDefault(-1);
        if (cardspot < 0 || shipped.Any(l => l.Item2.Type == "cardspot" && l.Item2.BotSpeed > 0f))
        {
            return shipped;
        }

        return shipped.Concat(CardspotAgainstTheBot(game.App.FileManager, cardspot, progress.GetLevelModel(cardspot)!));
    }

    /// <summary>
    /// The card-spot level <paramref name="solo"/> played against the bot, once with each value the kind's own attributes
    /// can draw (the cards' items and fakes), with the bot attributes the generator writes.
    /// </summary>
    private static IEnumerable<(int Level, LevelModel Model)> CardspotAgainstTheBot(FileManager files, int n, LevelModel solo)
    {
        var design = LevelKindRegistry.Of("cardspot").Design;
        foreach (var draws in EveryDraw(design.Attributes!, solo.PairCount))
        {
            var description = new XmlDocument().CreateElement("description");
            description.SetAttribute("type", solo.Type);
            description.SetAttribute("difficulty", solo.Difficulty);
            description.SetAttribute("time", solo.Time.ToString(CultureInfo.InvariantCulture));
            description.SetAttribute("pairsCount", solo.PairCount.ToString(CultureInfo.InvariantCulture));
            description.SetAttribute("groups", string.Join(",", solo.Groups));
            var step = 0;
            design.Attributes!(description.SetAttribute, solo.PairCount, (_, _) => draws[step++]);
            description.SetAttribute("botSpeed", "1.43");
            description.SetAttribute("botWaitTime", "1.1");
            description.SetAttribute("botFighter", "7");
            var model = files.XMLNodeParse(description, new LevelModel());
            model.LevelNumber = solo.LevelNumber;
            model.m_bgIndex = solo.m_bgIndex;
            yield return (n, model);
        }
    }

    /// <summary>Every sequence of values the attribute writer can draw, each draw taking every value of its range in turn.</summary>
    private static IEnumerable<int[]> EveryDraw(Action<Action<string, string>, int, Func<int, int, int>> attributes, int groups)
    {
        var pending = new Stack<int[]>();
        pending.Push([]);
        while (pending.TryPop(out var prefix))
        {
            var ranges = new List<(int Min, int Max)>();
            attributes((_, _) => { }, groups, (min, max) =>
            {
                var value = ranges.Count < prefix.Length ? prefix[ranges.Count] : min;
                ranges.Add((min, max));
                return value;
            });
            if (ranges.Count == prefix.Length)
            {
                yield return prefix;
                continue;
            }

            var (lo, hi) = ranges[prefix.Length];
            for (var value = hi - 1; value >= lo; value--)
            {
                pending.Push([.. prefix, value]);
            }
        }
    }

    private static IEnumerable<string> Faults(SolverGame game, LevelDataModel level, int n, int width, int height)
    {
        var camera = Camera.Main!;
        var plates = game.Host.LastFrame
            .Where(d => d.Kind == DrawRecordKind.Picture && d.Color.A > PlateAlpha && d.Owner?.GetComponentInParent<InGamePanel>() is not null)
            .ToList();
        var variant = level.CurrentModel is { HasBot: true, IsCardSpot: true } model
            ? $" against the bot, {model.ItemsOnCard} items a card, falseCard {model.FalseCard}"
            : string.Empty;
        IEnumerable<string> Check(string what, Rect r)
        {
            var where = $"level {n + 1} ({level.TypeLevel}{variant}) at {width}x{height}: {what} at {r.XMin:0},{r.YMin:0}..{r.XMax:0},{r.YMax:0}";
            if (r.XMin < 0f || r.YMin < 0f || r.XMax > width || r.YMax > height)
            {
                yield return where + " is cut by the window's edge";
            }

            var under = plates.Where(p => p.Bounds.Overlaps(r)).Select(p => p.OwnerName).Distinct().ToList();
            if (under.Count > 0)
            {
                yield return where + " lies under " + string.Join(", ", under);
            }
        }

        // A card's face is as large for any number of items: kept clear of the plates, it keeps its items clear too.
        var faces = game.Host.LastFrame
            .Where(d => d.Kind == DrawRecordKind.Picture && d.Owner is { Name: "Face" } o && o.Transform.Parent?.GameObject.GetComponent<Card>() is not null)
            .DistinctBy(d => d.Bounds);
        var faults = faces.SelectMany(face => Check("the face of a card", face.Bounds)).ToList();
        foreach (var item in level.LevelItems ?? [])
        {
            if (item.m_collider is not { } collider || !item.GameObject.ActiveInHierarchy || item.IsCarriage || item.InPanel || item.IsHide || !item.IsVisible)
            {
                continue;
            }

            var b = collider.Bounds;
            var lo = camera.WorldToScreenPoint(new Vector3(b.XMin, b.YMin, 0f));
            var hi = camera.WorldToScreenPoint(new Vector3(b.XMax, b.YMax, 0f));
            faults.AddRange(Check(item.NameTexture, new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y)));
        }

        return faults;
    }
}
