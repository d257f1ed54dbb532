/*
 * Turns the bytes of a font with glyf outlines into glyph numbers, advance widths and flattened
 * contours. Parse runs the constructor, which walks the table directory once and keeps absolute
 * offsets into the data; later calls read straight from the bytes there, so the memory must stay
 * valid while the parser is in use. A caller maps a code point with GlyphIndex and hands the
 * result to AdvanceWidth and Outline. Outline goes through AppendGlyph, which recurses for
 * composites, to AppendSimple, whose decoded points FlattenContour and Quad turn into polylines.
 * No field changes after construction.
 */
using System.Buffers.Binary;

namespace Lanternmoor.Engine;

/// <summary>
/// Reads what text drawing needs from a TrueType file: metrics, the character map and glyph outlines
/// (simple and composite, quadratic curves). CFF-flavoured OpenType files are refused; fontconfig
/// is asked for a TrueType face instead. The file's bytes may be an array or a file mapped into memory
/// (<see cref="MappedFile"/>), of which only the pages read for the glyphs drawn become resident.
/// </summary>
internal sealed class TrueTypeParser
{
    private readonly ReadOnlyMemory<byte> m_data;
    private readonly int m_glyf;
    private readonly int m_loca;
    private readonly int m_hmtx;
    private readonly int m_cmapSubtable;
    /// <summary>
    /// Either 4 or 12 once construction succeeds; GlyphIndex relies on this and reads anything
    /// other than 4 as 12.
    /// </summary>
    private readonly int m_cmapFormat;
    /// <summary>
    /// True when glyph locations are 32-bit byte offsets, false when they are 16-bit values holding
    /// half the offset.
    /// </summary>
    private readonly bool m_longLoca;
    private readonly int m_numHMetrics;

