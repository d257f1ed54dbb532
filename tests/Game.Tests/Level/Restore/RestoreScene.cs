using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Level.Boosters;
using Lanternmoor.Game.Tests.Level.Placement;

namespace Lanternmoor.Game.Tests.Level.Restore;

/// <summary>
/// A headless world with the restore service over its own models, listening on its own bus, and a level that has
/// just been lost: paused, with the clock run out unless a test says otherwise. Matched sets lie switched off in
/// the level's matched list, each item remembering where it was first laid out.
/// </summary>
public sealed class RestoreScene : IDisposable
{
    private readonly BoostServiceParts m_boosters;

    public RestoreScene()
    {
        Host = new HeadlessHost();
        Level.IsPause = true;
        Level.CurrentTime = 0f;
        Level.LevelItems = new List<LevelItem>();
        Placement = SeededPlacement.PairsOnFullHd(Border);
        m_boosters = new BoostServiceParts(Host.World, Events);
        Boost = m_boosters.New(Level, Active, Bot, Border);
        Service = new RestoreLevelService(Level, Boost, Placement, Active, Bot, new WordSiluetLevelService(Level, Events, LocalizationService.For(Host.World)), Events, FeatureConfigManager.Standalone(TestConfigSession.OfOutput()));
        Service.Initialize();
        Events.OnRsumeLevelEvent += () => Resumes++;
        Events.OnResumeBotAfterLoseEvent += () => BotResumes++;
        Events.OnSetBotUIEvent += (player, bot, aim) => BotPanel.Add((player, bot, aim));
        Events.OnShowLevelBoosterAcquireWindowEvent += (models, _) => AcquiredBoosters.AddRange(models.Select(m => m.BoosterType));
    }

    public HeadlessHost Host { get; }

    public EventHolder Events { get; } = new();

    public LevelDataModel Level { get; } = new();

    public ActiveItemDataModel Active { get; } = new();

    public BotDataModel Bot { get; } = new();

    public LevelBorderDataModel Border { get; } = new();

    public RandomPosForItemService Placement { get; }

    public LevelBoostService Boost { get; }

    public RestoreLevelService Service { get; }

    public int Resumes { get; private set; }

    public int BotResumes { get; private set; }

    public List<(int Player, int Bot, int Aim)> BotPanel { get; } = new();

    public List<NonConsumableLevelBoostType> AcquiredBoosters { get; } = new();

    /// <summary>A level against the bot that the bot has just won, with <paramref name="timeLeft"/> on the clock.</summary>
    public RestoreScene LostToBot(float timeLeft = 12f, int turns = 3, int botTurns = 5)
    {
        Level.IsBot = true;
        Level.CurrentTime = timeLeft;
        Level.TurnCount = turns;
        Level.BotTurnCount = botTurns;
        Level.PlayerTurnCountNeed = 5;
        Level.BotTurnCountNeed = botTurns;
        Level.PairCount = 20;
        return this;
    }

    /// <summary>An item in play at (x, 1).</summary>
    public LevelItem InPlay(int id, float x)
    {
        var item = Make(id, new Vector3(x, 1f, -1f));
        Level.LevelItems!.Add(item);
        return item;
    }

    /// <summary><paramref name="sets"/> matched sets of <paramref name="size"/> items (identifiers 2, 3, ...), switched off.</summary>
    public void Matched(int sets, int size = 2, bool bigSmall = false)
    {
        for (var s = 0; s < sets; s++)
        {
            for (var k = 0; k < size; k++)
            {
                var item = Make(s + 2, new Vector3(s * 0.3f - 4f, k - 1f, -0.5f));
                if (bigSmall)
                {
                    // Built big (type 1) or small, then shrunk by the match flight.
                    item.SetType(k % 2 == 0 ? 1 : 2);
                    item.SetScale(Vector3.One * (k % 2 == 0 ? 1.5f : 1f));
                    item.Transform.LocalScale = Vector3.One * 0.4f;
                }

                item.LockByBot(true);
                item.LockByHint = true;
                item.IsClickable = false;
                item.IsMove = true;
                item.DisableCollider();
                item.Transform.LocalPosition = new Vector3(9f, 9f, -0.5f);
                item.GameObject.SetActive(false);
                Level.LevelItemsDisable.Add(item);
            }
        }
    }

    public void Restore(float time = 30f, bool wild = false, bool hint = false, bool freeze = false, bool pairs = false) =>
        Events.OnLevelTimeRestored(time, wild, hint, freeze, pairs);

    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / HeadlessHost.FrameSeconds);
        Host.StepFrames(frames);
    }

    public void Dispose()
    {
        Service.Dispose();
        Boost.Dispose();
        m_boosters.Dispose();
        Host.Dispose();
    }

    private static LevelItem Make(int id, Vector3 spawn)
    {
        var item = new GameObject("item" + id).AddComponent<LevelItem>();
        item.SetID(id);
        item.m_extents = new Vector3(0.5f, 0.5f, 0f);
        item.m_collider = item.GameObject.AddComponent<BoxCollider2D>();
        item.SetPosition(spawn);
        item.SetInitialSpawnPosition(spawn);
        return item;
    }
}
