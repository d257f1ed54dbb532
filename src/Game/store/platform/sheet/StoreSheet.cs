namespace Lanternmoor.Game;

/// <summary>
/// The local store's purchase sheet over the game: it shows one product and reports the player's answer once
/// (Buy, Cancel, or Decline in debug runs), then destroys itself. The back key cancels.
/// </summary>
public sealed class StoreSheet : Component
{
    public StoreSheetRequest? m_request;
    public Label? m_productName;
    public Label? m_price;
    private bool m_answered;

    public bool IsAnswered => m_answered;

    public void Buy() => Answer(StoreSheetChoice.Buy);

    public void Cancel() => Answer(StoreSheetChoice.Cancel);

    public void Decline() => Answer(StoreSheetChoice.Decline);

    private void Answer(StoreSheetChoice choice)
    {
        if (m_answered)
        {
            return;
        }

        m_answered = true;
        m_request?.OnChoice(choice);
        Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        // A sheet taken away unanswered (the application scene going) cancels, so the store is never left waiting.
        if (!m_answered)
        {
            m_answered = true;
            m_request?.OnChoice(StoreSheetChoice.Cancel);
        }
    }
}
