namespace Lanternmoor.Game.Legacy;

/// <summary>The gnomes of a board: one tile a gnome on its anchor cell, named by every cell it lies under.</summary>
public sealed partial class MatchThree_Builder
{
    /// <summary>
    /// Two passes over the gnomes markup: a cell whose entry gives the gnome's size is the gnome's anchor and gets
    /// the gnome; then every cell whose entry names a gnome (by number, from 1) joins that gnome's parts and knows it
    /// as the cell's gnome. A part naming a gnome no anchor made is left out.
    /// </summary>
    public void CreateGnomeObjects(MatchThreeCell[,] board)
    {
        var markup = m_currentLevelModel;
        var gnomes = new List<TileGnomes>();
        for (var r = 0; r < markup.RowsCount; r++)
        {
            for (var c = 0; c < markup.ColumnsCount; c++)
            {
                if (markup.GnomesMarkup[r, c] is not { collectingObject: [{ objectRowsCount: > 0 } part, ..] })
                {
                    continue;
                }

                var cell = board[r, c];
                var gnome = new TileGnomes
                {
                    CurrentCell = cell,
                    GnomeNumber = part.objectCollectingIndex,
                    Columns = Math.Max(1, part.objectColumnsCount),
                    Rows = part.objectRowsCount,
                    Rotation = part.objectRotation,
                    StartRotation = part.objectRotation,
                    Name = "Gnome_" + part.objectCollectingIndex.ToString(CultureInfo.InvariantCulture),
                    LocalPosition = cell.LocalPosition,
                };
                cell.CellModel.TilesOnCell.Add(gnome);
                gnomes.Add(gnome);
            }
        }

        for (var r = 0; r < markup.RowsCount; r++)
        {
            for (var c = 0; c < markup.ColumnsCount; c++)
            {
                if (markup.GnomesMarkup[r, c] is not { collectingObject: [var part, ..] } || part.objectCollectingIndex <= 0)
                {
                    continue;
                }

                if (gnomes.FirstOrDefault(g => g.GnomeNumber == part.objectCollectingIndex) is { } gnome)
                {
                    gnome.PartList.Add(board[r, c]);
                    board[r, c].CellModel.GnomeOnCell = gnome;
                }
            }
        }
    }
}
