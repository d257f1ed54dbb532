namespace Lanternmoor.Game;

/// <summary>The match-three level kind's message frame under the window manager: shows a message for a while, then hides and runs the callback.</summary>
public class MatchThreeMessageFrame : Component
{
    public Label? m_message;
    private Routine? m_routine;

    public void Initialize(string? message, Action? onFinish, float lifeTime)
    {
        if (m_message is not null)
        {
            m_message.Text = message ?? string.Empty;
        }

        GameObject.SetActive(true);
        StopRoutine(m_routine);
        m_routine = StartRoutine(HideLater(onFinish, lifeTime));
    }

    private IEnumerator HideLater(Action? onFinish, float lifeTime)
    {
        if (lifeTime > 0f)
        {
            yield return new WaitForSeconds(lifeTime);
        }

        m_routine = null;
        GameObject.SetActive(false);
        onFinish?.Invoke();
    }
}
