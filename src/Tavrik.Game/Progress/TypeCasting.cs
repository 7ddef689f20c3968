using System.Globalization;
using Tavrik.Engine.Core;

namespace Tavrik.Game.Progress;

/// <summary>Small digit and string conversions used by the hero video counter.</summary>
public sealed class TypeCasting : Component
{
    private static readonly string[] Digits = "1,2,3,4,5,6,7,8,9,0".Split(',');

    public static TypeCasting? myScript { get; private set; }

    protected override void Awake() => myScript = this;

    public static int CharToInt(char c) => c - 48;

    /// <summary>The character at <paramref name="_index"/> of the decimal text; '0' when there is no such position.</summary>
    public static char IntToChar(int _int, int _index)
    {
        var text = _int.ToString(CultureInfo.InvariantCulture);
        return _index >= 0 && _index < text.Length ? text[_index] : '0';
    }

    public static int[] StringToIntArray(string _string) => CharArrayToIntArray(_string.ToCharArray());

    public static int[] CharArrayToIntArray(char[] _charArray) => Array.ConvertAll(_charArray, CharToInt);

    public static int[] StrinArrayToIntArray(string[] _stringarray) =>
        Array.ConvertAll(_stringarray, s => int.Parse(s, CultureInfo.InvariantCulture));

    /// <summary>The digits of the text read as one number; other characters are skipped, overflow wraps.</summary>
    public static int IntParseFast(string value)
    {
        var result = 0;
        foreach (var c in value)
        {
            foreach (var digit in Digits)
            {
                if (digit[0] == c)
                {
                    result = unchecked((result * 10) + (digit[0] - '0'));
                    if (myScript.IsAlive())
                    {
                        myScript.Log.Info(result.ToString(CultureInfo.InvariantCulture));
                    }
                }
            }
        }

        return result;
    }
}
