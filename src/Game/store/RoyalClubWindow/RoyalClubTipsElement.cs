namespace Lanternmoor.Game;

/// <summary>
/// One benefit tip of a royal window: a bubble with a translated text that pops up for a short time. Showing it
/// again cancels the running lifetime, so a tip shown, hidden and shown again stays its whole new lifetime; a
/// cancelled lifetime leaves the bubble as it is. Disposed with its window.
/// </summary>
public class RoyalClubTipsElement : Component
{
    public RoyalClubTipType m_tipType;
    public string m_localizationKey = string.Empty;
    public Label? m_tipText;
    public GameObject? m_tipContent;
    private CancellationTokenSource? m_cts = new();

    public RoyalClubTipType TipType => m_tipType;

    public bool IsShown => m_tipContent?.ActiveSelf ?? false;

    public void Initialize(params object?[] parameters) => LocalizeTip(parameters);

    /// <summary>The term's translation with its parameters; a translation that does not fit them shows as written (logged).</summary>
    public void LocalizeTip(params object?[] parameters)
    {
        if (m_tipText is not null)
        {
            m_tipText.Text = parameters.Length == 0 ? this.Term(m_localizationKey) : this.Term(m_localizationKey, parameters);
        }
    }

    public void ShowTip(float showDuration)
    {
        m_cts?.Cancel();
        m_cts?.Dispose();
        m_cts = new CancellationTokenSource();
        m_tipContent?.SetActive(true);
        _ = StartTipLifetime(showDuration, m_cts.Token);
    }

    public void DisableTip() => m_tipContent?.SetActive(false);

    public void Dispose()
    {
        m_cts?.Cancel();
        m_cts?.Dispose();
        m_cts = null;
    }

    protected override void OnDestroy()
    {
        Dispose();
        base.OnDestroy();
    }

    private async Task StartTipLifetime(float showDuration, CancellationToken token)
    {
        try
        {
            await MainLoop.Delay(showDuration, realtime: true, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        if (!token.IsCancellationRequested && !GameObject.IsDestroyed)
        {
            DisableTip();
        }
    }
}
