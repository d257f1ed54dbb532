namespace Lanternmoor.Game;

/// <summary>
/// Runs the layers of a memories level: each layer opens with a show of all its cards face up for
/// 3.5 s while the clocks stand still, two open cards that differ turn back after 0.5 s, and a layer with no real
/// card left fades its fake card, goes, and the next one brightens and opens with its own show. Ticked by the
/// services updater after the bot; nothing happens while the level is paused.
/// </summary>
public class LevelMemoriesService : ITickable
{
    public const float DEMO_SECONDS = 3.5f;

    private readonly LevelDataModel m_levelDataModel;
    private readonly ActiveCardDataModel m_activeCardDataModel;
    private readonly ClickCardService? m_clickCardService;
    private readonly EventHolder m_eventHolder;

    public int m_layersCount;
    public int m_activeLayerIdx = -1;
    public bool m_isLayerUnlockAnimPlaying;
    public bool m_demoIsPlaying;
    public float m_currentAutoflipTime;
    public float m_maxAutoflipTime = 0.5f;
    public float m_flipTime = 0.75f;

    private State m_currentState = State.Idle;
    private float m_demoTime;
    private bool m_demoTurnedDown;

    public LevelMemoriesService(LevelDataModel levelDataModel, ActiveCardDataModel activeCardDataModel, ClickCardService clickCardService, EventHolder eventHolder)
    {
        m_levelDataModel = levelDataModel;
        m_activeCardDataModel = activeCardDataModel;
        m_clickCardService = clickCardService;
        m_eventHolder = eventHolder;
        SwichState(State.Demo);
    }

    public enum State
    {
        Idle = 0,
        Wait = 1,
        Demo = 2,
        LayerUnlock = 3,
    }

    public State CurrentState => m_currentState;

    /// <summary>Frames this service has run in its level.</summary>
    public int TickCount { get; private set; }

    public bool IsInputEnabled
    {
        get => m_clickCardService?.IsInputEnabled ?? false;
        set
        {
            if (m_clickCardService is not null)
            {
                m_clickCardService.IsInputEnabled = value;
            }
        }
    }

    private List<List<MemoriesCard>> Layers => m_levelDataModel.LevelMemoriesCards;

    public void SwichState(State state)
    {
        if (state == m_currentState)
        {
            return;
        }

        if (m_currentState == State.LayerUnlock)
        {
            m_isLayerUnlockAnimPlaying = false;
        }

        m_currentState = state;
        switch (state)
        {
            case State.Demo:
                IsInputEnabled = false;
                m_levelDataModel.IsMemoriesDemoPlaying = true;
                break;
            case State.LayerUnlock:
                m_eventHolder.OnStopComboProgresBar(true);
                m_levelDataModel.IsMemoriesDemoPlaying = true;
                break;
            case State.Wait:
            case State.Idle:
                m_eventHolder.OnStopComboProgresBar(false);
                m_demoIsPlaying = false;
                IsInputEnabled = true;
                m_levelDataModel.IsMemoriesDemoPlaying = false;
                break;
        }
    }

    public void Tick()
    {
        TickCount++;
        if (m_levelDataModel.m_isPause || m_activeLayerIdx == -1)
        {
            return;
        }

        switch (m_currentState)
        {
            case State.Wait:
                if (!CheckLayerUnlock())
                {
                    CheckAutoflip();
                }

                break;
            case State.LayerUnlock:
                LayerUnlock();
                break;
            case State.Demo:
                PlayDemo();
                break;
        }
    }

    /// <summary>The opening show: every card up, 3.5 s, the real cards down again, then play.</summary>
    private void PlayDemo()
    {
        if (Layers.Count == 0 || Layers[0].Count == 0)
        {
            SwichState(State.Wait);
            return;
        }

        var layer = Layers[0];
        if (!m_demoIsPlaying)
        {
            m_demoIsPlaying = true;
            m_demoTime = 0f;
            m_demoTurnedDown = false;
            foreach (var card in layer)
            {
                card.TurnTween(true, m_flipTime, null);
            }

            return;
        }

        m_demoTime += Time.DeltaTime;
        if (!m_demoTurnedDown && m_demoTime >= m_flipTime + DEMO_SECONDS)
        {
            m_demoTurnedDown = true;
            foreach (var card in layer)
            {
                if (!card.IsFake)
                {
                    card.TurnTween(false, m_flipTime, null);
                }
            }
        }

        if (m_demoTurnedDown && m_demoTime >= (2f * m_flipTime) + DEMO_SECONDS)
        {
            SwichState(State.Wait);
        }
    }

    /// <summary>Two open cards that differ turn back once they have been open for 0.5 s.</summary>
    private void CheckAutoflip()
    {
        var open = m_activeCardDataModel.ActiveCards;
        if (open.Count < 2)
        {
            return;
        }

        if (m_currentAutoflipTime < m_maxAutoflipTime)
        {
            m_currentAutoflipTime += Time.DeltaTime;
            return;
        }

        m_currentAutoflipTime = 0f;
        foreach (var card in open)
        {
            card.Turn(false);
        }

        open.Clear();
        m_activeCardDataModel.TurnedCards = 0;
    }

    /// <summary>True when the current layer holds no real card and the next one is being unlocked.</summary>
    private bool CheckLayerUnlock()
    {
        if (Layers.Count == 0)
        {
            return false;
        }

        if (Layers[0].Exists(c => !c.IsFake))
        {
            return false;
        }

        UnlockNextLayer();
        return true;
    }

    private void UnlockNextLayer()
    {
        if (m_layersCount < 1)
        {
            return;
        }

        m_layersCount--;
        foreach (var card in Layers[0])
        {
            if (card.IsFake)
            {
                card.FadeOut();
            }
        }

        Layers.RemoveAt(0);
        SwichState(State.LayerUnlock);
    }

    private void LayerUnlock()
    {
        if (!IsInputEnabled && !m_isLayerUnlockAnimPlaying)
        {
            return;
        }

        if (m_layersCount < 1 || Layers.Count == 0)
        {
            SwichState(State.Wait);
            return;
        }

        if (m_isLayerUnlockAnimPlaying)
        {
            return;
        }

        m_activeLayerIdx = m_layersCount - 1;
        IsInputEnabled = false;
        m_isLayerUnlockAnimPlaying = true;
        foreach (var card in Layers[0])
        {
            card.SetActive(!card.IsFake);
            if (!card.IsFake)
            {
                card.SetFaceImmediately(false);
            }

            card.FadeToColor(Color.White, () =>
            {
                m_isLayerUnlockAnimPlaying = false;
                SwichState(State.Demo);
            });
        }
    }
}
