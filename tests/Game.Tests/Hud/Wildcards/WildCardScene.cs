using Lanternmoor.Engine.Animation;

namespace Lanternmoor.Game.Tests.Hud.Wildcards;

/// <summary>The wild-card display built from its template on a headless world, its state initialised over a bus of its own.</summary>
public sealed class WildCardScene : IDisposable
{
    public WildCardScene(bool experiment = false, int startCount = 4)
    {
        Host = new HeadlessHost();
        Experiment = experiment;
        StartCount = startCount;
        var canvas = UIBuilder.Canvas("HUD");
        var panel = UIBuilder.Element("WildCards", canvas.Rect).Anchor(AnchorPreset.Stretch);
        Model.m_panel = panel.GameObject;
        WildCardPanelTemplate.Build(panel, Model);
        Runner = new GameObject("CoroutineRunner").AddComponent<CoroutineRunner>();
        Services = new WildCardAnimationServices(Bus)
        {
            IsBoosterSettingsExperimentActive = () => Experiment,
            StartWildCardCount = () => StartCount,
            CurrentTutorialName = () => TutorialName,
            WorldToCanvas = w => new System.Numerics.Vector3(w.X, w.Y, 0f),
            RoutineRunner = () => Runner,
        };
        State = new WildCardAnimationController(Model, Services);
        State.Initialize();
        Bus.OnWildcardClickEvent += () => Raised.Add("WildcardClick");
        Bus.OnTutorialTriggeredEvent += (type, name, index) => Raised.Add($"Tutorial({type},{name},{index})");
        Host.StepFrame();
    }

    public HeadlessHost Host { get; }

    public EventHolder Bus { get; } = new();


    public WildCardAnimationModel Model { get; } = new();

    public WildCardAnimationServices Services { get; }

    public WildCardAnimationController State { get; }

    public CoroutineRunner Runner { get; }

    public List<string> Raised { get; } = new();

    public bool Experiment { get; set; }

    public int StartCount { get; set; }

    public string? TutorialName { get; set; }

    public WildcardAnimationMediatorBase Mediator => (WildcardAnimationMediatorBase)State.CurrentMediator!;

    public Animator CardAnimator => Model.WildcardAnimator!.m_animator!;

    public int AnimatorInt(string name) => CardAnimator.GetInteger(name);

    public bool Interactable => Model.WildcardButton!.Interactable;

    /// <summary>Which of the six cards show, first to sixth, as 1 and 0 ("111000").</summary>
    public string ShownCards => string.Concat(new[] { Model.FirstWildCard, Model.SecondWildCard, Model.ThirdWildCard, Model.FourthWildCard, Model.FifthWildCard, Model.SixthWildCard }
        .Select(c => c!.ActiveSelf ? '1' : '0'));

    /// <summary>Enters a level and grants one booster's worth, then lets the creation run out.</summary>
    public void StartLevelWithBooster()
    {
        State.Enter();
        Bus.PlayWildcardDefaultAnimation(null!);
        Host.StepSeconds(3.5f);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> have passed since the scene's clock read <paramref name="from"/>.</summary>
    public void RunUntil(double from, double seconds)
    {
        while (Host.Clock.Elapsed - from < seconds - 1e-3)
        {
            Host.StepFrame();
        }
    }

    public void Dispose() => Host.Dispose();
}
