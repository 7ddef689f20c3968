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

    /// <summary>
    /// The string with every character that is not "1" made "0", padded or cut to
    /// <paramref name="minLength"/>..<paramref name="maxLength"/>, and position 0 (unlocked from the start) set.
    /// </summary>
    public static string Repair(string flags, int minLength, int maxLength)
    {
        var chars = new char[Math.Clamp(flags.Length, minLength, maxLength)];
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i] = i == 0 || (i < flags.Length && flags[i] == Unlocked) ? Unlocked : Locked;
        }

        return new string(chars);
    }
}
