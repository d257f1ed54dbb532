namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The race against the computer of the heap kinds that have one (heap pairs, sorting, the versus card spot): the
/// bot's object and its pace, both sides' scores and the aim, the freeze booster holding the bot, and the bot
/// stopping at the win. Each kind says what the bot takes next and when a side has won.
/// </summary>
public abstract partial class LevelHOBase
{
    /// <summary>Makes the bot's object; the code-drawn bot when none is given.</summary>
    public Func<Transform, GameObject>? m_botControllerObject;
    public BotController? m_botController;
    public int m_playerScore;
    public int m_botScore;
    public int m_aimScoreForBot;

    /// <summary>Whether the bot runs again when the freeze booster is over.</summary>
    protected virtual bool ResumesBotAfterFreeze => m_hasBot && m_currentState == GameState.InProgress;

    /// <summary>
    /// The bot runs at the level's pace (or, when the profile plays the default mode, at the player's difficulty
    /// against bots and the level's coefficients): made under the level the first time, started again every later
    /// time, taking what <paramref name="targets"/> gives it.
    /// </summary>
    protected void RunBot(Func<List<HO_Element>?> targets)
    {
        var model = Model;
        var profile = ProfilesContainer.CurrentProfile;
        var (d, cs, cw) = profile.Mode != 0 ? (1f, 1f, 1f) : (profile.VSDifficulty, model.BotSpeedCoef, model.BotWaitCoef);
        var speed = cs * (d * model.BotSpeed);
        var wait = model.BotWaitTime + (((1f - d) * model.BotWaitTime) + ((1f - cw) * model.BotWaitTime));
        if (m_botController is null || m_botController.IsDestroyed)
        {
            var go = m_botControllerObject?.Invoke(Transform) ?? BotController.BuildTemplate();
            go.Transform.SetParent(Transform, worldPositionStays: false);
            m_botController = go.GetComponent<BotController>() ?? throw new InvalidOperationException($"[{GetType().Name}] The bot's object has no bot controller.");
            m_botController.Construct(Events, LevelDataController);
            m_botController.Initialize(targets, speed, wait, model);
        }
        else
        {
            m_botController.RestartBot(targets, speed, wait, model);
        }
    }

    /// <summary>A find of either side counts on that side's score in the level panel.</summary>
    protected void CountRaceScore(bool isBot)
    {
        if (isBot)
        {
            m_botScore++;
            Events.OnChangeBotScore(m_botScore);
        }
        else
        {
            m_playerScore++;
            Events.OnChangePlayerScore(m_playerScore);
        }
    }

    /// <summary>The win: a running bot stops, and the result says whether it was a race.</summary>
    protected void EndRaceAtWin()
    {
        if (m_hasBot)
        {
            Events.OnBotStop();
        }

        m_levelData.IsBot = m_hasBot;
    }
}
