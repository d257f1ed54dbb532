using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The tutorial text panel under the window manager; so far it shows the step's text and, when the step asks for
/// it, an OK button that hides the panel and runs the step's callback.
/// </summary>
public class TutorialPanelUI : Component
{
    public Label? m_text;
    public Button? m_okButton;
    private Action? m_onOkButton;
    private bool m_listening;

    public TutorialWindowType WindowType { get; private set; }

    public bool IsSkippable { get; private set; }

    public bool IsDialog { get; private set; }

    public int IndexAvatar { get; private set; }

    public IReadOnlyList<int> ArrowIndexes { get; private set; } = Array.Empty<int>();

    public void Initialize(TutorialWindowType type, string? text, Action? onOkButton, bool isHidPanel, int[]? arrowIndexes, bool needOkBtn, bool isDialog, int indexAvatar, string? imageKey, bool isSkippable)
    {
        WindowType = type;
        IsDialog = isDialog;
        IndexAvatar = indexAvatar;
        IsSkippable = isSkippable;
        ArrowIndexes = arrowIndexes ?? Array.Empty<int>();
        m_onOkButton = onOkButton;
        if (m_text is not null)
        {
            m_text.Text = text ?? string.Empty;
        }

        if (m_okButton is not null)
        {
            m_okButton.GameObject.SetActive(needOkBtn);
            if (!m_listening)
            {
                m_listening = true;
                m_okButton.OnClick.AddListener(OnOkButtonClick);
            }
        }
    }

    public void OnOkButtonClick()
    {
        GameObject.SetActive(false);
        var onOk = m_onOkButton;
        m_onOkButton = null;
        onOk?.Invoke();
    }
}
