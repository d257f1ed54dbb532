using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Tools.LevelSolver;

namespace Lanternmoor.Game.Tests.Level.Placement;

/// <summary>
/// The shipped levels of every kind the game builds, started in the running game on a 16:9, a 4:3 and a 21:9
/// window: every item on the field lies whole inside the window and under none of the HUD's plates (the level
/// panel's top row, the booster buttons, the bot's plate, the word and silhouette rows), and is so again after
/// the window is resized to another shape in the middle of the level.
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
        foreach (var n in Levels(game.Progress))
        {
            RandomSource.Global.InitState(n + 1);
            var model = game.Progress.GetLevelModel(n)!;
            var scene = player.Load(n, model);
            Assert.True(scene is not null, "level " + (n + 1) + " never became playable");
            var level = scene.Resolve<LevelDataModel>();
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
    /// shipped level with the most pictures: where the field is fullest.
    /// </summary>
    private static IEnumerable<int> Levels(LevelDataController progress)
    {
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

        return fullest.Values.Select(v => v.Level).Order();
    }

    private static IEnumerable<string> Faults(SolverGame game, LevelDataModel level, int n, int width, int height)
    {
        var camera = Camera.Main!;
        var plates = game.Host.LastFrame
            .Where(d => d.Kind == DrawRecordKind.Picture && d.Color.A > PlateAlpha && d.Owner?.GetComponentInParent<InGamePanel>() is not null)
            .ToList();
        foreach (var item in level.LevelItems ?? [])
        {
            if (item.m_collider is not { } collider || !item.GameObject.ActiveInHierarchy || item.IsCarriage || item.InPanel || item.IsHide || !item.IsVisible)
            {
                continue;
            }

            var b = collider.Bounds;
            var lo = camera.WorldToScreenPoint(new Vector3(b.XMin, b.YMin, 0f));
            var hi = camera.WorldToScreenPoint(new Vector3(b.XMax, b.YMax, 0f));
            var r = new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
            var where = $"level {n + 1} ({level.TypeLevel}) at {width}x{height}: {item.NameTexture} at {r.XMin:0},{r.YMin:0}..{r.XMax:0},{r.YMax:0}";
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
    }
}
