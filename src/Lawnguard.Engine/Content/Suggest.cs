/*
 * Scores each candidate by edit distance, ignoring case, and offers the nearest one if it is close
 * enough for the length of the name.
 */
namespace Lawnguard.Engine;

/// <summary>"did you mean" hints for misspelt names in content.</summary>
internal static class Suggest
{
    /// <summary>" (did you mean 'HP'?)" for the closest candidate, or "" when none is close.</summary>
    public static string DidYouMean(string name, IEnumerable<string> candidates)
    {
        string? best = null;
        int bestScore = int.MaxValue;
        foreach (var c in candidates)
        {
            if (string.IsNullOrEmpty(c) || c == name) continue;
            // A name that differs only in case scores 0; others score their distance plus 1, so
            // they rank behind it.
            int d = string.Equals(c, name, StringComparison.OrdinalIgnoreCase) ? 0 : Distance(name.ToLowerInvariant(), c.ToLowerInvariant()) + 1;
            // Ties go to the ordinally smaller name, whatever order the candidates come in.
            if (d < bestScore || d == bestScore && string.CompareOrdinal(c, best) < 0) { best = c; bestScore = d; }
        }
        // The extra 1 matches the one added to scores: a 9-letter name allows 3 edits.
        int limit = Math.Max(2, name.Length / 3) + 1;
        return best != null && bestScore <= limit ? $" (did you mean '{best}'?)" : "";
    }

    private static int Distance(string a, string b)
    {
        var prev = new int[b.Length + 1];
        var cur = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++) prev[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            cur[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int cost = a[i - 1] == b[j - 1] ? 0 : 1;
                cur[j] = Math.Min(Math.Min(cur[j - 1] + 1, prev[j] + 1), prev[j - 1] + cost);
            }
            (prev, cur) = (cur, prev);
        }
        // The rows were swapped after the last pass, so the result is in prev.
        return prev[b.Length];
    }
}
