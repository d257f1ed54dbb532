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

    /// <summary>
    /// The installer's bindings in named groups, in order; a start spread over frames installs each group as a step of
    /// its own. One group, <see cref="InstallBindings"/>, unless the installer says otherwise (its InstallBindings then
    /// runs the same groups in the same order).
    /// </summary>
    public virtual IEnumerable<(string Name, Action Install)> InstallSteps() => [(GetType().Name, InstallBindings)];

    internal void Attach(DiContainer container) => m_container = container;
}
