using System.Text.RegularExpressions;

namespace Lanternmoor.Game.Tests.Architecture;

/// <summary>
/// Which subsystem folder of src/Game uses which, read from the source text. A folder owns the top-level types
/// declared in its files; a file uses another folder when it names one of that folder's types where a type
/// stands (not as a member name after a dot, a method name, a name being declared, or a member given a value). Names declared in two
/// folders (the first-generation level code repeats several) are left out. Comments and strings do not count.
/// </summary>
internal sealed partial class FolderUses
{
    private static readonly HashSet<string> s_keywordsBeforeType = new(StringComparer.Ordinal)
    {
        "new", "is", "as", "in", "out", "ref", "return", "case", "throw", "await", "public", "private", "protected",
        "internal", "static", "readonly", "const", "override", "virtual", "abstract", "sealed", "partial", "event",
        "params", "this", "typeof", "nameof", "sizeof", "default", "where", "using", "class", "struct", "interface",
        "enum", "record", "yield", "else", "required", "volatile", "unsafe", "extern", "async", "global",
    };

    private FolderUses(IReadOnlyDictionary<(string From, string To), IReadOnlyDictionary<string, int>> uses) => Uses = uses;

    /// <summary>Every use of another folder, with the type names that make it and how often each stands.</summary>
    public IReadOnlyDictionary<(string From, string To), IReadOnlyDictionary<string, int>> Uses { get; }

    /// <summary>The folder a game source file belongs to: its top folder under src/Game; app/Application stands alone.</summary>
    public static string FolderOf(string relativePath)
    {
        var parts = relativePath.Replace('\\', '/').Split('/');
        return parts.Length > 2 && parts[0] == "app" && parts[1] == "Application" ? "app/Application" : parts[0];
    }

    public static FolderUses Read(string gameFolder) =>
        Read(Directory.EnumerateFiles(gameFolder, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(gameFolder, path))
            .Where(path => !path.Replace('\\', '/').Split('/').Any(part => part is "bin" or "obj"))
            .Select(path => (path, File.ReadAllText(Path.Combine(gameFolder, path)))));

    public static FolderUses Read(IEnumerable<(string RelativePath, string Text)> files)
    {
        var sources = files.Select(f => (Folder: FolderOf(f.RelativePath), Text: Strip(f.Text))).ToList();
        var declaredIn = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var (folder, text) in sources)
        {
            foreach (Match m in Declaration().Matches(text))
            {
                var name = m.Groups["name"].Value;
                if (!declaredIn.TryGetValue(name, out var folders))
                {
                    declaredIn[name] = folders = new HashSet<string>(StringComparer.Ordinal);
                }

                folders.Add(folder);
            }
        }

        var owner = declaredIn.Where(d => d.Value.Count == 1).ToDictionary(d => d.Key, d => d.Value.First(), StringComparer.Ordinal);
        var uses = new Dictionary<(string, string), Dictionary<string, int>>();
        foreach (var (folder, text) in sources)
        {
            foreach (Match m in Name().Matches(text))
            {
                if (!owner.TryGetValue(m.Value, out var to) || to == folder || !StandsForAType(text, m))
                {
                    continue;
                }

                if (!uses.TryGetValue((folder, to), out var names))
                {
                    uses[(folder, to)] = names = new Dictionary<string, int>(StringComparer.Ordinal);
                }

                names[m.Value] = names.GetValueOrDefault(m.Value) + 1;
            }
        }

        return new FolderUses(uses.ToDictionary(u => u.Key, u => (IReadOnlyDictionary<string, int>)u.Value));
    }

    private static bool StandsForAType(string text, Match m)
    {
        var end = m.Index + m.Length;
        var start = m.Index;
        while (start > 0 && char.IsWhiteSpace(text[start - 1]))
        {
            start--;
        }

        var spaced = start < m.Index;
        var before = start > 0 ? text[start - 1] : '\0';
        var word = PreviousWord(text, start);
        var isNew = word == "new";

        // A call Name(...) is a method, unless it is new Name(...).
        if (end < text.Length && text[end] == '(' && !isNew)
        {
            return false;
        }

        // Name = ... gives a value to a member or an enum's member of that name (Name == and Name => are not assignments).
        var next = end;
        while (next < text.Length && text[next] is ' ' or '\t')
        {
            next++;
        }

        if (next < text.Length && text[next] == '=' && (next + 1 >= text.Length || text[next + 1] is not ('=' or '>')))
        {
            return false;
        }

        // "Type Name" declares Name: the word before is a type, not a keyword.
        if (spaced && (before is '>' or ']' or '?' || (word.Length > 0 && !s_keywordsBeforeType.Contains(word))))
        {
            return false;
        }

        return true;
    }

    private static string PreviousWord(string text, int start)
    {
        var i = start;
        while (i > 0 && (char.IsLetterOrDigit(text[i - 1]) || text[i - 1] == '_'))
        {
            i--;
        }

        return text[i..start];
    }

    /// <summary>The text with comments, strings and characters blanked, so their words do not count.</summary>
    private static string Strip(string text) => Literal().Replace(text, m => m.Value.StartsWith('/') ? " " : "\"\"");

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|\$?@?""(?:[^""\\\n]|\\.)*""|'(?:[^'\\\n]|\\.)'", RegexOptions.Singleline)]
    private static partial Regex Literal();

    // Top-level declarations begin a line (the code is formatted with file-scoped namespaces).
    [GeneratedRegex(@"^(?:(?:public|internal|sealed|static|abstract|partial|readonly|file|ref|unsafe)\s+)*(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?|delegate\s+[\w<>\[\]?, ]+?)\s+(?<name>[A-Z]\w*)", RegexOptions.Multiline)]
    private static partial Regex Declaration();

    [GeneratedRegex(@"(?<![\w.])[A-Z]\w*\b")]
    private static partial Regex Name();
}
