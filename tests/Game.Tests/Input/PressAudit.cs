using Lanternmoor.Game.Legacy;
using Lanternmoor.Tools.LevelSolver;

namespace Lanternmoor.Game.Tests.Input;

/// <summary>
/// Opens a level of every type string the two scenarios ship (and a match-three board for every special and tile the
/// boards hold) in one headless game a window shape, and plays each level's pressable objects through the pointer: a
/// screen point into the input, the engine's hit test and its events. Every object with a press handler must be hit
/// where it lies in front (a flat scale or a lost collider makes it unpressable), a press on it must change it (taken,
/// blown, turned, flipped, selected, or its refusal's sway), a draggable one must follow a drag, and every button of
/// the in-game panel must take the press at its middle. A match-three board must select a pressed piece and swap a
/// dragged one as two taps do.
/// </summary>
public static class PressAudit
{
    /// <summary>How many objects of one handler type a level presses (bombs all): enough to see each kind answer, few enough not to end the level.</summary>
    private const int PressesPerType = 3;

    /// <summary>The frames a press has to show its answer.</summary>
    private const int AnswerFrames = 45;

    /// <summary>The three window shapes the game allows at their widest and narrowest: 16:9, 4:3 and 21:9.</summary>
    public static TheoryData<int, int> Shapes() => new() { { 1920, 1080 }, { 1440, 1080 }, { 2520, 1080 } };



    // Every first-generation type string: its first level and, where the kind's first level has none, the first
    // that carries bombs; the match-three boards that first bring each special piece and each tile.
    internal static IEnumerable<(string Kind, int Index)> FirstGenerationLevels(SolverGame game)
    {
        var byKind = game.Progress.LegacyLevels.GroupBy(l => l.Type).ToList();
        foreach (var levels in byKind.Where(g => g.Key != Sweep.MatchThreeKind))
        {
            yield return (levels.Key, 0);
            var list = levels.ToList();
            var withBombs = list.FindIndex(l => l.CountOfBombs > 0);
            if (withBombs > 0 && list[0].CountOfBombs == 0)
            {
                yield return (levels.Key, withBombs);
            }
        }

        var seen = new HashSet<string>();
        var boards = byKind.FirstOrDefault(g => g.Key == Sweep.MatchThreeKind)?.ToList() ?? [];
        for (var i = 0; i < boards.Count; i++)
        {
            var name = LevelMatchThree.BoardNamePrefix + ((boards[i].Groups.Count > 0 ? boards[i].Groups[0] : 0) + 1).ToString(CultureInfo.InvariantCulture);
            if (game.App.FileManager.ReadMatchThreeXML(name) is not { } file)
            {
                continue;
            }

            var markup = MatchThreeMarkupConverter.ToMarkup(file);
            var families = new List<string>();
            for (var r = 0; r < markup.RowsCount; r++)
            {
                for (var c = 0; c < markup.ColumnsCount; c++)
                {
                    families.Add("item " + markup.ItemsMarkup[r, c].ToString(CultureInfo.InvariantCulture));
                    families.AddRange((markup.TilesOnCellMarkup[r, c] ?? string.Empty).Split(':', StringSplitOptions.RemoveEmptyEntries).Select(t => "tile " + t));
                    families.AddRange(markup.ObjectsOnCellMarkup[r, c].Select(o => "object " + o.elementIndex.ToString(CultureInfo.InvariantCulture)));
                }
            }

            if (families.Count(seen.Add) > 0)
            {
                yield return (Sweep.MatchThreeKind, i);
            }
        }
    }

    // Every type string of the chapter scenario and of its bonus parts of the current generation: its first level.
    internal static IEnumerable<(int Number, LevelModel Model)> CurrentLevels(SolverGame game)
    {
        var seen = new HashSet<string>();
        var levels = game.Progress.Levels;
        for (var n = 0; n < levels.Count; n++)
        {
            var model = levels[n];
            if (model.m_type == FileManager.BONUSE_LEVEL_TYPE || LevelKindRegistry.Resolve(model) is not { IsLegacy: false, Builder: not null })
            {
                continue;
            }

            if (seen.Add(model.Type))
            {
                yield return (n, model);
            }
        }
    }

