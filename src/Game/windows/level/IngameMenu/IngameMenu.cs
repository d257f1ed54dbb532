namespace Lanternmoor.Game;

/// <summary>The in-level pause menu's view: binds its seven buttons to the mediator, and resumes the game when it closes.</summary>
public class IngameMenu : ShowingWindow<IngameMenuViewModel, IIngameMenuMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.SoundOn, () => Mediator?.OnSoundEnabledButtonClick());
        OnClick(m_viewModel.SoundOff, () => Mediator?.OnSoundDisabledButtonClick());
        OnClick(m_viewModel.MusicOn, () => Mediator?.OnMusicEnabledButtonClick());
        OnClick(m_viewModel.MusicOff, () => Mediator?.OnMusicDisabledButtonClick());
        OnClick(m_viewModel.ContinueButtonOne, () => Mediator?.OnContinueButtonClick());
        OnClick(m_viewModel.ContinueButtonTwo, () => Mediator?.OnContinueButtonClick());
        OnClick(m_viewModel.MapButton, () => Mediator?.OnMapButtonClick());
    }

    public override void Close()
    {
        base.Close();
        Bus.OnSetGamePaused(false, false);
    }
}
