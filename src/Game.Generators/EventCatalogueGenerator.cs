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
/// order is stable from build to build. It also reads what the game's sources do with each line (see
/// <see cref="BusUse"/>) and warns of a line nothing raises or nothing hears, unless the line says why it stays;
/// what it found is written beside the lists (<c>EventHolder.Catalogue</c>) for the tests to hold to.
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

        var uses = context.SyntaxProvider
            .CreateSyntaxProvider(static (node, _) => node is Microsoft.CodeAnalysis.CSharp.Syntax.CompilationUnitSyntax, static (syntax, cancel) => BusUse.Of(syntax.Node, cancel))
            .Collect();

        context.RegisterSourceOutput(files.Combine(uses), static (output, all) => Emit(output, all.Left, all.Right));
    }

    private static void Emit(SourceProductionContext output, ImmutableArray<(string Path, SourceText? Text)> files, ImmutableArray<BusUse> uses)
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
        var used = CheckUse(accepted, uses, diagnostics);
        foreach (var diagnostic in diagnostics)
        {
            output.ReportDiagnostic(diagnostic);
        }

        output.AddSource(OutputName, SourceText.From(EventHolderWriter.Write(accepted, used), System.Text.Encoding.UTF8));
    }

    /// <summary>
    /// Whether the game raises and hears each line: raised where its raise method is named or its list invoked,
    /// heard where a handler is added to its list or its subscribe method is named. A line short of either warns
    /// unless it is kept for a reason, and a reason on a line in use warns that it went stale.
    /// </summary>
    private static List<(bool Raised, bool Heard)> CheckUse(List<CatalogueEntry> entries, ImmutableArray<BusUse> uses, List<Diagnostic> diagnostics)
    {
        var mentioned = new HashSet<string>(uses.SelectMany(u => u.Mentioned), StringComparer.Ordinal);
        var added = new HashSet<string>(uses.SelectMany(u => u.Added), StringComparer.Ordinal);
        var invoked = new HashSet<string>(uses.SelectMany(u => u.Invoked), StringComparer.Ordinal);
        var found = new List<(bool Raised, bool Heard)>();
        foreach (var entry in entries)
        {
            var raised = mentioned.Contains(entry.RaiseName) || invoked.Contains(entry.ListName);
            var heard = added.Contains(entry.ListName) || mentioned.Contains(EventHolderWriter.SubscribeName(entry));
            found.Add((raised, heard));
            if (entry.KeptFor is not null)
            {
                if (raised && heard)
                {
                    diagnostics.Add(Diagnostic.Create(CatalogueDiagnostics.StaleReason, entry.Location, entry.ListName));
                }

                continue;
            }

            if (!raised)
            {
                diagnostics.Add(Diagnostic.Create(CatalogueDiagnostics.NobodyRaises, entry.Location, entry.ListName));
            }

            if (!heard)
            {
                diagnostics.Add(Diagnostic.Create(CatalogueDiagnostics.NobodyHears, entry.Location, entry.ListName));
            }
        }

        return found;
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
