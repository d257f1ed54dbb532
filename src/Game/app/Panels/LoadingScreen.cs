using System.Diagnostics;

namespace Lanternmoor.Game;

/// <summary>
/// Covers every scene load with a progress bar and a random loading tip. <see cref="SetData"/> carries the bar to
/// 80 % (about 2 s at the default speed) and holds it there while the scene loads; whoever loaded the scene calls
/// <see cref="FinalizeLoading"/>, and the bar runs on from where it stands to 100 %. Then the screen asks to be
/// closed, runs its finish action and starts the music of the scene now current. From that call the managed heap is
/// settled (<see cref="HeapSettler.Settle"/>) while the bar runs on, and a full bar waits for that, up to
/// <see cref="SettleWaitSeconds"/>, so that the pack of what the scene's build left runs behind the screen.
/// </summary>
public class LoadingScreen : ObjectPanel
{
    public const float PROGRESS_BAR_MAX_WIDTH = 406f;
    public const float HoldFill = 0.8f;

    /// <summary>The longest a full bar waits for the heap's settle before the screen lifts anyway.</summary>
    public const double SettleWaitSeconds = 1.5;

    public RectTransform? m_progressBarRect;
    public Image? m_backdrop;
    public Label? m_tips;
    public float m_speed = 0.4f;
    public Action? m_onFinish;
    public float m_process;

    private Routine? m_routine;
    private Task m_settled = Task.CompletedTask;
    private long m_fullSince;
    private EventHolder m_eventHolder = null!;
    private AudioController m_audioController = null!;
    private LoadingTipsService m_loadingTips = null!;
    private Lazy<IApplicationState> m_applicationController = null!;

    /// <summary>The progress, 0 to 1.</summary>
    public float Process => m_process;

    public float BarWidth => m_progressBarRect?.SizeDelta.X ?? 0f;

    public string TipText => m_tips?.Text ?? string.Empty;

    /// <summary>The scene the application controller reports as current; read when the bar completes.</summary>
    public Func<SceneLoaded>? CurrentScene { get; set; }

    /// <summary>The window manager's container gives the screen what it uses.</summary>
    [Inject]
    public void Construct(EventHolder eventHolder, AudioController audioController, LoadingTipsService loadingTips, Lazy<IApplicationState> applicationController)
    {
        m_eventHolder = eventHolder;
        m_audioController = audioController;
        m_loadingTips = loadingTips;
        m_applicationController = applicationController;
    }

    public override void Initialize()
    {
        m_audioController.StopMusic();
        if (m_tips is not null)
        {
            m_tips.Text = m_loadingTips.PickAndReturnRandomTip();
        }

        m_process = 0f;
    }

    public virtual void SetData(Action? invock)
    {
        SetWidth(0f);
        Loading(HoldFill);
        invock?.Invoke();
    }

    /// <summary>Runs the bar toward <paramref name="fill"/> from where it stands; nothing while the screen is hidden.</summary>
    public void Loading(float fill)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (m_routine is not null)
        {
            StopRoutine(m_routine);
        }

