namespace Tavrik.Game.Progress;

/// <summary>One "1" or "0" per hero or theme index.</summary>
public static class FlagString
{
    public const char Unlocked = '1';
    public const char Locked = '0';

    /// <summary>True when position <paramref name="index"/> holds "1"; a position past the end reads as locked.</summary>
    public static bool IsSet(string flags, int index) => index >= 0 && index < flags.Length && flags[index] == Unlocked;

    /// <summary>The string with position <paramref name="index"/> set to "1", padded with "0"s when it was too short.</summary>
    public static string Set(string flags, int index)
    {
        if (index < 0)
        {
            return flags;
        }

        var chars = flags.PadRight(index + 1, Locked).ToCharArray();
        chars[index] = Unlocked;
        return new string(chars);
    }
}
