namespace Lanternmoor.Game;

/// <summary>
/// The side state of a word level: the words to find on the slots of the panel's row. When a slot's word is
/// found its cross-out stroke is drawn, the word and stroke fade, and the slot's next word fades in, or the slot
/// closes when none is left ("" or none from the match service); each step takes half of
/// <see cref="GlobalConst.WORDS_ANIMATION_DURATION"/>, and each change plays "levelcomplete/Garland Appear" once.
/// The row lifts in on entry. The handlers run from initialisation to disposal, whether or not the state is
/// entered. Words, objectives or slot indices beyond the row's slots are logged and left out; a position asked
/// for a slot the row does not have is the row's centre. Positions are screen pixels, like the other interface
/// targets of the match flights.
/// </summary>
public class WordsPanelController : SidePanelState
{
    public const string CHANGE_SOUND = "levelcomplete/Garland Appear";

    private readonly WordsModeViewModel m_wordsViewModel;
    private readonly EventHolder m_eventHolder;
    private readonly Action<string> m_playSound;
    private readonly float m_stepDuration;
    private List<string> m_wordsStrings = new();
    private int m_contrainsTotal;

    public WordsPanelController(WordsModeViewModel viewModel, HudContext context)
        : base(viewModel)
    {
        ArgumentNullException.ThrowIfNull(context);
        m_wordsViewModel = viewModel;
        m_eventHolder = context.Events;
        m_playSound = name => context.PlaySound(name);
        m_stepDuration = GlobalConst.WORDS_ANIMATION_DURATION / 2f;
    }

    private List<Label> Texts => m_wordsViewModel.m_wordsMesh;

    private List<Image> Lines => m_wordsViewModel.m_wordsCrosslines;

    private int SlotCount => Math.Min(Texts.Count, Lines.Count);

    public override void Initialize()
    {
        Own(m_eventHolder.SubscribeOnChangeWordsEvent(OnChangeWords));
        Own(m_eventHolder.SubscribeOnFillWordsPanelsEvent(WordsFillPanels));
        Own(m_eventHolder.SubscribeOnChangeWordsPanelEvent(WordsChangePanel));
        Own(m_eventHolder.SubscribeOnGetWordsItemPositionsEvent(GetWordsItemPositions));
    }

    public override void Enter()
    {
        base.Enter();
        m_wordsViewModel.m_rowSlideTween?.EnterTween();
    }

    /// <summary>The level's own list is kept, not copied: the change writes the slot's next word into it.</summary>
    public void WordsFillPanels(List<string> objectives)
    {
        ArgumentNullException.ThrowIfNull(objectives);
        m_wordsStrings = objectives;
        if (objectives.Count > SlotCount)
        {
            Log.Warning($"[WordsPanelController] {objectives.Count} words for {SlotCount} slots; the words past the last slot are not shown.");
        }

        var shown = new List<Label>();
        for (var i = 0; i < SlotCount; i++)
        {
            var text = Texts[i];
            var line = Lines[i];
            Tweens.Kill(text);
            Tweens.Kill(line);

            // A slot closed in the last level left its stroke drawn and faded out.
            line.FillAmount = 0f;
            line.Alpha = 1f;
            if (i < objectives.Count)
            {
                ShowSlot(i, true);
                text.Alpha = 1f;
                text.Text = objectives[i];
                shown.Add(text);
            }
            else
            {
                ShowSlot(i, false);
            }
        }

        m_wordsViewModel.m_fontSizeEqualizer?.InitializeTextList(shown);
    }

    /// <summary>The callback is not used; the match service sends none.</summary>
    public void WordsChangePanel(string? objective, int index, Action? onFinish)
    {
        if (!IsSlot(index, "change"))
        {
            return;
        }

        if (index < m_wordsStrings.Count)
        {
            m_wordsStrings[index] = objective ?? string.Empty;
        }

        var hasWord = !string.IsNullOrEmpty(objective);
        Lines[index].TweenFill(1f, m_stepDuration).OnComplete(() =>
        {
            if (hasWord)
            {
                FadeOutText(index);
            }
            else
            {
                Lines[index].TweenFade(0f, m_stepDuration);
                Texts[index].TweenFade(0f, m_stepDuration).OnComplete(() => OnCloseWordComplete(index));
            }
        });
        m_playSound(CHANGE_SOUND);
    }

