namespace Lanternmoor.Game;

/// <summary>The dialogs and tools other code opens by calling the manager: message and question dialogs, the tooltip, the match-three frame and the input blocker.</summary>
public sealed partial class UIController
{
    /// <summary>The shared tooltip, once made.</summary>
    public Tips? Tips => m_tips;

    /// <summary>The one-button message dialog; <paramref name="onFinish"/> runs when the player confirms, before the dialog closes.</summary>
    public void ShowMessageDialog(string message, string header, string button, Action onFinish) =>
        OpenAt<MessageWindowDataModel>(GlobalConst.UIYMessageWindowWindowPath, d =>
        {
            d.Message = message;
            d.Header = header;
            d.ButtonOk = button;
            d.OnOk = onFinish;
        });

    public void ShowYesNoDialog(string message, string header, Action yes, Action no, string yesButton, string noButton, bool yesLeaves = false) =>
        OpenAt<YesNoDialogDataModel>(GlobalConst.UIYesNoDialogWindowPath, d =>
        {
            d.YesLeaves = yesLeaves;
            d.Message = message;
            d.Header = header;
            d.OnYes = yes;
            d.OnNo = no;
            d.YesBttonText = yesButton;
            d.NoButtonText = noButton;
        });

    /// <summary>The question without a header and with the dialog's own button labels.</summary>
    public void ShowYesNoDialog(string message, Action yes, Action no) => ShowYesNoDialog(message, null!, yes, no, null!, null!);

    /// <summary>
    /// The tooltip beside <paramref name="control"/>: an interface control, or an object of the scene as its main
    /// camera shows it; it draws above every window.
    /// </summary>
    public void ShowTips(string header, string message, Transform control, Action onFinish)
    {
        if (EnsureTips() is { } tips)
        {
            tips.Show(header, message, ScreenRectOf(control), onFinish);
            tips.Transform.SetAsLastSibling();
        }
    }

    /// <summary>Where a control stands on the screen (pixels, y up): its rectangle, or a scene object's point through the main camera.</summary>
    private Rect ScreenRectOf(Transform control)
    {
        if (control is RectTransform rect)
        {
            return rect.WorldRect;
        }

        if (Camera.MainOf(GameObject.World) is not { } camera)
        {
            return new Rect(control.Position.X, control.Position.Y, 0f, 0f);
        }

        // A scene object counts with its picture, so the plate stands clear of the whole of it.
        if ((control.GameObject.GetComponent<SpriteRenderer>() ?? control.GameObject.GetComponentInChildren<SpriteRenderer>()) is { } picture)
        {
            var bounds = picture.Bounds;
            var a = camera.WorldToScreenPoint(new Vector3(bounds.Min, 0f));
            var b = camera.WorldToScreenPoint(new Vector3(bounds.Max, 0f));
            return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }

        var at = camera.WorldToScreenPoint(control.Position);
        return new Rect(at.X, at.Y, 0f, 0f);
    }

    /// <summary>The tooltip on one side of the screen.</summary>
    public void ShowTips(string header, string message, bool isLeft, Action onFinish)
    {
        if (EnsureTips() is { } tips)
        {
            tips.Show(header, message, isLeft, onFinish);
            tips.Transform.SetAsLastSibling();
        }
    }

    /// <summary>Closes an open tooltip as a tap on it would.</summary>
    public void CloseTips()
    {
        if (m_tips is not null && IsLive(m_tips))
        {
            m_tips.OnClick();
        }
    }

    public void ShowMatchThreeLevelComplete(string message, Action onFinish, float lifeTime) =>
        m_matchThreeMessage?.Initialize(message, onFinish, lifeTime);

    /// <summary>The full-screen input blocker for transitions and advertisement waits; independent of the modal blocker.</summary>
    public void SetRaycastBlockerActivity(bool value) => m_raycastBlocker?.SetActive(value);

    private Tips? EnsureTips()
    {
        if (m_tips is not null && IsLive(m_tips))
        {
            return m_tips;
        }

        if (m_tipsGameobject is null)
        {
            return null;
        }

        m_tips = GameObject.World.Templates.Exists(m_tipsGameobject) ? Container.InstantiateTemplate(m_tipsGameobject, Windows)?.GetComponentInChildren<Tips>(includeInactive: true) : null;
        return m_tips;
    }
}
