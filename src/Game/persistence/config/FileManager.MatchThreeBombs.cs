namespace Lanternmoor.Game;

/// <summary>The blast masks of the match-three bombs, the built-in "MatchThreeMarkup/bombs".</summary>
public partial class FileManager
{
    public const string MATCH_THREE_BOMBS_PATH = "MatchThreeMarkup/bombs";

    /// <summary>
    /// Fills <paramref name="into"/> with one mask per bomb size, entry n - 1 the (2n + 1)-square of a size-n bomb row by
    /// row ("1" a hit cell); false (logged, the model left as it was) when the file is missing or does not follow its format.
    /// </summary>
    public bool ReadMatchThreeBombsXML(MatchThreeBombExplosionMarkUpModel into)
    {
        var masks = ReadBuiltInSafely(MATCH_THREE_BOMBS_PATH, ReadBombs, static () => null);
        if (masks is null)
        {
            return false;
        }

        into.ExplosionsMarkup = masks;
        return true;
    }

    private List<List<int>>? ReadBombs()
    {
        if (LoadTextAsset(MATCH_THREE_BOMBS_PATH) is not { } text)
        {
            return null;
        }

        if (!ParseIntoDocument(MATCH_THREE_BOMBS_PATH, text))
        {
            throw new ConfigNotLoadedException(MATCH_THREE_BOMBS_PATH);
        }

        var masks = new List<List<int>>();
        foreach (var bomb in StrictElementsOf(RootOf("bombs")))
        {
            var size = ConfigValue.Integer(RequiredAttr(bomb, "size"));
            var rows = RequiredAttr(bomb, "mask").Split(';');
            var side = 2 * size + 1;
            if (size != masks.Count + 1 || rows.Length != side || rows.Any(r => r.Length != side || r.Any(ch => ch is not ('0' or '1'))))
            {
                throw new ConfigFormatException($"the bomb of size {size} does not have a {side}-square mask of 0 and 1, or is out of order");
            }

            masks.Add(rows.SelectMany(r => r.Select(ch => ch - '0')).ToList());
        }

        return masks;
    }
}
