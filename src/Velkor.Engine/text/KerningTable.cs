/*
 * Finds how far a pair of glyphs should move together or apart, by walking the raw bytes of the
 * table. The constructor resolves the kerning lookups to the positions of their pair subtables;
 * Between then searches these on a pair's first request and remembers the sum, zero included.
 * Within one lookup the first subtable that has values for the pair decides, and the results of
 * separate lookups are added. Positions are absolute indexes into the byte array, whereas the
 * offsets stored in the table are relative to the structure that holds them.
 */
using System.Buffers.Binary;

namespace Velkor.Engine;

/// <summary>Reads the pair adjustments of a font's OpenType positioning (GPOS) table: all the shaping our alphabets need.</summary>
internal sealed class KerningTable
{
    /// <summary>
    /// The four letters packed as a big-endian number, to compare with what Long reads.
    /// </summary>
    private const int KernTag = 'k' << 24 | 'e' << 16 | 'r' << 8 | 'n';
    private const int PairLookup = 2;
    private const int ExtensionLookup = 9;
    private const int PlacementFields = 0b011;
    private const int AdvanceField = 0b100;

    private readonly byte[] table;
    private readonly int[][] lookups;
    private readonly Dictionary<int, int> known = [];

    public KerningTable(byte[] table)
    {
        this.table = table;
        // Needs the table field set, since the lookups are read through it. Several kern features
        // can name the same lookup, and without Distinct its adjustment would be added repeatedly.
        // An empty table gives no lookups, so every pair gets 0.
        lookups = table.Length == 0 ? [] : [.. KerningLookups().Distinct().Select(PairSubtables)];
    }

    /// <summary>In font units; negative draws the two together.</summary>
    public int Between(int left, int right)
    {
        // Glyph ids have 16 bits, so each pair has its own key.
        var pair = left << 16 | right;
        if (known.TryGetValue(pair, out var total)) return total;

        foreach (var subtables in lookups) total += FirstAdjustment(subtables, left, right);
        return known[pair] = total;
    }

    private IEnumerable<int> KerningLookups()
    {
        var (features, lookupList) = (Word(6), Word(8));
        for (var i = 0; i < Word(features); i++)
        {
            var record = features + 2 + 6 * i;
            if (Long(record) != KernTag) continue;

            var feature = features + Word(record + 4);
            for (var j = 0; j < Word(feature + 2); j++) yield return lookupList + Word(lookupList + 2 + 2 * Word(feature + 4 + 2 * j));
        }
    }

    private int[] PairSubtables(int lookup)
    {
        var subtables = Enumerable.Range(0, Word(lookup + 4)).Select(i => lookup + Word(lookup + 6 + 2 * i));
        return Word(lookup) switch
        {
            PairLookup => [.. subtables],
            ExtensionLookup => [.. subtables.Where(at => Word(at + 2) == PairLookup).Select(at => at + Long(at + 4))],
            _ => [],
        };
    }

    private int FirstAdjustment(int[] subtables, int left, int right)
    {
        foreach (var subtable in subtables)
        {
            if (FindValues(subtable, left, right) is not { } values) continue;

            var format = Word(subtable + 4);
            // Fields that are present lie packed in bit order, so placements come before the
            // advance: format 0b101 puts it 2 bytes in. The cast restores the sign, as 0xFFCE
            // means -50.
            return (format & AdvanceField) == 0 ? 0 : (short)Word(values + SizeOfValues(format & PlacementFields));
        }
        return 0;
    }

    /// <summary>A subtable lists its pairs either one by one (format 1) or as a grid of glyph classes (format 2).</summary>
    private int? FindValues(int subtable, int left, int right)
    {
        // Null sends the search on to the next subtable; a covered glyph in a class grid ends it,
        // even where the cell holds 0.
        if (CoverageIndex(subtable + Word(subtable + 2), left) is not { } index) return null;

        // Each entry holds values for both glyphs, so both formats count towards the stride,
        // though only the first glyph's advance is used.
        var size = SizeOfValues(Word(subtable + 4)) + SizeOfValues(Word(subtable + 6));
        // A record is the right glyph's id followed by the values, hence the 2 added on both
        // sides. A missing pair stays null through the addition.
        if (Word(subtable) == 1) return FindRecord(subtable + Word(subtable + 10 + 2 * index), 2 + size, right) + 2;

        var row = ClassOf(subtable + Word(subtable + 8), left);
        var column = ClassOf(subtable + Word(subtable + 10), right);
        // With 10 columns and 2-byte cells, row 2 and column 3 lie at 16 + 23 * 2 = 62 bytes into
        // the subtable.
        return subtable + 16 + (row * Word(subtable + 14) + column) * size;
    }

    private int? CoverageIndex(int coverage, int glyph)
    {
        // The glyph's place in the list: one found 8 bytes in has index (8 - 4) / 2 = 2.
        if (Word(coverage) == 1) return (FindRecord(coverage + 2, 2, glyph) - coverage - 4) / 2;

        // Indexes run on through a range: if 10 to 20 starts at index 5, glyph 12 has 7.
        return FindRange(coverage + 2, glyph) is { } range ? Word(range + 4) + glyph - Word(range) : null;
    }

    private int ClassOf(int classes, int glyph)
    {
        // Glyphs that are not listed belong to class 0, which is a row or column like the others.
        if (Word(classes) != 1) return FindRange(classes + 2, glyph) is { } range ? Word(range + 4) : 0;

        var index = glyph - Word(classes + 2);
        return index >= 0 && index < Word(classes + 4) ? Word(classes + 6 + 2 * index) : 0;
    }

    /// <summary>In a counted list of records, the one that starts with a glyph.</summary>
    private int? FindRecord(int list, int recordSize, int glyph)
    {
        for (int i = 0, record = list + 2; i < Word(list); i++, record += recordSize)
        {
            if (Word(record) == glyph) return record;
        }
        return null;
    }

    /// <summary>In a counted list of (first, last, value) records, the one that spans a glyph.</summary>
    private int? FindRange(int list, int glyph)
    {
        for (int i = 0, record = list + 2; i < Word(list); i++, record += 6)
        {
            if (Word(record) <= glyph && glyph <= Word(record + 2)) return record;
        }
        return null;
    }

    private static int SizeOfValues(int format) => 2 * BitOperations.PopCount((uint)format);

    /// <summary>
    /// Font tables are big-endian. Reading past the end of the array throws.
    /// </summary>
    private int Word(int at) => BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(at));

    private int Long(int at) => BinaryPrimitives.ReadInt32BigEndian(table.AsSpan(at));
}
