using System.Globalization;

namespace Tavrik.Game.Services;

/// <summary>Reads level numbers written as "3_7_12".</summary>
public static class LevelList
{
    /// <summary>Appends every piece that is a whole number; other pieces, empty ones included, are skipped.</summary>
    public static void AppendTo(List<int> levels, string? joined)
    {
        if (string.IsNullOrEmpty(joined))
        {
            return;
        }

        foreach (var piece in joined.Split('_'))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
            {
                levels.Add(level);
            }
        }
    }
}
