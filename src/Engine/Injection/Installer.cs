namespace Lanternmoor.Engine.Injection;

/// <summary>
/// A group of bindings. <see cref="DiContainer.Install(Installer)"/> sets <see cref="Container"/>, injects the
/// installer's own [Inject] members from what is bound so far, then calls <see cref="InstallBindings"/>.
/// An installer may install others into the same container.
/// </summary>
public abstract class Installer
{
    private DiContainer? m_container;

    /// <summary>The container being installed into.</summary>
    public DiContainer Container => m_container ?? throw new InvalidOperationException($"{GetType().Name} is used before a container installs it.");

    public abstract void InstallBindings();

    internal void Attach(DiContainer container) => m_container = container;
}
