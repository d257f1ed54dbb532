namespace Lanternmoor.Game;

/// <summary>One text box of the tutorial panel: the guide's portrait, the step's text, an OK button of its own and an optional extra picture.</summary>
public sealed class TutorialPanelElement : Component
{
    public TutorialWindowType m_type;
    public Image? m_avatar;
    public Label? m_text;
    public Button? m_button;
    public Image? m_image;
    private Action? m_onOkButton;
    private Subscription? m_binding;

    /// <summary>The placement this box serves.</summary>
    public TutorialWindowType Type => m_type;

    /// <summary>The text on the box.</summary>
    public string Text => m_text?.Text ?? string.Empty;

    public void Show(Sprite? avatar, string? text, bool buttonEnabled, Sprite? image, Action? onOkButtonClick)
    {
        if (m_avatar is not null)
        {
            m_avatar.Sprite = avatar;
            m_avatar.GameObject.SetActive(avatar is not null);
        }

        if (m_text is not null)
        {
            m_text.Text = text ?? string.Empty;
        }

        if (m_button is not null)
        {
            m_button.GameObject.SetActive(buttonEnabled);
            m_binding ??= m_button.OnClick.Listen(OnOkButtonClick);
        }

        m_onOkButton = onOkButtonClick;
        if (m_image is not null && image is not null)
        {
            m_image.Sprite = image;
        }
    }

    public void OnOkButtonClick() => m_onOkButton?.Invoke();

    protected override void OnDestroy() => m_binding?.Dispose();
}
