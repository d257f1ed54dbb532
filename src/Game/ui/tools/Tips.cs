using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The shared tooltip bubble over every window; so far it shows a header and a message at a point or on one side
/// of the screen, and a tap on it (or <see cref="OnClick"/>) hides it and runs the caller's callback once.
/// </summary>
public class Tips : Component
{
    public Label? m_header;
    public Label? m_message;
    public RectTransform? m_bubble;
    public Button? m_button;
    private Action? m_onFinish;
    private bool m_listening;

    public bool IsShown => GameObject.ActiveSelf;

    public void Show(string? header, string? message, Vector3 position, Action? onFinish)
    {
        Fill(header, message, onFinish);
        if (m_bubble is not null)
        {
            m_bubble.Position = position;
        }
    }

    public void Show(string? header, string? message, bool isLeft, Action? onFinish)
    {
        Fill(header, message, onFinish);
        if (m_bubble is not null)
        {
            var x = isLeft ? 0.25f : 0.75f;
            m_bubble.SetAnchors(new Vector2(x, 0.5f), new Vector2(x, 0.5f));
            m_bubble.AnchoredPosition = Vector2.Zero;
        }
    }

    public void OnClick()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        GameObject.SetActive(false);
        var onFinish = m_onFinish;
        m_onFinish = null;
        onFinish?.Invoke();
    }

    private void Fill(string? header, string? message, Action? onFinish)
    {
        if (m_button is not null && !m_listening)
        {
            m_listening = true;
            m_button.OnClick.AddListener(OnClick);
        }

        if (m_header is not null)
        {
            m_header.Text = header ?? string.Empty;
            m_header.GameObject.SetActive(!string.IsNullOrEmpty(header));
        }

        if (m_message is not null)
        {
            m_message.Text = message ?? string.Empty;
        }

        m_onFinish = onFinish;
        GameObject.SetActive(true);
    }
}
