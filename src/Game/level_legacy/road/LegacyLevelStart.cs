namespace Lanternmoor.Game.Legacy;

/// <summary>Starts the scene's level controller once every other service of the scene is made and initialised.</summary>
public sealed class LegacyLevelStart : IInitializable
{
    private readonly LevelController m_controller;

    public LegacyLevelStart(LevelController controller)
    {
        m_controller = controller ?? throw new ArgumentNullException(nameof(controller));
    }

    public void Initialize() => m_controller.Initialize();
}
