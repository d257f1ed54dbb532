using System.Xml;

namespace Lanternmoor.Game;

/// <summary>What the readers of the offer, popup, event and built-in files share: no broken file stops the game.</summary>
public partial class FileManager
{
    /// <summary>
    /// Reads a file found by the path rule. A broken download is deleted and the shipped copy read; a shipped copy
    /// that does not load or does not follow its format is logged and gives <paramref name="empty"/>, so the
    /// feature it configures runs without it.
    /// </summary>
    private T ReadSafely<T>(string path, Func<string, T> read, Func<T> empty)
    {
        try
        {
            return ReadWithFallback(path, read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ConsoleLog.LOG("[FileManager] Error. Xml was not loaded " + (e is ConfigNotLoadedException notLoaded ? notLoaded.Path : path));
            if (e is not ConfigNotLoadedException)
            {
                Log.Warning("[FileManager] " + e.Message);
            }

            return empty();
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            Log.Error("[FileManager] The configuration file " + path + " could not be read, its feature goes without it: " + e.Message);
            return empty();
        }
    }

    /// <summary>A built-in file: its failure is logged and gives <paramref name="empty"/>.</summary>
    private T ReadBuiltInSafely<T>(string resourcePath, Func<T> read, Func<T> empty)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            Log.Error("[FileManager] The built-in file " + resourcePath + " could not be read, its feature goes without it: " + e.Message);
            return empty();
        }
    }

    /// <summary>
    /// Parses a built-in text resource into the document, or, in debug runs, the loose copy
    /// <paramref name="debugCopy"/> beside the shipped data when there is one (the resource must still exist).
    /// False when there is no resource; text that is not XML throws.
    /// </summary>
    private bool LoadBuiltIn(string resourcePath, string? debugCopy)
    {
        m_xmlAsset = LoadTextAsset(resourcePath);
        if (m_xmlAsset is null)
        {
            return false;
        }

        var name = resourcePath;
        var text = m_xmlAsset;
        if (debugCopy is not null && m_session.IsDebugMode && DebugCopyPath(debugCopy) is { } loose && File.Exists(loose))
        {
            name = loose;
            text = ReadLocalFile(loose);
        }

        return ParseIntoDocument(name, text) ? true : throw new ConfigNotLoadedException(name);
    }

    /// <summary>
    /// One model per child element of a built-in file's root, in file order; none when there is no resource. A child
    /// <paramref name="read"/> makes no model of is left out.
    /// </summary>
    private List<T> ReadBuiltInList<T>(string resourcePath, string? debugCopy, string rootName, Func<XmlElement, T?> read)
        where T : class
    {
        var list = new List<T>();
        if (!LoadBuiltIn(resourcePath, debugCopy))
        {
            return list;
        }

        foreach (var element in StrictElementsOf(RootOf(rootName)))
        {
            if (read(element) is { } model)
            {
                list.Add(model);
            }
        }

        return list;
    }

    private readonly Dictionary<string, string?> m_debugCopyPaths = new(StringComparer.Ordinal);

    /// <summary>A loose file beside the shipped data folder ("../name"), for designers trying a change in a debug run.</summary>
    private string? DebugCopyPath(string relative)
    {
        // Resolved once a run: the folder the copy must stay in does not move under a running game.
        lock (m_debugCopyPaths)
        {
            if (!m_debugCopyPaths.TryGetValue(relative, out var path))
            {
                var data = m_session.StreamingAssetsPath.TrimEnd('/', '\\');
                var beside = Path.GetFullPath(Path.Combine(data, ".."));
                var full = Path.GetFullPath(Path.Combine(beside, relative));
                path = ConfigPathGuard.IsUnder(full, beside) ? full : null;
                m_debugCopyPaths[relative] = path;
            }

            return path;
        }
    }

    /// <summary>The root element of the document just loaded; a document without it does not follow its format.</summary>
    private XmlElement RootOf(string name) =>
        m_xmlDocument[name] ?? throw new ConfigFormatException($"there is no root element \"{name}\"");

    private static XmlElement Child(XmlElement parent, string name) =>
        parent[name] ?? throw new ConfigFormatException($"\"{parent.Name}\" has no \"{name}\" element");

    /// <summary>The child elements in document order; comments and text among them are passed over.</summary>
    private static IEnumerable<XmlElement> ElementsOf(XmlNode parent)
    {
        foreach (XmlNode node in parent.ChildNodes)
        {
            if (node is XmlElement element)
            {
                yield return element;
            }
        }
    }

    /// <summary>The child nodes in document order, each of which must be an element.</summary>
    private static IEnumerable<XmlElement> StrictElementsOf(XmlNode parent)
    {
        foreach (XmlNode node in parent.ChildNodes)
        {
            yield return Element(node, parent.Name);
        }
    }

    private static bool HasChildElements(XmlElement element) => ElementsOf(element).Any();

    private static string RequiredAttr(XmlElement element, string name) =>
        Attr(element, name) ?? throw new ConfigFormatException($"\"{element.Name}\" has no \"{name}\" attribute");

    // The attribute readers keep the value they are given where the element leaves the attribute out.
    private static T Optional<T>(XmlElement node, string name, Func<string, T> read, T current) =>
        Attr(node, name) is { } text ? read(text) : current;

    private static int Integer(XmlElement node, string name, int current) =>
        Attr(node, name) is { } text ? ConfigValue.Integer(text) : current;

    private static int StrictInteger(XmlElement node, string name, int current) =>
        Attr(node, name) is { } text ? ConfigValue.StrictInteger(text, name) : current;

    private static void ReadInteger(XmlElement node, string name, ref int target) => target = Integer(node, name, target);

    private static float Decimal(XmlElement node, string name, float current) =>
        Attr(node, name) is { } text ? ConfigValue.InvariantDecimal(text) : current;

    private static void ReadDecimal(XmlElement node, string name, ref float target) => target = Decimal(node, name, target);

    private static float CultureDecimal(XmlElement node, string name, float current) =>
        Attr(node, name) is { } text ? ConfigValue.CultureDecimal(text) : current;

    private static bool StrictFlag(XmlElement node, string name, bool current) =>
        Attr(node, name) is { } text ? ConfigValue.StrictFlag(text, name) : current;

    /// <summary>The attribute read as <see cref="ConfigValue.EnumName{T}"/> reads it: a name it does not know does not follow the format.</summary>
    private static T EnumName<T>(XmlElement node, string name, T current)
        where T : struct, Enum =>
        Attr(node, name) is { } text ? ConfigValue.EnumName<T>(text, name) : current;

    /// <summary>The attribute read as <see cref="ConfigValue.EnumNumber{T}"/> reads it: a strict whole number taken as the member's value.</summary>
    private static T EnumNumber<T>(XmlElement node, string name, T current)
        where T : struct, Enum =>
        Attr(node, name) is { } text ? ConfigValue.EnumNumber<T>(text, name) : current;

    /// <summary>Strict whole numbers joined by ";"; fewer than <paramref name="count"/> pieces do not follow the format.</summary>
    private static int[] StrictIntegers(string text, int count, string attribute)
    {
        var pieces = text.Split(';');
        if (pieces.Length < count)
        {
            throw new ConfigFormatException($"the attribute \"{attribute}\" holds '{text}', which is not {count} numbers joined by \";\"");
        }

        var values = new int[count];
        for (var i = 0; i < count; i++)
        {
            values[i] = ConfigValue.StrictInteger(pieces[i], attribute);
        }

        return values;
    }
}
