namespace Lanternmoor.Game;

/// <summary>
/// The pictures of one subpack and difficulty step of the common family: its common atlas, its coloured
/// decoys and its colour-only pictures, each a space-separated list of recipe names.
/// </summary>
public sealed record CommonCell(int Subpack, int Step, string CommonNames, string ColoredTrashNames, string NoBwNames)
{
    public IReadOnlyList<string> Pictures => Split(CommonNames);

    public IReadOnlyList<string> ColoredTrash => Split(ColoredTrashNames);

    public IReadOnlyList<string> NoBw => Split(NoBwNames);

    /// <summary>Every picture of the cell, common first.</summary>
    public IEnumerable<string> All => Pictures.Concat(ColoredTrash).Concat(NoBw);

    internal static string[] Split(string names) => names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
