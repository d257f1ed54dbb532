/*
 * Checks that a font loaded from its path measures and draws like the same bytes held in an array,
 * and that damaged files are refused. The comparison uses whatever text font the machine has,
 * while the damaged files are written to the temp folder and deleted afterwards.
 */
namespace Lanternmoor.Engine.Tests.Rendering;

public sealed class FontFileTests
{
    [Fact]
    public void A_face_read_from_its_mapped_file_reads_as_one_copied_into_an_array()
    {
        var path = FontLocator.FindTextFont(bold: false);
        // Without a text font on the machine there is nothing to compare, and the test passes
        // without checking.
        if (path is null)
        {
            return;
        }

        var mapped = Font.Load(path);
        var copied = Font.FromBytes("copy", File.ReadAllBytes(path));

        Assert.Equal(copied.UnitsPerEm, mapped.UnitsPerEm);
        Assert.Equal(copied.LineHeight(20), mapped.LineHeight(20));
        foreach (var c in "Aж€g")
        {
            Assert.Equal(copied.Advance(c, 20), mapped.Advance(c, 20));
            var (a, b) = (new List<IReadOnlyList<Vector2>>(), new List<IReadOnlyList<Vector2>>());
            copied.AppendOutlines(c.ToString(), Vector2.Zero, 20, a);
            mapped.AppendOutlines(c.ToString(), Vector2.Zero, 20, b);
            Assert.Equal(a.SelectMany(p => p), b.SelectMany(p => p));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(64)]
    public void An_empty_or_cut_short_file_is_refused_as_unreadable(int bytes)
    {
        // The random part keeps cases and parallel runs from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"lanternmoor-face-{Guid.NewGuid():N}.ttf");
        try
        {
            var head = new byte[bytes];
            // An empty file has no room for the version; lengths 5 and 64 start with 00 01 00 00,
            // so they get past a check of those four bytes alone.
            if (bytes >= 4)
            {
                head[1] = 1; // the TrueType version 1.0 with no tables after it
            }

            File.WriteAllBytes(path, head);
            Assert.Throws<InvalidDataException>(() => Font.Load(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
