using System.Xml;

namespace Lanternmoor.Game;

/// <summary>
/// How configuration text becomes an XML document. Downloaded files come from outside the device, so a
/// document type declaration is refused outright (no entity expansion, no external entities) and nothing
/// is ever resolved against the file system or the network.
/// </summary>
public static class SafeXml
{
    /// <summary>Far above any configuration file, low enough that a hostile one cannot exhaust memory.</summary>
    public const long MaxCharacters = 32L * 1024 * 1024;

    public static XmlReaderSettings ReaderSettings() => new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MaxCharacters,
        MaxCharactersFromEntities = 0,
        IgnoreComments = false,
        IgnoreProcessingInstructions = false,
        IgnoreWhitespace = false,
        CloseInput = true,
    };

    /// <summary>A document that resolves nothing; its content is replaced by <see cref="LoadInto"/>.</summary>
    public static XmlDocument NewDocument() => new() { XmlResolver = null, PreserveWhitespace = false };

    /// <summary>Discards the document's content and parses <paramref name="text"/> into it; throws <see cref="XmlException"/> on text that is not well-formed.</summary>
    public static void LoadInto(XmlDocument document, string text)
    {
        document.RemoveAll();
        using var reader = XmlReader.Create(new StringReader(text), ReaderSettings());
        document.Load(reader);
    }
}