        m_routine = StartRoutine(Fill(fill));
    }

    public void FinalizeLoading(Action? onFinish)
    {
        m_onFinish = onFinish;
        m_fullSince = 0;
        if (GameObject.ActiveInHierarchy)
        {
            m_settled = HeapSettler.Settle("the scene behind the loading screen");
        }

        Loading(1f);
    }

    /// <summary>
    /// <see cref="FinalizeLoading(Action?)"/> once <paramref name="ready"/> has completed (work on other threads the
    /// next screen needs first): until then the bar keeps to its hold, and a failed task is logged, not thrown.
    /// </summary>
    public void FinalizeLoading(Action? onFinish, Task ready)
    {
        if (ready.IsCompleted)
        {
            FinalizeLoading(onFinish);
            return;
        }

        StartRoutine(FinalizeWhen(ready, onFinish));
    }

    /// <summary>
    /// Runs <paramref name="work"/> in the frame after the one being run, once that one is drawn with this screen on
    /// top: the frame that brings the screen up does not also carry what it hides, whether the press came through the
    /// input step or later in the frame. The work runs once, even when the screen closes first; what it throws is logged.
    /// </summary>
    public void RunCovered(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var tasks = GameObject.World.Tasks;
        Then(tasks.EndOfFrame(), () => Then(tasks.NextFrame(), work));
    }

    private static void Then(Task wait, Action work) =>
        wait.ContinueWith(
            _ =>
            {
                try
                {
                    work();
                }
                catch (Exception e)
                {
                    Log.Exception(e, "[LoadingScreen] work under the screen");
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);

    /// <summary>Animates the bar's width to <paramref name="endValue"/> with an accelerating curve.</summary>
    public void FillProgressBar(float endValue, float duration)
    {
        if (m_progressBarRect is { } bar)
        {
            Tweens.To(() => bar.SizeDelta.X, SetWidth, endValue, duration).SetEase(Ease.InQuad).SetId(this);
        }
    }

    // While the screen is up the player waits anyway: the heap may be packed behind it.
    protected override void Awake() => GameObject.AddComponent<HeapCover>();

    protected override void OnDestroy()
    {
        Tweens.KillById(this);
    }

    private IEnumerator FinalizeWhen(Task ready, Action? onFinish)
    {
        yield return new WaitUntil(() => ready.IsCompleted);
        if (ready.IsFaulted)
        {
            Log.Exception(ready.Exception!, "[LoadingScreen] work the next screen waited for");
        }

        FinalizeLoading(onFinish);
    }

    private IEnumerator Fill(float target)
    {
        while (true)
        {
            m_process += m_speed * Time.DeltaTime;
            SetWidth(Math.Min(m_process, 1f) * PROGRESS_BAR_MAX_WIDTH);
            if (m_process >= 1f && !SettledOrWaitedEnough())
            {
                yield return null;
                continue;
            }

            if (m_process >= 1f)
            {
                m_routine = null;
                Finish();
                m_eventHolder.OnLoadingScreenFinish(false);
                yield break;
            }

            if (m_process >= target)
            {
                m_routine = null;
                yield break;
            }

            yield return null;
        }
    }

    // The bar is full: whether the heap's settle is over, or the bar has waited for it long enough.
    private bool SettledOrWaitedEnough()
    {
        if (m_settled.IsCompleted)
        {
            return true;
        }

        if (m_fullSince == 0)
        {
            m_fullSince = Stopwatch.GetTimestamp();
        }

        return Stopwatch.GetElapsedTime(m_fullSince).TotalSeconds >= SettleWaitSeconds;
    }

    private void Finish()
    {
        // The screen goes before the frame that shows what it covered is drawn, and its backdrop with it, before that
        // frame brings up the next screen's pictures (the HUD): the backdrop's 2 MB and theirs are never held at once.
        GameObject.SetActive(false);
        m_backdrop?.Sprite?.Texture.ShownNoMore();
        m_eventHolder.OnClosePanel(this);
        var action = m_onFinish;
        m_onFinish = null;
        action?.Invoke();
        var scene = CurrentScene?.Invoke() ?? m_applicationController.Value.CurrentScene;
        var audio = m_audioController;
        switch (scene)
        {
            case SceneLoaded.Map:
            case SceneLoaded.Pazle:
                audio.PlayMusic(nameof(MusicTrackList.map));
                break;
            case SceneLoaded.Game:
                audio.PlaySelectedRandomLevelMusic(AudioController.LevelTracks());
                break;
            case SceneLoaded.StarBuilding:
                m_eventHolder.OnPlayCurrentSBTrack();
                break;
            case SceneLoaded.None:
                break;
        }
    }

    private void SetWidth(float width)
    {
        if (m_progressBarRect is { } bar)
        {
            bar.SizeDelta = new System.Numerics.Vector2(width, bar.SizeDelta.Y);
        }
    }
}
