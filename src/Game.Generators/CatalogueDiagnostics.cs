/*
 * Describes what can be wrong with a catalogue line: LMEV001 to LMEV003 are errors whose line is
 * left out of the generated bus, while LMEV004 to LMEV006 are warnings whose line is still
 * generated.
 */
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

    /// <summary>
    /// The second argument is the file name and one-based line of the declaration that was read
    /// first.
    /// </summary>
    public static readonly DiagnosticDescriptor DuplicateList = new(
        "LMEV002",
        "Event declared twice",
        "The event {0} is already declared at {1}",
        Category,
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    /// <summary>
    /// The message is the argument alone, since a reserved name, a list's name and an equal
    /// signature each need their own sentence.
    /// </summary>
    public static readonly DiagnosticDescriptor RaiseClash = new(
        "LMEV003",
        "Raise methods clash",
        "{0}",
        Category,
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor NobodyRaises = new(
        "LMEV004",
        "Event nobody raises",
        "Nothing in the game raises {0}: raise it, delete the line, or end it with '[kept: reason]'",
        Category,
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor NobodyHears = new(
        "LMEV005",
        "Event nobody hears",
        "Nothing in the game hears {0}: subscribe to it, delete the line and its raises, or end it with '[kept: reason]'",
        Category,
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    /// <summary>
    /// Reported just when a kept line is both raised and heard; one with either side missing stays
    /// silent.
    /// </summary>
    public static readonly DiagnosticDescriptor StaleReason = new(
        "LMEV006",
        "Kept event in use",
        "{0} is raised and heard in the game: its '[kept: ...]' no longer says why it stays",
        Category,
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);
}
