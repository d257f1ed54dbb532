namespace Lanternmoor.Game;

/// <summary>
/// What the four content-problem mediators share: the window's content from the template's entry for the kind
/// (texts, body frame, pictures, spiders) and which of the retry button, confirm button and progress bar the kind
/// shows. The buttons and subscriptions of each kind live between <see cref="InitializeButtons"/> and
/// <see cref="DisposeButtons"/>; every way out runs the kind's callback, if any, and closes the window.
/// </summary>
public abstract class AddressableProblemsMediator : WindowMediator<IAddressableProblemsRuntimeData, IAddressableProblemsViewModel>, IAddressableProblemsMediator
{
    private AddressableWindowViewData? m_currentData;
    private readonly Subscriptions m_bindings = new();
    private bool m_bound;

    protected AddressableProblemsMediator(IAddressableProblemsRuntimeData runtimeData, EventHolder eventHolder)
        : base(runtimeData, eventHolder)
    {
    }

    /// <summary>The template's entry of the kind shown; none before the content is set up.</summary>
    public AddressableWindowViewData? CurrentData => m_currentData;

    public abstract AdressableProblemType ProblemType { get; }


    protected EventHolder Bus => m_eventHolder;

    protected virtual bool ShowsRetry => false;

    protected virtual bool ShowsConfirm => false;

    protected virtual bool ShowsProgress => false;

    public void SetUpWindowContent()
    {
        if (m_viewModel is null)
        {
            return;
        }

        var type = m_dataModel.ProblemType;
        m_currentData = m_viewModel.WindowContentData.FirstOrDefault(d => d.ProblemType == type);
        if (m_currentData is null)
        {
            Log.Error($"[AdressableProblemsWindow] The template has no content for {type}; its own texts stay.");
        }
        else
        {
            ShowContent(m_viewModel, m_currentData);
        }

        m_viewModel.RetryButton?.GameObject.SetActive(ShowsRetry);
        m_viewModel.ConfirmButton?.GameObject.SetActive(ShowsConfirm);
        m_viewModel.LoadingProgressBar?.SetActive(ShowsProgress);
        OnContentSet();
    }

    private static void ShowContent(IAddressableProblemsViewModel view, AddressableWindowViewData data)
    {
        var frame = data.IsBigBodyText ? view.BigBodyTextExample : view.SmallBodyTextExample;
        if (view.BodyTextRectTransform is { } body && frame is not null)
        {
            body.AnchoredPosition = frame.AnchoredPosition;
            body.SizeDelta = frame.SizeDelta;
        }

        if (view.HeaderText is { } header)
        {
            header.Text = header.Term(data.HeaderLocalizationKey);
        }

        if (view.BodyText is { } text)
        {
            text.Text = text.Term(data.BodyLocalizationKey);
        }

        if (view.BodyDecorationImage is { } decoration)
        {
            decoration.Sprite = data.BodyDecorImageSprite;
        }

        if (view.HeaderImage is { } headerImage)
        {
            headerImage.GameObject.SetActive(data.HasDifferentHeaderImage);
            if (data.HasDifferentHeaderImage)
            {
                headerImage.Sprite = data.HeaderImageSprite;
            }
        }

        view.ShortSpiderImage?.GameObject.SetActive(data.HasShortSpider);
        view.LongSpiderImage?.GameObject.SetActive(data.HasLongSpider);
    }

    public void InitializeButtons()
    {
        if (m_viewModel is null || m_bound)
        {
            return;
        }

        m_bound = true;
        Bind(m_viewModel, m_bindings);
    }

    public void DisposeButtons()
    {
        if (m_viewModel is null || !m_bound)
        {
            return;
        }

        m_bound = false;
        m_bindings.Dispose();
    }

    /// <summary>Makes the kind's listeners and subscriptions, kept in <paramref name="bindings"/> until <see cref="DisposeButtons"/>.</summary>
    protected abstract void Bind(IAddressableProblemsViewModel viewModel, Subscriptions bindings);

    /// <summary>What a kind does once its content shows (the updating window starts its minimum time).</summary>
    protected virtual void OnContentSet()
    {
    }

    protected void RunRetry() => m_dataModel.OnRetryAction?.Invoke();

    protected void RunClose() => m_dataModel.OnCloseAction?.Invoke();

    protected void CloseWindow()
    {
        CloseThisWindow();
    }
}