    private TrueTypeParser(ReadOnlyMemory<byte> data)
    {
        m_data = data;
        if (data.Length < 12)
        {
            throw new InvalidDataException("not a TrueType font (too short)");
        }

        var version = U32(0);
        if (version != 0x00010000 && version != 0x74727565)
        {
            throw new InvalidDataException("not a TrueType font (glyf outlines)");
        }

        var numTables = U16(4);
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < numTables; i++)
        {
            // Directory records are 16 bytes each and follow the 12-byte header, so record 2
            // starts at 44; its tag is at +0 and its table offset at +8.
            var rec = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data.Span.Slice(rec, 4));
            tables[tag] = (int)U32(rec + 8);
        }

        // Checked before the lookups below, so a missing table is reported by name as
        // InvalidDataException and not as a failed dictionary access.
        foreach (var required in new[] { "head", "hhea", "hmtx", "maxp", "cmap", "loca", "glyf" })
        {
            if (!tables.ContainsKey(required))
            {
                throw new InvalidDataException($"font has no '{required}' table");
            }
        }

        var head = tables["head"];
        UnitsPerEm = U16(head + 18);
        m_longLoca = I16(head + 50) != 0;
        var hhea = tables["hhea"];
        Ascender = I16(hhea + 4);
        Descender = I16(hhea + 6);
        LineGap = I16(hhea + 8);
        m_numHMetrics = U16(hhea + 34);
        GlyphCount = U16(tables["maxp"] + 4);
        m_hmtx = tables["hmtx"];
        m_loca = tables["loca"];
        m_glyf = tables["glyf"];
        (m_cmapSubtable, m_cmapFormat) = FindCmap(tables["cmap"]);
        if (m_cmapSubtable < 0)
        {
            throw new InvalidDataException("font has no Unicode character map");
        }
    }

    public int UnitsPerEm { get; }

    public int Ascender { get; }

    public int Descender { get; }

    public int LineGap { get; }

    public int GlyphCount { get; }

    public static TrueTypeParser Parse(ReadOnlyMemory<byte> data) => new(data);

    /// <summary>The glyph of a code point; 0 (the missing-glyph box) when the font has none.</summary>
    public int GlyphIndex(int codepoint)
    {
        var t = m_cmapSubtable;
        if (m_cmapFormat == 4)
        {
            if (codepoint > 0xFFFF)
            {
                return 0;
            }

            // The segment count is stored doubled, which is also the byte length of each parallel
            // array. Two padding bytes separate ends from starts: with segX2 = 8 the arrays begin
            // at t + 14, t + 24, t + 32 and t + 40.
            var segX2 = U16(t + 6);
            var ends = t + 14;
            var starts = ends + segX2 + 2;
            var deltas = starts + segX2;
            var ranges = deltas + segX2;
            int lo = 0, hi = segX2 / 2 - 1;
            // Segments are sorted by end code and do not overlap, so a code point above the end
            // lies in a later segment and one below the start in an earlier one.
            while (lo <= hi)
            {
                var mid = (lo + hi) / 2;
                var end = U16(ends + mid * 2);
                if (codepoint > end)
                {
                    lo = mid + 1;
                    continue;
                }

                var start = U16(starts + mid * 2);
                if (codepoint < start)
                {
                    hi = mid - 1;
                    continue;
                }

                var delta = I16(deltas + mid * 2);
                var rangeOffset = U16(ranges + mid * 2);
                if (rangeOffset == 0)
                {
                    // The sum is taken modulo 65536 because the delta is read as signed: 65 with
                    // delta -29 gives 36, while 10 with -29 wraps to 65517.
                    return (codepoint + delta) & 0xFFFF;
                }

                // The range offset counts from the position of its own entry, not from the start
                // of the subtable, hence the ranges + mid * 2 term; glyph entries are two bytes
                // each.
                var at = ranges + mid * 2 + rangeOffset + (codepoint - start) * 2;
                var glyph = U16(at);
                // A stored 0 means the glyph is missing and must stay 0, so the delta is added
                // only to other values.
                return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
            }

            return 0;
        }

        // Format 12: sorted groups of (start, end, first glyph).
        var groups = (int)U32(t + 12);
        int l = 0, h = groups - 1;
        while (l <= h)
        {
            var mid = (l + h) / 2;
            var g = t + 16 + mid * 12;
            var start = (int)U32(g);
            var end = (int)U32(g + 4);
            if (codepoint < start)
            {
                h = mid - 1;
            }
            else if (codepoint > end)
            {
                l = mid + 1;
            }
            else
            {
                // Glyphs run on consecutively within a group: for codes 100 to 110 starting at
                // glyph 40, code 103 gives 43.
                return (int)U32(g + 8) + codepoint - start;
            }
        }

        return 0;
    }

    public int AdvanceWidth(int glyph)
    {
        // Glyphs past the last full metric share its advance, as in fixed-width fonts: with 3
        // metrics, glyph 10 uses entry 2. Entries are 4 bytes, the advance coming first.
        var index = Math.Min(glyph, m_numHMetrics - 1);
        return U16(m_hmtx + index * 4);
    }

    /// <summary>Flattened closed contours in font units (y up).</summary>
    public List<Vector2[]> Outline(int glyph)
    {
        var result = new List<Vector2[]>();
        AppendGlyph(glyph, Matrix3x2.Identity, result, depth: 0);
        return result;
    }

    private static void FlattenContour(List<(Vector2 P, bool On)> pts, Matrix3x2 m, List<Vector2[]> into)
    {
        var n = pts.Count;
        if (n < 2)
        {
            return;
        }

        // Start on an on-curve point; between two off-curve points lies an implied on-curve midpoint.
        var startIndex = pts.FindIndex(p => p.On);
        Vector2 start;
        if (startIndex < 0)
        {
            // With no on-curve point at all, the walk starts at the implied midpoint of points 0
            // and 1, and point 1 is the first one visited.
            start = (pts[0].P + pts[1].P) / 2f;
            startIndex = 0;
        }
        else
        {
            start = pts[startIndex].P;
        }

        var output = new List<Vector2> { Vector2.Transform(start, m) };
        var current = start;
        Vector2? control = null;
        for (var k = 1; k <= n; k++)
        {
            // The index wraps, so the last step returns to the starting index and closes the
            // contour; the output therefore ends on the point it began with.
            var (p, on) = pts[(startIndex + k) % n];
            if (k == n && pts.FindIndex(q => q.On) < 0)
            {
                on = false;
            }

            if (on)
            {
                if (control is { } c)
                {
                    Quad(current, c, p, m, output);
                    control = null;
                }
                else
                {
                    output.Add(Vector2.Transform(p, m));
                }

                current = p;
            }
            else
            {
                if (control is { } c)
                {
                    // The midpoint ends one curve and starts the next, while p stays pending as
                    // the next control: controls (0,0) and (4,2) meet at (2,1).
                    var mid = (c + p) / 2f;
                    Quad(current, c, mid, m, output);
                    current = mid;
                }

                control = p;
            }
        }

        // A control is still pending only when the contour has no on-curve point; this last curve
        // leads back to the implied start.
        if (control is { } last)
        {
            Quad(current, last, start, m, output);
        }

        into.Add(output.ToArray());
    }

    private static void Quad(Vector2 a, Vector2 c, Vector2 b, Matrix3x2 m, List<Vector2> output)
    {
        const int Steps = 6;
        // Starts at 1 because a is already in the output, and ends exactly on b. For a = (0,0), c
        // = (3,6), b = (6,0), step 3 gives (3,3) before the transform.
        for (var i = 1; i <= Steps; i++)
        {
            var t = i / (float)Steps;
            var u = 1 - t;
            output.Add(Vector2.Transform(u * u * a + 2 * u * t * c + t * t * b, m));
        }
    }

    private (int Offset, int Format) FindCmap(int cmap)
    {
        var count = U16(cmap + 2);
        int best = -1, bestFormat = 0, bestScore = -1;
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + i * 8;
            var platform = U16(rec);
            var encoding = U16(rec + 2);
            var offset = cmap + (int)U32(rec + 4);
            var format = U16(offset);
            // Format 12 beats format 4 because it also covers code points above 0xFFFF.
            // Unsupported subtables score -1, which never beats the initial -1, so best stays -1
            // if none fits.
            var score = (platform, encoding, format) switch
            {
                (3, 10, 12) => 4,
                (0, _, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 4) => 1,
                _ => -1,
            };
            if (score > bestScore)
            {
                best = offset;
                bestFormat = format;
                bestScore = score;
            }
        }

        return (best, bestFormat);
    }

    private void AppendGlyph(int glyph, Matrix3x2 m, List<Vector2[]> into, int depth)
    {
        // The depth limit ends composites that refer to themselves, directly or in a loop; the
        // branch beyond it adds nothing.
        if (glyph < 0 || glyph >= GlyphCount || depth > 8)
        {
            return;
        }

        int start, end;
        if (m_longLoca)
        {
            start = (int)U32(m_loca + glyph * 4);
            end = (int)U32(m_loca + glyph * 4 + 4);
        }
        else
        {
            start = U16(m_loca + glyph * 2) * 2;
            end = U16(m_loca + glyph * 2 + 2) * 2;
        }

        // Equal neighbouring offsets mark a glyph without an outline, such as a space.
        if (end <= start)
        {
            return;
        }

        var g = m_glyf + start;
        var contours = I16(g);
        if (contours >= 0)
        {
            AppendSimple(g, contours, m, into);
            return;
        }

        // Skips the 10-byte glyph header: the contour count and four 16-bit bounds. A negative
        // count is what marks a composite.
        var p = g + 10;
        while (true)
        {
            var flags = U16(p);
            var component = U16(p + 2);
            p += 4;
            float dx, dy;
            if ((flags & 1) != 0)
            {
                dx = I16(p);
                dy = I16(p + 2);
                p += 4;
            }
            else
            {
                // The bytes are signed, so 0xFE means -2. Offsets are consumed even when discarded
                // below, since p must land on the scale data that follows.
                dx = (sbyte)m_data.Span[p];
                dy = (sbyte)m_data.Span[p + 1];
                p += 2;
            }

            if ((flags & 2) == 0)
            {
                // Point-matched placement is rare in text faces; place at the origin.
                dx = dy = 0;
            }

            var local = Matrix3x2.Identity;
            if ((flags & 8) != 0)
            {
                var s = F2Dot14(p);
                local = Matrix3x2.CreateScale(s);
                p += 2;
            }
            else if ((flags & 0x40) != 0)
            {
                local = Matrix3x2.CreateScale(F2Dot14(p), F2Dot14(p + 2));
                p += 4;
            }
            else if ((flags & 0x80) != 0)
            {
                local = new Matrix3x2(F2Dot14(p), F2Dot14(p + 2), F2Dot14(p + 4), F2Dot14(p + 6), 0, 0);
                p += 8;
            }

            // Set after the scale, so the component's own scale does not affect its offset; in
            // local * m the component's placement applies first, then the parent's.
            local.M31 = dx;
            local.M32 = dy;
            AppendGlyph(component, local * m, into, depth + 1);
            if ((flags & 0x20) == 0)
            {
                break;
            }
        }
    }

    private void AppendSimple(int g, int contourCount, Matrix3x2 m, List<Vector2[]> into)
    {
        if (contourCount == 0)
        {
            return;
        }

        var ends = new int[contourCount];
        for (var i = 0; i < contourCount; i++)
        {
            ends[i] = U16(g + 10 + i * 2);
        }

        // Each end is the inclusive index of a contour's last point, so ends 3 and 7 mean 8
        // points.
        var pointCount = ends[^1] + 1;
        var p = g + 10 + contourCount * 2;
        var instructions = U16(p);
        p += 2 + instructions;
        var flags = new byte[pointCount];
        for (var i = 0; i < pointCount;)
        {
            var f = m_data.Span[p++];
            flags[i++] = f;
            if ((f & 8) != 0)
            {
                // The count is of extra copies: a flag followed by 3 fills four entries. The bound
                // on i keeps a run from passing the array.
                var repeat = m_data.Span[p++];
                for (var r = 0; r < repeat && i < pointCount; r++)
                {
                    flags[i++] = f;
                }
            }
        }

        // All the x coordinates come first, then all the y ones.
        var xs = Coordinates(flags, ref p, shortBit: 2, sameOrPositiveBit: 16);
        // Continues from where the x coordinates left p, so the two calls cannot be swapped.
        var ys = Coordinates(flags, ref p, shortBit: 4, sameOrPositiveBit: 32);
        var pts = new List<(Vector2, bool)>();
        var contour = 0;
        for (var i = 0; i < pointCount; i++)
        {
            pts.Add((new Vector2(xs[i], ys[i]), (flags[i] & 1) != 0));
            if (i == ends[contour])
            {
                FlattenContour(pts, m, into);
                pts.Clear();
                contour++;
            }
        }
    }

    // One axis of a simple glyph's points, each a step from the one before: with the short bit a byte whose sign the
    // other bit gives, else the same as before when the other bit is set, else a 16-bit step.
    private int[] Coordinates(byte[] flags, ref int p, int shortBit, int sameOrPositiveBit)
    {
        var values = new int[flags.Length];
        var v = 0;
        for (var i = 0; i < flags.Length; i++)
        {
            var f = flags[i];
            if ((f & shortBit) != 0)
            {
                var d = m_data.Span[p++];
                // Steps accumulate: from 100, a byte of 20 gives 120 with the sign bit set and 80
                // without it.
                v += (f & sameOrPositiveBit) != 0 ? d : -d;
            }
            else if ((f & sameOrPositiveBit) == 0)
            {
                v += I16(p);
                p += 2;
            }

            values[i] = v;
        }

        return values;
    }

    /// <summary>
    /// Signed fixed point with 14 fraction bits, from -2 to just under 2: 16384 reads as 1 and 8192
    /// as 0.5.
    /// </summary>
    private float F2Dot14(int at) => I16(at) / 16384f;

    /// <summary>
    /// Font data is big-endian whatever the machine. Slice checks the bounds, so a read outside the
    /// data throws ArgumentOutOfRangeException.
    /// </summary>
    private ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(m_data.Span.Slice(at, 2));

    private short I16(int at) => BinaryPrimitives.ReadInt16BigEndian(m_data.Span.Slice(at, 2));

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(m_data.Span.Slice(at, 4));
}
