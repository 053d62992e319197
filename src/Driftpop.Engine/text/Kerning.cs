/*
 * Sums the kerning of two shape indexes by walking the positioning table in place through
 * FontFile. The constructor keeps just the offsets of the subtables this code can read, grouped by
 * lookup, and the public Between asks them about a pair. In a subtable the left shape must be
 * covered; then a pair list or a grid of classes gives the value. Font remembers each pair's
 * result and scales it to ems.
 */
namespace Driftpop.Engine;

/// <summary>The font's adjustments of the gap between two shapes, from the pair lookups of its positioning table.</summary>
internal sealed class Kerning
{
    private const int PairLookup = 2;
    private const int AdvanceOnly = 4;

    private readonly FontFile _file;
    private readonly List<List<int>> _lookups = [];

    public Kerning(FontFile file)
    {
        _file = file;
        int lookups = _file.Follow(_file.Table("GPOS"), 8);
        for (int i = 0; i < _file.UInt16(lookups); i++)
        {
            int lookup = _file.Follow(lookups, 2 + 2 * i);
            // A lookup of another type still gets a list, so that _lookups[i] keeps the file's
            // numbering; an empty list adds 0.
            _lookups.Add([]);
            for (int j = 0; _file.UInt16(lookup) == PairLookup && j < _file.UInt16(lookup + 4); j++)
            {
                int subtable = _file.Follow(lookup, 6 + 2 * j);
                // The left shape's advance must be the sole value, as the record sizes in Between
                // (4 bytes for a pair, 2 for a grid cell) rest on it.
                if (_file.UInt16(subtable + 4) == AdvanceOnly && _file.UInt16(subtable + 6) == 0)
                {
                    _lookups[i].Add(subtable);
                }
            }
        }
    }

    /// <summary>In font units; negative draws the pair closer.</summary>
    public int Between(int left, int right)
    {
        int sum = 0;
        foreach (var lookup in _lookups)
        {
            int? found = null;
            foreach (int subtable in lookup)
            {
                // The first subtable with an answer settles its lookup, even if the answer is 0.
                // Separate lookups add up: -40 and 10 give -30.
                found ??= Between(subtable, left, right);
            }

            sum += found ?? 0;
        }

        return sum;
    }

    /// <summary>
    /// Null means that this subtable doesn't decide the pair, so the next one is asked; a class
    /// grid decides for every covered left shape.
    /// </summary>
    private int? Between(int subtable, int left, int right)
    {
        int covered = CoverageIndex(_file.Follow(subtable, 2), left);
        if (covered < 0)
        {
            return null;
        }

        bool byClass = _file.UInt16(subtable) == 2;
        if (byClass)
        {
            int row = ClassOf(_file.Follow(subtable, 8), left);
            int column = ClassOf(_file.Follow(subtable, 10), right);
            // The grid is stored row by row: with 10 columns, row 2 and column 3 give cell 23, at
            // byte 62 of the subtable.
            return _file.Int16(subtable + 16 + 2 * (row * _file.UInt16(subtable + 14) + column));
        }

        int pairs = _file.Follow(subtable, 10 + 2 * covered);
        int pair = Find(pairs, 4, right);
        return pair < 0 ? null : _file.Int16(pairs + 4 + 4 * pair);
    }

    private int CoverageIndex(int coverage, int shape)
    {
        if (_file.UInt16(coverage) == 1)
        {
            return Find(coverage + 2, 2, shape);
        }

        int range = FindRange(coverage + 2, shape);
        // A range's value is the coverage index of its first shape: for range 40 to 45 with value
        // 7, shape 42 gets 9.
        return range < 0 ? -1 : _file.UInt16(range + 4) + shape - _file.UInt16(range);
    }

    private int ClassOf(int classes, int shape)
    {
        if (_file.UInt16(classes) == 1)
        {
            int index = shape - _file.UInt16(classes + 2);
            // A shape that no class lists belongs to class 0, which has its own row and column in
            // the grid.
            return index >= 0 && index < _file.UInt16(classes + 4) ? _file.UInt16(classes + 6 + 2 * index) : 0;
        }

        int range = FindRange(classes + 2, shape);
        return range < 0 ? 0 : _file.UInt16(range + 4);
    }

    /// <summary>The number of the record that starts with the shape, in a counted list; or -1.</summary>
    private int Find(int list, int recordSize, int shape)
    {
        for (int i = 0; i < _file.UInt16(list); i++)
        {
            if (_file.UInt16(list + 2 + recordSize * i) == shape)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The place of the (first, last, value) record that holds the shape, in a counted list; or -1.</summary>
    private int FindRange(int list, int shape)
    {
        for (int i = 0; i < _file.UInt16(list); i++)
        {
            int range = list + 2 + 6 * i;
            if (shape >= _file.UInt16(range) && shape <= _file.UInt16(range + 2))
            {
                return range;
            }
        }

        return -1;
    }
}