    internal static LevelBase? OpenFirstGeneration(SolverGame game, string kind, int index)
    {
        RandomSource.Global.InitState(20270101 + index);
        game.Bus.OnCloseAllWindows();
        var answer = game.Console("loadlegacy " + kind + " " + index.ToString(CultureInfo.InvariantCulture));
        if (!answer.StartsWith("loading", StringComparison.Ordinal))
        {
            return null;
        }

        game.Host.StepFrames(2);
        LevelBase? level = null;
        var stands = game.Host.StepUntil(
            () => (level = game.World.FindObjectOfType<LevelController>()?.CurrentLevel) is { CurrentState: LevelBase.GameState.InProgress }
                && ApplicationController.LiveLoadingScreen(game.App.UIController) is null
                && !game.App.UIController.IsRaycastBlockerActive
                && (level is not LevelMatchThree m || m.Loop is { IsAtRest: true }),
            1800);
        if (stands)
        {
            // The items' ride in and the first layout settle.
            game.Host.StepFrames(30);
        }

        return stands ? level : null;
    }

    // Every collider with a press handler in the level's scene: hit where it lies in front, and a few of each type
    // pressed (or dragged, when draggable) until they answer.
    internal static void AuditScene(SolverGame game, string where, List<string> findings)
    {
        var camera = Camera.Main!;
        var events = EventSystem.For(game.World);
        var pressed = new Dictionary<Type, int>();
        var sounds = new List<string>();
        var audio = game.App.AudioController!;
        audio.SoundPlayed += sounds.Add;
        try
        {
            PressAll(game, where, findings, camera, events, pressed, sounds);
        }
        finally
        {
            audio.SoundPlayed -= sounds.Add;
        }
    }

    private static void PressAll(SolverGame game, string where, List<string> findings, Camera camera, EventSystem events, Dictionary<Type, int> pressed, List<string> sounds)
    {
        foreach (var collider in Pressables(game))
        {
            if (!collider.IsAlive() || !collider.IsActiveAndEnabled)
            {
                continue;
            }

            var handler = ExecuteEvents.GetEventHandler<IPointerDownHandler>(collider.GameObject)!;
            var name = $"{where}: {handler.Name} ({handler.GetComponents<Component>().FirstOrDefault(c => c is IPointerDownHandler)?.GetType().Name}{(handler.GetComponent<HO_Element>() is { } element ? " " + element.m_currentType : string.Empty)})";
            var (inFront, reached) = FrontPoint(collider, camera, events, game.World.Screen);
            if (!reached)
            {
                findings.Add(name + ": a press where it lies never reaches it");
                continue;
            }

            var type = handler.GetComponents<Component>().First(c => c is IPointerDownHandler).GetType();
            var isBomb = handler.GetComponent<HO_Element>() is { m_currentType: ElementType.Bomb };
            if (inFront is not { } point || (!isBomb && pressed.GetValueOrDefault(type) >= PressesPerType))
            {
                continue;
            }

            if (!game.Host.StepUntil(() => TakesPresses(game, handler) is not false, 150) || TakesPresses(game, handler) is null)
            {
                continue;
            }

            pressed[type] = pressed.GetValueOrDefault(type) + 1;
            var before = Look(handler);
            var heard = sounds.Count;
            var level = game.World.FindObjectOfType<LevelController>()?.CurrentLevel;
            var draggable = handler.GetComponent<Lanternmoor.Game.Legacy.LevelItem>() is { m_isDruggable: true } || handler.GetComponent<LeavesHO>() is not null;
            if (draggable)
            {
                var to = point + new Vector2(0f, game.World.Screen.Height * 0.06f);
                game.Host.Drag(point, to, steps: 6);
            }
            else
            {
                game.Host.Click(point);
            }

            // The odd-one-out level answers a wrong pick on the card's pictures and shuffles its pool: it holds taps off meanwhile.
            if (!game.Host.StepUntil(() => Look(handler) != before || sounds.Count > heard || level is LevelOutsider { m_animationInProgress: true }, AnswerFrames))
            {
                findings.Add(name + (draggable ? ": a drag did not move it" : ": a press did not change it or sound"));
            }

            // A blast draws the bombs around it in and holds them for a second; the next press waits for the scatter.
            game.Host.StepFrames(isBomb ? 60 : 10);
        }
    }

