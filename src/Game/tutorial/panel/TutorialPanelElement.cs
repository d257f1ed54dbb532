namespace Lanternmoor.Game;

/// <summary>
/// One text box of the tutorial panel: the guide's portrait, the step's text, an OK button of its own, an optional
/// extra picture and, on a step that points at an advertisement's button, a "Not now" button at its right.
/// </summary>
public sealed class TutorialPanelElement : Component
{
    public TutorialWindowType m_type;
    public Image? m_avatar;
    public Label? m_text;
    public Button? m_button;
    public Image? m_image;
    public Button? m_notNowButton;
    public Label? m_notNowLabel;
    private Action? m_onOkButton;
    private Action? m_onNotNow;
    private Subscription? m_binding;
    private Subscription? m_notNowBinding;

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

    /// <summary>Shows the "Not now" button with its label and what its press runs, or hides it (<paramref name="onPress"/> none).</summary>
    public void ShowNotNow(string label, Action? onPress)
    {
        m_onNotNow = onPress;
        if (m_notNowButton is null)
        {
            return;
        }

        m_notNowButton.GameObject.SetActive(onPress is not null);
        m_notNowBinding ??= m_notNowButton.OnClick.Listen(() => m_onNotNow?.Invoke());
        if (m_notNowLabel is not null)
        {
            m_notNowLabel.Text = label;
        }
    }

    protected override void OnDestroy()
    {
        m_binding?.Dispose();
        m_notNowBinding?.Dispose();
    }
}
