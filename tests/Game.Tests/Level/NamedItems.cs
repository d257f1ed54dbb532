namespace Lanternmoor.Game.Tests.Level;

/// <summary>
/// The names the level fixtures give their items: a letter for the set (A is identifier 2, B 3 and so on; X is a
/// decoy, -1), an optional "b" or "s" for a big or small item, typed as the big-and-small builder types them, and a
/// number: "A1", "Cb2". A list of names is one string, the names apart by spaces.
/// </summary>
internal static class NamedItems
{
    /// <summary>An item of that name, its set and size read from the name; in no list yet.</summary>
    public static LevelItem Make(string name)
    {
        var item = new GameObject(name).AddComponent<LevelItem>();
        item.SetID(IdOf(name));
        item.SetType(TypeOf(name));
        return item;
    }

    public static int IdOf(string name) => name[0] == 'X' ? -1 : name[0] - 'A' + 2;

    public static int TypeOf(string name) =>
        name.Length > 2 && name[1] == 'b' ? BigSmallBuilder.BIG_TYPE
        : name.Length > 2 && name[1] == 's' ? BigSmallBuilder.SMALL_TYPE
        : 0;

    public static string[] Split(string names) => names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
