using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Lanternmoor.Game.Generators;

/// <summary>
/// Builds the handler lists and raise methods of <c>EventHolder</c> from every additional file ending in
/// ".events". Files are read in the order of their names, lines in file order, so the generated member
/// order is stable from build to build.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class EventCatalogueGenerator : IIncrementalGenerator
{
    public const string FileExtension = ".events";

    public const string OutputName = "EventHolder.Catalogue.g.cs";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var files = context.AdditionalTextsProvider
            .Where(static f => f.Path.EndsWith(FileExtension, StringComparison.OrdinalIgnoreCase))
            .Select(static (f, cancel) => (f.Path, Text: f.GetText(cancel)))
            .Collect();

        context.RegisterSourceOutput(files, static (output, all) => Emit(output, all));
    }

    private static void Emit(SourceProductionContext output, ImmutableArray<(string Path, SourceText? Text)> files)
    {
        var diagnostics = new List<Diagnostic>();
        var entries = new List<CatalogueEntry>();
        foreach (var file in files.OrderBy(f => Path.GetFileName(f.Path), StringComparer.Ordinal).ThenBy(f => f.Path, StringComparer.Ordinal))
        {
            if (file.Text is null)
            {
                continue;
            }

            entries.AddRange(CatalogueParser.Parse(file.Path, file.Text, diagnostics));
        }

        var accepted = CheckClashes(entries, diagnostics);
        foreach (var diagnostic in diagnostics)
        {
            output.ReportDiagnostic(diagnostic);
        }

        output.AddSource(OutputName, SourceText.From(EventHolderWriter.Write(accepted), System.Text.Encoding.UTF8));
    }

    /// <summary>Drops, with an error each, a second declaration of a list and a raise method that could not be told from another.</summary>
    private static List<CatalogueEntry> CheckClashes(List<CatalogueEntry> entries, List<Diagnostic> diagnostics)
    {
        var accepted = new List<CatalogueEntry>();
        var lists = new Dictionary<string, CatalogueEntry>(StringComparer.Ordinal);
        var reserved = new HashSet<string>(StringComparer.Ordinal) { "ActionCount", "QueryCount", "NoAnswer" };
        foreach (var entry in entries)
        {
            if (lists.TryGetValue(entry.ListName, out var first))
            {
                diagnostics.Add(Diagnostic.Create(CatalogueDiagnostics.DuplicateList, entry.Location, entry.ListName, Where(first.Location)));
                continue;
            }

            if (reserved.Contains(entry.ListName))
            {
                diagnostics.Add(Diagnostic.Create(CatalogueDiagnostics.RaiseClash, entry.Location, $"'{entry.ListName}' is a name the bus keeps for itself"));
                continue;
            }

            lists.Add(entry.ListName, entry);
        }

        var signatures = new Dictionary<string, CatalogueEntry>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            if (!lists.TryGetValue(entry.ListName, out var kept) || !ReferenceEquals(kept, entry))
            {
                continue;
            }

            var subscribes = entry.RaiseName.StartsWith("Subscribe", StringComparison.Ordinal) && lists.ContainsKey(entry.RaiseName.Substring("Subscribe".Length));
            if (lists.ContainsKey(entry.RaiseName) || reserved.Contains(entry.RaiseName) || subscribes)
            {
                diagnostics.Add(Diagnostic.Create(CatalogueDiagnostics.RaiseClash, entry.Location, $"the raise method {entry.RaiseName} of {entry.ListName} bears the name of a handler list or of its subscribe method"));
                continue;
            }

            var signature = entry.RaiseName + "(" + string.Join(",", entry.Parameters.Select(p => Normalise(p.Type))) + ")";
            if (signatures.TryGetValue(signature, out var other))
            {
                diagnostics.Add(Diagnostic.Create(
                    CatalogueDiagnostics.RaiseClash,
                    entry.Location,
                    $"{entry.ListName} and {other.ListName} ({Where(other.Location)}) would both be raised by {signature}: overloads need different argument types"));
                continue;
            }

            signatures.Add(signature, entry);
            accepted.Add(entry);
        }

        return accepted;
    }

    private static string Normalise(string type) => new string(type.Where(c => !char.IsWhiteSpace(c)).ToArray());

    private static string Where(Location location)
    {
        var span = location.GetLineSpan();
        return $"{Path.GetFileName(span.Path)} line {span.StartLinePosition.Line + 1}";
    }
}