    // Whether an object takes a press now by its kind's own rules: null when it never will in this state (a fake or
    // another layer's memory card, a card's picture in the odd-one-out level), false while its level is busy (two
    // memory cards open, a deal under way).
    private static bool? TakesPresses(SolverGame game, GameObject handler)
    {
        if (!handler.IsAlive() || !handler.ActiveInHierarchy)
        {
            return null;
        }

        if (handler.GetComponent<MemoriesCard>() is { } card)
        {
            return card.IsFake || !card.IsActive || card.IsFaceUp ? null
                : game.LevelScene?.Resolve<ClickCardService>() is { IsInputEnabled: true } click && click.CanAddToActive(card);
        }

        if (handler.GetComponent<Outsider_Element>() is { } element && game.World.FindObjectOfType<LevelController>()?.CurrentLevel is LevelOutsider outsider)
        {
            return !outsider.m_outsiderItems.Contains(element) ? null : !outsider.m_animationInProgress;
        }

        return true;
    }

    private static List<Collider2D> Pressables(SolverGame game) =>
        game.World.FindObjectsOfType<Collider2D>()
            .Where(c => c.IsActiveAndEnabled && !c.IsTrigger && c.GameObject.Scene?.Name is ApplicationControllerScenes.CoreGame or ApplicationControllerScenes.CoreGameLegacy
                && ExecuteEvents.GetEventHandler<IPointerDownHandler>(c.GameObject) is not null
                && c.GetComponentInParent<MatchThreeBoardInput>() is null)
            .ToList();

    // A screen point inside the collider's outline where a press hits it first, and whether a press anywhere inside
    // it (and on the screen) reaches it at all, in front or behind something else.
    private static (Vector2? InFront, bool Reached) FrontPoint(Collider2D collider, Camera camera, EventSystem events, ScreenInfo screen)
    {
        var handler = ExecuteEvents.GetEventHandler<IPointerDownHandler>(collider.GameObject);
        var hits = new List<RaycastResult>();
        var paths = new List<Vector2[]>();
        collider.WorldPaths(paths);
        var bounds = collider.Bounds;
        var depth = collider.Transform.Position.Z;
        var reached = false;
        var inside = false;
        for (var i = 0; i <= 6; i++)
        {
            for (var j = 0; j <= 6; j++)
            {
                var world = new Vector2(bounds.X + (bounds.Width * (0.5f + ((i % 2 == 0 ? 1 : -1) * (i / 2) / 7f))), bounds.Y + (bounds.Height * (0.5f + ((j % 2 == 0 ? 1 : -1) * (j / 2) / 7f))));
                if (!paths.Any(p => Contains(p, world)))
                {
                    continue;
                }

                var s = camera.WorldToScreenPoint(new Vector3(world, depth));
                var point = new Vector2(s.X, s.Y);
                if (point.X < 1 || point.Y < 1 || point.X > screen.Width - 1 || point.Y > screen.Height - 1)
                {
                    continue;
                }

                inside = true;
                events.RaycastAll(point, hits);
                var at = hits.FindIndex(h => h.Collider == collider);
                reached |= at >= 0;
                if (at >= 0 && hits.Take(at).All(h => ExecuteEvents.GetEventHandler<IPointerDownHandler>(h.GameObject) == handler))
                {
                    return (point, true);
                }
            }
        }

        // Off the screen or too small to sample is not a fault of the pointer.
        return (null, reached || !inside);
    }

