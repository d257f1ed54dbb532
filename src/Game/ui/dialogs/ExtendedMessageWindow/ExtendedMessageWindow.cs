namespace Lanternmoor.Game;

/// <summary>
/// An older-family message window with a header, a message, a button label and a picture chosen by key. Its OK
/// button runs the callback and closes; its close button only closes. Closing destroys it.
/// </summary>
public class ExtendedMessageWindow : ObjectWindow
{
    public Label? m_header;
    public Label? m_message;
    public Label? m_button;
    public Image? m_image;
    public SpriteContainer? m_spriteContainer;
    private Action? m_onButton;

    public void Initialize(string? header, string? message, string? imageKey, string? button, Action? onButton)
    {
        m_onButton = onButton;
        base.Initialize(message ?? string.Empty, onButton ?? (() => { }));
        m_spriteContainer?.Initialize();
        if (m_header is not null && header is not null)
        {
            m_header.Text = header;
        }

        if (m_button is not null && button is not null)
        {
            m_button.Text = button;
        }

        if (m_message is not null)
        {
            m_message.Text = message ?? string.Empty;
        }

        if (m_image is not null && m_spriteContainer is not null)
        {
            m_image.Sprite = m_spriteContainer[imageKey ?? string.Empty];
        }
    }

    public void OnOkButtonClick()
    {
        m_onButton?.Invoke();
        EventHolder?.OnWindowClose(this, true);
    }

    public void OnCloseButtonClick() => EventHolder?.OnWindowClose(this, true);

    public override void Close()
    {
        base.Close();
        if (!GameObject.IsDestroyed && !GameObject.IsPendingDestroy)
        {
            Destroy(GameObject);
        }
    }
}
