namespace Lanternmoor.Engine.Injection;

/// <summary>Which types a binding answers; only the two interface registrations give the lifecycle steps.</summary>
internal enum BindingRegistration
{
    /// <summary>Only the bound class itself.</summary>
    Plain,

    /// <summary>The class and every interface it implements, with lifecycle steps.</summary>
    WithInterfaces,

    /// <summary>Every interface of the class but not the class, with lifecycle steps.</summary>
    InterfacesOnly,

    /// <summary>One requested type answered by another class.</summary>
    InterfaceToClass,
}