    private static bool Contains(Vector2[] polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            if ((polygon[i].Y > p.Y) != (polygon[j].Y > p.Y)
                && p.X < ((polygon[j].X - polygon[i].X) * (p.Y - polygon[i].Y) / (polygon[j].Y - polygon[i].Y)) + polygon[i].X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    // Every button the in-game panel shows takes a press at its middle: the hit test's first answer is the button.
    internal static void AuditPanelButtons(SolverGame game, string where, List<string> findings)
    {
        var events = EventSystem.For(game.World);
        var hits = new List<RaycastResult>();
        foreach (var shown in game.Host.VisibleButtons.Where(b => b.Interactable && b.Button.GetComponentInParent<InGamePanel>() is not null))
        {
            events.RaycastAll(shown.Bounds.Center, hits);
            if (hits.Count == 0 || hits[0].GameObject.GetComponentInParent<Button>() != shown.Button)
            {
                findings.Add($"{where}: the panel's button {shown.Name} is covered at its middle by {(hits.Count == 0 ? "nothing" : hits[0].ToString())}");
            }
        }
    }

    // A pressed piece is selected and let go by a second press; the best swap, dragged, is made for one move.
    internal static void AuditBoard(SolverGame game, LevelMatchThree level, string where, List<string> findings)
    {
        var loop = level.Loop!;
        var input = level.Input!;
        if (MatchThreeGreedyPlayer.BestSwap(loop) is not var (a, b))
        {
            findings.Add(where + ": no swap makes a run");
            return;
        }

        game.Host.Click(input.ScreenPointOf(a.Column, a.Row));
        if (a.Item is not { IsActive: true })
        {
            findings.Add($"{where}: a press on the piece at {a.Row},{a.Column} did not select it");
        }

        game.Host.Click(input.ScreenPointOf(a.Column, a.Row));
        if (a.Item is { IsActive: true })
        {
            findings.Add($"{where}: a second press on the piece at {a.Row},{a.Column} did not let it go");
        }

        // A swap that makes a run is counted when the board settles (an extra-move piece may give moves back).
        var moves = loop.MovesCount;
        game.Host.Drag(input.ScreenPointOf(a.Column, a.Row), input.ScreenPointOf(b.Column, b.Row), steps: 6);
        var slides = !loop.IsAtRest;
        if (!slides || !game.Host.StepUntil(() => loop.IsAtRest || loop.IsFinished, MatchThreeGreedyPlayer.FramesPerMove) || loop.MovesCount == moves)
        {
            findings.Add($"{where}: a drag from {a.Row},{a.Column} onto {b.Row},{b.Column} did not swap them (moves {moves} -> {loop.MovesCount})");
        }
    }

    // What a press can change on an object and the objects under it: whether they stand, where and how they are
    // drawn, and a level item's flags.
    private static int Look(GameObject go)
    {
        if (!go.IsAlive())
        {
            return 0;
        }

        var hash = new HashCode();
        hash.Add(go.ActiveInHierarchy);
        foreach (var t in go.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            hash.Add(t.GameObject.ActiveSelf);
            hash.Add(t.LocalToWorld);
            if (t.GameObject.GetComponent<SpriteRenderer>() is { } renderer)
            {
                hash.Add(renderer.Sprite);
                hash.Add(renderer.Color);
                hash.Add(renderer.Enabled);
            }
        }

        if (go.GetComponent<Lanternmoor.Game.Legacy.LevelItem>() is { } item)
        {
            hash.Add(item.m_isActive);
            hash.Add(item.m_isMatchItem);
            hash.Add(item.m_isMove);
        }

        return hash.ToHashCode();
    }
}

/// <summary>The press audit over the first-generation kinds and match-three boards (<see cref="PressAudit"/>).</summary>
public sealed class FirstGenerationPressAudit
{
    [Theory]
    [MemberData(nameof(PressAudit.Shapes), MemberType = typeof(PressAudit))]
    public void Every_pressable_of_every_first_generation_kind_answers_the_pointer(int width, int height)
    {
        using var game = new SolverGame(width, height);
        var findings = new List<string>();
        foreach (var (kind, index) in PressAudit.FirstGenerationLevels(game))
        {
            if (PressAudit.OpenFirstGeneration(game, kind, index) is not { } level)
            {
                findings.Add($"{kind} {index}: the level never became playable");
                continue;
            }

            var where = $"{kind} {index}";
            if (level is LevelMatchThree board)
            {
                PressAudit.AuditBoard(game, board, where, findings);
            }
            else
            {
                PressAudit.AuditScene(game, where, findings);
            }

            PressAudit.AuditPanelButtons(game, where, findings);
        }

        Assert.True(findings.Count == 0, $"{width}x{height}: {findings.Count} findings\n" + string.Join("\n", findings));
    }
}

/// <summary>The press audit over the current kinds (<see cref="PressAudit"/>).</summary>
public sealed class CurrentPressAudit
{
    [Theory]
    [MemberData(nameof(PressAudit.Shapes), MemberType = typeof(PressAudit))]
    public void Every_pressable_of_every_current_kind_answers_the_pointer(int width, int height)
    {
        using var game = new SolverGame(width, height);
        var player = new LevelSolverPlayer(game);
        var findings = new List<string>();
        foreach (var (number, model) in PressAudit.CurrentLevels(game))
        {
            var where = $"{model.Type} (level {number + 1})";
            RandomSource.Global.InitState(number + 1);
            if (player.Load(number, model) is null)
            {
                findings.Add(where + ": the level never became playable");
                continue;
            }

            PressAudit.AuditScene(game, where, findings);
            PressAudit.AuditPanelButtons(game, where, findings);
        }

        Assert.True(findings.Count == 0, $"{width}x{height}: {findings.Count} findings\n" + string.Join("\n", findings));
    }
}
