/*
 * Bundles the game services a season card works with, so that the template can create cards
 * without arguments and the cards reach everything through their Services property. The tutorial
 * properties ask the tutorial state anew on each read, and the application state stays lazy until
 * MarkPlaying needs it.
 */
namespace Lanternmoor.Game;

/// <summary>What the season cards use, handed to each card by the season window's mediator.</summary>
public sealed class SeasonServices
{
    public SeasonServices(EventHolder events, IGameState gameState, LevelDataController levels, SessionDataContainer session, UIController ui, Lazy<IApplicationState> application, IInGameSequenceHub sequences, ITutorialState tutorial, LocalizationService localization)
    {
        Translate = term => localization.GetTranslation(term);
        Events = events;
        GameState = gameState;
        Levels = levels;
        Session = session;
        UI = ui;
        Application = application;
        Sequences = sequences;
        Tutorial = tutorial;
    }

    public EventHolder Events { get; }

    public UIController UI { get; }

    public Lazy<IApplicationState> Application { get; }

    public IInGameSequenceHub Sequences { get; }

    public ITutorialState Tutorial { get; }

    public IGameState GameState { get; }

    public LevelDataController Levels { get; }

    public SessionDataContainer Session { get; }

    public bool IsTutorialActive => Tutorial.IsActive;

    public string CurrentTutorialName => Tutorial.CurrentTutorialName;

    /// <summary>The term's text in the player's language.</summary>
    public Func<string, string> Translate { get; set; }

    /// <summary>Now, for the profile's creation time.</summary>
    public Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;

    /// <summary>
    /// Reading the lazy value can itself throw, so it stands inside the try: an
    /// InvalidOperationException becomes a warning and entering the season goes on, while other
    /// exceptions reach the caller.
    /// </summary>
    public void MarkPlaying()
    {
        try
        {
            Application.Value.IsPlaying = true;
        }
        catch (InvalidOperationException e)
        {
            Engine.Log.Warning($"[SeasonElement] The application controller is not there: {e.Message}");
        }
    }

    /// <summary>
    /// With no live loading panel the call does nothing and onFinish is not invoked.
    /// </summary>
    public void FinishLoadingScreen(Action? onFinish) => LivePanels.Loading(UI)?.FinalizeLoading(onFinish);
}
