using Microsoft.CodeAnalysis;

namespace Lanternmoor.Game.Generators;

/// <summary>The build errors of the event catalogue; each points at the file and line at fault.</summary>
public static class CatalogueDiagnostics
{
    private const string Category = "Lanternmoor.EventCatalogue";

    public static readonly DiagnosticDescriptor MalformedLine = new(
        "LMEV001",
        "Malformed event catalogue line",
        "Malformed event catalogue line: {0}",
        Category,
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor DuplicateList = new(
        "LMEV002",
        "Event declared twice",
        "The event {0} is already declared at {1}",
        Category,
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor RaiseClash = new(
        "LMEV003",
        "Raise methods clash",
        "{0}",
        Category,
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);
}
