namespace Lanternmoor.Engine.Injection;

/// <summary>Where a binding's instances come from.</summary>
internal enum BindingSource
{
    /// <summary>The class's constructor, or for a component a new game object carrying it.</summary>
    New,
    Instance,
    Template,
    Method,
    Factory,
}
