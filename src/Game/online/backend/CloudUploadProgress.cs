namespace Lanternmoor.Game;

/// <summary>
/// Shows a bulk upload of the cloud save: on the splash's progress bar while the splash is still before its
/// logo (the splash then waits for the last portion), otherwise in the upload window, which fills per portion and
/// closes itself after the last. A failed upload lets the splash go on, so the game never waits for it.
/// The window comes two frames after the upload starts, made in the frame between (<see cref="UIController.ShowMadeAhead"/>):
/// the upload starts in the frame of the backend's answer, which has its own work, and building and showing the
/// window there too made it one of the heaviest frames of a new player's start. Portions saved before it shows fill
/// its bar as it opens; an upload that fails first shows none.
/// </summary>
public sealed class CloudUploadProgress : ICloudUploadProgress
{
    public const string HeaderTerm = "common/cloud_upload_header";
    public const string MessageTerm = "common/cloud_upload_text";

    private readonly Func<UIController?> m_windows;
    private readonly EventHolder m_eventHolder;
    private readonly LocalizationService m_localization;
    private SplashScreen? m_splash;
    private DataUploadToCloudWindow? m_window;
    private int m_count;

    // The upload whose window is to come (each upload counts on), and its parts saved before the window showed.
    private int m_upload;
    private bool m_windowToCome;
    private int m_savedBeforeWindow;

    public CloudUploadProgress(Func<UIController?> windows, EventHolder eventHolder, LocalizationService localization)
    {
        m_windows = windows;
        m_eventHolder = eventHolder;
        m_localization = localization;
    }

    public void SetPartsCount(int count)
    {
        m_count = count;
        m_splash = null;
        m_window = null;
        m_upload++;
        m_windowToCome = false;
        m_savedBeforeWindow = 0;
        var ui = m_windows();
        if (ui?.SplashScreen is { IsDestroyed: false, IsComplete: false, IsLogoShown: false } splash)
        {
            m_splash = splash;
            splash.SetPartsCount(count);
            return;
        }

        if (ui is null)
        {
            ShowWindow(null);
            return;
        }

        var upload = m_upload;
        m_windowToCome = true;
        ui.ShowMadeAhead(GlobalConst.UIDataUploadToCloudWindowPath, () =>
        {
            if (upload == m_upload && m_windowToCome)
            {
                m_windowToCome = false;
                ShowWindow(ui);
            }
        });
    }

    public void PartSaved()
    {
        if (m_splash is { IsDestroyed: false } splash)
        {
            splash.UpdateWindowProgressBar();
        }
        else if (m_windowToCome)
        {
            m_savedBeforeWindow++;
        }
        else if (m_window is { IsDestroyed: false } window)
        {
            window.UpdateProgressBar();
        }
    }

    public void Finished(bool success)
    {
        if (success)
        {
            return;
        }

        Log.Warning("[Playfab] The cloud upload did not finish; the game goes on and tries again after the next login.");
        if (m_splash is { IsDestroyed: false, IsComplete: false } splash)
        {
            while (splash.m_usedParts < m_count)
            {
                splash.UpdateWindowProgressBar();
            }
        }
        else if (m_windowToCome)
        {
            m_windowToCome = false;
        }
        else if (m_window is { IsDestroyed: false } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }
    }

    private void ShowWindow(UIController? ui)
    {
        m_eventHolder.OnShowDataUploadToCloudWindow(m_localization.GetTranslation(HeaderTerm), m_localization.GetTranslation(MessageTerm));
        m_window = ui?.m_poolWindowNew.OfType<DataUploadToCloudWindow>().LastOrDefault();
        if (m_window is not { } window)
        {
            return;
        }

        window.SetPartsCount(m_count);
        for (; m_savedBeforeWindow > 0; m_savedBeforeWindow--)
        {
            window.UpdateProgressBar();
        }
    }
}
