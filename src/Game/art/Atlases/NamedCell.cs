namespace Lanternmoor.Game;

/// <summary>The entries of one subpack and difficulty step of the halves or coloured family, space separated.</summary>
public sealed record NamedCell(int Subpack, int Step, string Names)
{
    public IReadOnlyList<string> Entries => CommonCell.Split(Names);
}
