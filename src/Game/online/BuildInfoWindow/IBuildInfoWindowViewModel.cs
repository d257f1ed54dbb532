namespace Lanternmoor.Game;

/// <summary>The build information window's controls as its mediator reads them.</summary>
public interface IBuildInfoWindowViewModel : IViewModel
{
    Button? CloseButton { get; }

    Label? Text { get; }

    SoundPatterns? Sounds { get; }
}
