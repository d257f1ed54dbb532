/*
 * Turns the text of a catalogue file into entries, going line by line and using Roslyn's own
 * parser to judge types and expressions. Each line is taken apart from the outside in: the kept
 * reason at the end, the leading word, the names before the parenthesis, the arguments inside it
 * and the result after it. The helpers return an error message, or null for success, and the first
 * error ends the work on that line while the rest of the file is still read. No state is kept
 * between lines, so duplicates and clashes between entries are left to the generator.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Lanternmoor.Game.Generators;

/// <summary>
/// Reads one catalogue file. A line is one of:
/// <code>
/// action ListName(Type name, ...)
/// action ListName / RaiseName(Type name, ...)
/// query ListName(Type name, ...) -> ResultType = fixed answer
/// action ListName(...) [kept: why the line stays though the game does not both raise and hear it]
/// # a comment
/// </code>
/// Without a raise name the list name must end in "Event" and the raise method is the list name less it.
/// A parameter may be a type alone; it is then named arg0, arg1... by position. Every mistake is reported
/// against its line, and the line is left out.
/// </summary>
public static class CatalogueParser
{
    private const string EventSuffix = "Event";

    /// <summary>
    /// Entries come back in file order, which the generator relies on for a stable member order;
    /// errors are appended to the caller's list, which gathers those of several files.
    /// </summary>
    public static List<CatalogueEntry> Parse(string path, SourceText text, List<Diagnostic> diagnostics)
    {
        var entries = new List<CatalogueEntry>();
        foreach (var line in text.Lines)
        {
            var raw = line.ToString();
            var content = raw.Trim();
            if (content.Length == 0 || content[0] == '#')
            {
                continue;
            }

            // The span covers the whole line with its indentation but without its line break, and
            // the location is built from the path because a catalogue file has no syntax tree.
            var location = Location.Create(path, line.Span, text.Lines.GetLinePositionSpan(line.Span));
            var error = TryParseLine(content, location, out var entry);
            if (error is not null)
            {
                diagnostics.Add(Diagnostic.Create(CatalogueDiagnostics.MalformedLine, location, error + " in \"" + content + "\""));
            }
            else
            {
                entries.Add(entry!);
            }
        }

        return entries;
    }

    private const string KeptMark = "[kept:";

    /// <summary>
    /// Returns null on success and the error text otherwise; the entry is non-null exactly when the
    /// result is null, which is what lets the caller use it unchecked.
    /// </summary>
    private static string? TryParseLine(string content, Location location, out CatalogueEntry? entry)
    {
        entry = null;
        string? keptFor = null;
        // The reason is cut off before anything else is read, so parentheses, '/' or '=' inside it
        // cannot be taken for parts of the declaration.
        var kept = content.LastIndexOf(KeptMark, StringComparison.Ordinal);
        if (kept >= 0)
        {
            if (!content.EndsWith("]", StringComparison.Ordinal))
            {
                return "a '[kept: reason]' closes the line";
            }

            // The final 1 drops the closing bracket. In "action AEvent() [kept: mods]" the mark is
            // at 16 and the length is 28, so 5 characters are taken from 22, " mods", and trimmed.
            keptFor = content.Substring(kept + KeptMark.Length, content.Length - kept - KeptMark.Length - 1).Trim();
            if (keptFor.Length == 0)
            {
                return "'[kept: ]' names no reason";
            }

            content = content.Substring(0, kept).TrimEnd();
        }

        bool isQuery;
        string rest;
        if (StartsWithWord(content, "action"))
        {
            isQuery = false;
            rest = content.Substring("action".Length).TrimStart();
        }
        else if (StartsWithWord(content, "query"))
        {
            isQuery = true;
            rest = content.Substring("query".Length).TrimStart();
        }
        else
        {
            return "a line starts with 'action', 'query' or '#'";
        }

        var open = rest.IndexOf('(');
        if (open < 0)
        {
            return "the argument list '(...)' is missing (write '()' for none)";
        }

        var close = MatchingParen(rest, open);
        if (close < 0)
        {
            return "the argument list is not closed";
        }

        // Just the text before the parenthesis is split, so a '/' in a query's fixed answer does
        // no harm.
        var names = rest.Substring(0, open).Split('/');
        if (names.Length > 2)
        {
            return "at most one raise name follows the list name, after a single '/'";
        }

        var listName = names[0].Trim();
        if (!IsPlainIdentifier(listName))
        {
            return $"'{listName}' is not a valid event name";
        }

        string raiseName;
        if (names.Length == 2)
        {
            raiseName = names[1].Trim();
            if (!IsPlainIdentifier(raiseName))
            {
                return $"'{raiseName}' is not a valid raise method name";
            }
        }
        else if (listName.EndsWith(EventSuffix, StringComparison.Ordinal) && listName.Length > EventSuffix.Length)
        {
            // "DoorOpenedEvent" gives "DoorOpened"; the length test above keeps a list named just
            // "Event" from yielding an empty raise name.
            raiseName = listName.Substring(0, listName.Length - EventSuffix.Length);
        }
        else
        {
            return $"'{listName}' does not end in 'Event', so its raise method name must follow after ' / '";
        }

        // Just an explicit raise name can get here equal, since the derived one is shorter. Both
        // names become members of one class, so they must differ.
        if (raiseName == listName)
        {
            return "the raise method cannot bear the list's own name";
        }

        // Takes the text between the two parentheses; for "()" that is an empty string, which
        // means no arguments.
        var parameterError = TryParseParameters(rest.Substring(open + 1, close - open - 1), out var parameters);
        if (parameterError is not null)
        {
            return parameterError;
        }

        var tail = rest.Substring(close + 1).Trim();
        string? resultType = null;
        string? fixedAnswer = null;
        if (!isQuery)
        {
            if (tail.Length > 0)
            {
                return tail.StartsWith("->", StringComparison.Ordinal)
                    ? "an action has no result: write 'query' for an event that answers"
                    : $"unexpected text '{tail}' after the argument list";
            }
        }
        else
        {
            if (!tail.StartsWith("->", StringComparison.Ordinal))
            {
                return "a query gives its result after the arguments: '-> Type = fixed answer'";
            }

            tail = tail.Substring(2);
            // The first '=' divides type from answer, so later ones belong to the answer: "-> bool
            // = 1 == 2" gives "bool" and "1 == 2".
            var equals = tail.IndexOf('=');
            if (equals < 0)
            {
                return "a query gives the answer for no handler after '=' (such as 'false', '-1' or 'null')";
            }

            resultType = tail.Substring(0, equals).Trim();
            fixedAnswer = tail.Substring(equals + 1).Trim();
            if (!IsType(resultType))
            {
                return $"'{resultType}' is not a C# type";
            }

            // The last argument makes the parser consume the full text, so leftovers after a valid
            // expression count as an error too.
            if (fixedAnswer.Length == 0 || SyntaxFactory.ParseExpression(fixedAnswer, 0, null, true).ContainsDiagnostics)
            {
                return $"'{fixedAnswer}' is not a C# expression";
            }

            // With nullable checks on, "no object" needs a nullable result; the catalogue need not spell the '?'.
            if ((fixedAnswer == "null" || fixedAnswer == "default") && !resultType.EndsWith("?", StringComparison.Ordinal))
            {
                // "-> Door = null" becomes "Door?". The test is on the exact text, so an answer
                // such as "default(Door)" leaves the type as written.
                resultType += "?";
            }
        }

        entry = new CatalogueEntry(isQuery, listName, raiseName, parameters, resultType, fixedAnswer, location, keptFor);
        return null;
    }

    /// <summary>
    /// On an error the list may be partly filled; the caller then drops the line and does not use
    /// it.
    /// </summary>
    private static string? TryParseParameters(string text, out List<CatalogueParameter> parameters)
    {
        parameters = new List<CatalogueParameter>();
        if (text.Trim().Length == 0)
        {
            return null;
        }

        var pieces = SplitTopLevel(text);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i].Trim();
            if (piece.Length == 0)
            {
                return $"argument {i + 1} is empty";
            }

            string type;
            string name;
            var lastSpace = LastTopLevelSpace(piece);
            var candidate = lastSpace < 0 ? string.Empty : piece.Substring(lastSpace + 1);
            // The name is split off only if what stands before it is a type by itself.
            // "Dictionary<string, int> map" splits before "map", while "Dictionary<string, int>"
            // has no space outside its brackets and falls through to the unnamed case.
            if (lastSpace >= 0 && IsIdentifierOrKeyword(candidate) && IsType(piece.Substring(0, lastSpace).Trim()))
            {
                type = piece.Substring(0, lastSpace).Trim();
                name = Escape(candidate);
            }
            else if (IsType(piece))
            {
                type = piece;
                // The number is the position among all arguments, named ones included: "(int id,
                // string)" gives id and arg1.
                name = "arg" + i.ToString(CultureInfo.InvariantCulture);
            }
            else
            {
                return $"argument {i + 1} '{piece}' is not 'Type name'";
            }

            // Compared without '@', and made-up names count as well: "(int arg1, string)" is
            // refused because the second argument would also be arg1.
            if (!seen.Add(name.TrimStart('@')))
            {
                return $"two arguments are named '{name}'";
            }

            parameters.Add(new CatalogueParameter(type, name));
        }

        return null;
    }

    private static bool StartsWithWord(string content, string word) =>
        content.StartsWith(word, StringComparison.Ordinal) && content.Length > word.Length && char.IsWhiteSpace(content[word.Length]);

    /// <summary>
    /// Expects open to be the index of a '('. Nested pairs are counted, so a tuple type such as
    /// "(int, int) cell" does not end the argument list early.
    /// </summary>
    private static int MatchingParen(string text, int open)
    {
        var depth = 0;
        for (var i = open; i < text.Length; i++)
        {
            if (text[i] == '(')
            {
                depth++;
            }
            else if (text[i] == ')' && --depth == 0)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Splits at commas outside all brackets, so those in generic arguments, tuples and array ranks
    /// stay within their piece.
    /// </summary>
    private static List<string> SplitTopLevel(string text)
    {
        var pieces = new List<string>();
        var depth = 0;
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            switch (text[i])
            {
                case '<':
                case '(':
                case '[':
                    depth++;
                    break;
                case '>':
                case ')':
                case ']':
                    depth--;
                    break;
                case ',' when depth == 0:
                    pieces.Add(text.Substring(start, i - start));
                    start = i + 1;
                    break;
            }
        }

        // The text after the last comma is added even when empty, so "int a," gives a second,
        // empty piece that the caller reports.
        pieces.Add(text.Substring(start));
        return pieces;
    }

    /// <summary>
    /// Walks backwards, so a closing bracket raises the depth and an opening one lowers it; returns
    /// -1 when no space lies outside brackets.
    /// </summary>
    private static int LastTopLevelSpace(string text)
    {
        var depth = 0;
        for (var i = text.Length - 1; i >= 0; i--)
        {
            var c = text[i];
            if (c == '>' || c == ')' || c == ']')
            {
                depth++;
            }
            else if (c == '<' || c == '(' || c == '[')
            {
                depth--;
            }
            else if (depth == 0 && char.IsWhiteSpace(c))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Checks syntax alone: the name of a type that does not exist passes here. Missing nodes are
    /// looked for as well, since Roslyn's parser fills gaps with empty ones.
    /// </summary>
    private static bool IsType(string text)
    {
        if (text.Length == 0)
        {
            return false;
        }

        var type = SyntaxFactory.ParseTypeName(text, 0, null, true);
        return !type.ContainsDiagnostics && !type.IsMissing && !type.DescendantNodesAndSelf().Any(n => n.IsMissing);
    }

    /// <summary>
    /// Stricter than for arguments: reserved and contextual keywords such as "event" and "partial"
    /// are refused, so list and raise names never need an '@'.
    /// </summary>
    private static bool IsPlainIdentifier(string text) =>
        SyntaxFacts.IsValidIdentifier(text) && SyntaxFacts.GetKeywordKind(text) == SyntaxKind.None && SyntaxFacts.GetContextualKeywordKind(text) == SyntaxKind.None;

    /// <summary>
    /// Keywords pass, because Escape puts the '@' on them afterwards.
    /// </summary>
    private static bool IsIdentifierOrKeyword(string text) =>
        SyntaxFacts.IsValidIdentifier(text.TrimStart('@')) && !text.TrimStart('@').Contains("@");

    private static string Escape(string name)
    {
        var bare = name.TrimStart('@');
        return SyntaxFacts.GetKeywordKind(bare) != SyntaxKind.None ? "@" + bare : bare;
    }
}