    /// <summary>The whole word list at once, as the older level kinds send it.</summary>
    public void OnChangeWords(List<string> words, bool isFirstTime, int firstBigSmallPair)
    {
        ArgumentNullException.ThrowIfNull(words);
        _ = firstBigSmallPair;
        if (isFirstTime)
        {
            m_contrainsTotal = Math.Min(words.Count, SlotCount);
            for (var i = 0; i < SlotCount; i++)
            {
                ShowSlot(i, i < m_contrainsTotal);
                Texts[i].Alpha = 1f;
            }
        }

        var full = words.Count >= m_contrainsTotal;
        for (var i = 0; i < m_contrainsTotal && i < SlotCount; i++)
        {
            var text = Texts[i];
            if (!isFirstTime && full && text.Text != words[i])
            {
                m_wordsStrings = words;
                var slot = i;
                Lines[i].TweenFill(1f, m_stepDuration).OnComplete(() => FadeOutText(slot));
                m_playSound(CHANGE_SOUND);
            }
            else if (!isFirstTime && !full && IsSlotShown(i) && !words.Contains(text.Text))
            {
                var slot = i;
                text.TweenFade(0f, m_stepDuration).OnComplete(() => OnCloseWordComplete(slot));
                m_playSound(CHANGE_SOUND);
            }
            else if (full)
            {
                ShowSlot(i, true);
                text.Text = words[i];
            }
        }
    }

    /// <summary>The centre of a slot's word in screen pixels; the row's centre for a slot the row does not have.</summary>
    public Vector3 GetWordsItemPositions(int index)
    {
        RectTransform? rect = index >= 0 && index < SlotCount && Texts[index].IsAlive() ? Texts[index].RectTransform : null;
        rect ??= m_wordsViewModel.m_rowSlideTween?.Transform as RectTransform;
        if (rect is null)
        {
            return Vector3.Zero;
        }

        var r = rect.WorldRect;
        return new Vector3(r.X + (r.Width / 2f), r.Y + (r.Height / 2f), 0f);
    }

    private void FadeOutText(int index)
    {
        Lines[index].TweenFade(0f, m_stepDuration);
        Texts[index].TweenFade(0f, m_stepDuration).OnComplete(() => OnChangeWordComplete(index));
    }

    private void OnChangeWordComplete(int index)
    {
        ShowSlot(index, true);
        var text = Texts[index];
        if (index < m_wordsStrings.Count)
        {
            text.Text = m_wordsStrings[index];
        }

        text.Alpha = 0f;
        Lines[index].FillAmount = 0f;
        Lines[index].Alpha = 1f;
        text.TweenFade(1f, m_stepDuration);
        m_wordsViewModel.m_fontSizeEqualizer?.SetLateTextFontSize(text);
    }

    private void OnCloseWordComplete(int index)
    {
        ShowSlot(index, false);
        m_eventHolder.OnConstraintClose();
    }

    /// <summary>A slot's text shows on its plate, so the plate is what shows or hides.</summary>
    private void ShowSlot(int index, bool value) => HudControls.Show(Texts[index].Transform.Parent?.GameObject ?? Texts[index].GameObject, value);

    private bool IsSlotShown(int index) => Texts[index].Transform.Parent?.GameObject is { ActiveSelf: true } && Texts[index].GameObject.ActiveSelf;

    private bool IsSlot(int index, string what)
    {
        if (index >= 0 && index < SlotCount)
        {
            return true;
        }

        Log.Warning($"[WordsPanelController] A {what} for slot {index}, but the row has {SlotCount} slots; it is left out.");
        return false;
    }
}
