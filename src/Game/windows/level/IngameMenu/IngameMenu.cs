using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The in-level pause menu's view: binds its seven buttons to the mediator, and resumes the game when it closes.</summary>
public class IngameMenu : BaseWindow
{
    public IngameMenuViewModel m_viewModel = new();
    private IIngameMenuMediator? m_mediator;
    private EventHolder? m_eventHolder;

    public IIngameMenuMediator? Mediator => m_mediator;

    public IngameMenuViewModel ViewModel => m_viewModel;

    [Inject]
    public void Contruct(IIngameMenuMediator mediator, EventHolder eventHolder)
    {
        m_mediator = mediator;
        m_eventHolder = eventHolder;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.SoundOn?.OnClick.AddListener(OnSoundOn);
        m_viewModel.SoundOff?.OnClick.AddListener(OnSoundOff);
        m_viewModel.MusicOn?.OnClick.AddListener(OnMusicOn);
        m_viewModel.MusicOff?.OnClick.AddListener(OnMusicOff);
        m_viewModel.ContinueButtonOne?.OnClick.AddListener(OnContinue);
        m_viewModel.ContinueButtonTwo?.OnClick.AddListener(OnContinue);
        m_viewModel.MapButton?.OnClick.AddListener(OnMap);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindow();
    }

    public override void Close()
    {
        base.Close();
        m_eventHolder?.OnSetGamePaused(false, false);
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.SoundOn?.OnClick.RemoveListener(OnSoundOn);
        m_viewModel.SoundOff?.OnClick.RemoveListener(OnSoundOff);
        m_viewModel.MusicOn?.OnClick.RemoveListener(OnMusicOn);
        m_viewModel.MusicOff?.OnClick.RemoveListener(OnMusicOff);
        m_viewModel.ContinueButtonOne?.OnClick.RemoveListener(OnContinue);
        m_viewModel.ContinueButtonTwo?.OnClick.RemoveListener(OnContinue);
        m_viewModel.MapButton?.OnClick.RemoveListener(OnMap);
    }

    private void OnSoundOn() => m_mediator?.OnSoundEnabledButtonClick();

    private void OnSoundOff() => m_mediator?.OnSoundDisabledButtonClick();

    private void OnMusicOn() => m_mediator?.OnMusicEnabledButtonClick();

    private void OnMusicOff() => m_mediator?.OnMusicDisabledButtonClick();

    private void OnContinue() => m_mediator?.OnContinueButtonClick();

    private void OnMap() => m_mediator?.OnMapButtonClick();
}
