using System.Globalization;

namespace Game.Framework;

/// <summary>
/// Orders strings the way people read them: runs of digits by their numeric value, so item2 comes before
/// item10. Each string is split into runs of digits and of other characters; runs are compared in turn.
/// Runs equal as text, or as numbers ("01" and "1"), go on to the next run. A run of digits sorts before a run
/// of text; two runs of text compare in the current culture. A digit run too long for a 32-bit number is
/// compared as text. When every compared run is equal the string with fewer runs comes first.
/// </summary>
public sealed class NaturalSortString : IComparer<string>
{
    public int Compare(string? x, string? y)
    {
        if (x is null || y is null)
        {
            return x is null ? (y is null ? 0 : -1) : 1;
        }

        var culture = CultureInfo.CurrentCulture.CompareInfo;
        int xAt = 0, yAt = 0;
        while (xAt < x.Length && yAt < y.Length)
        {
            var xRun = NextRun(x, ref xAt);
            var yRun = NextRun(y, ref yAt);
            if (xRun.SequenceEqual(yRun))
            {
                continue;
            }

            var xIsNumber = TryReadNumber(xRun, out var xNumber);
            var yIsNumber = TryReadNumber(yRun, out var yNumber);
            if (xIsNumber && yIsNumber)
            {
                if (xNumber != yNumber)
                {
                    return xNumber.CompareTo(yNumber);
                }

                continue;
            }

            if (xIsNumber != yIsNumber)
            {
                return xIsNumber ? -1 : 1;
            }

            return culture.Compare(xRun, yRun, CompareOptions.None);
        }

        return CountRuns(x, xAt).CompareTo(CountRuns(y, yAt));
    }

    // Runs are read in place, so a run of any length compares without copying.
    private static ReadOnlySpan<char> NextRun(string text, ref int at)
    {
        var start = at;
        var digits = char.IsDigit(text[at]);
        do
        {
            at++;
        }
        while (at < text.Length && char.IsDigit(text[at]) == digits);

        return text.AsSpan(start, at - start);
    }

    private static int CountRuns(string text, int at)
    {
        var count = 0;
        while (at < text.Length)
        {
            NextRun(text, ref at);
            count++;
        }

        return count;
    }

    private static bool TryReadNumber(ReadOnlySpan<char> run, out int number) =>
        int.TryParse(run, NumberStyles.None, CultureInfo.InvariantCulture, out number);
}
