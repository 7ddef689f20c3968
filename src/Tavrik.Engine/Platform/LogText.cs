using System.Globalization;
using System.Text;

namespace Tavrik.Engine.Platform;

/// <summary>
/// Makes a message safe for a one-line log entry: control characters (line breaks, tabs, terminal escapes) and the
/// Unicode line separators become visible escapes such as <c>\n</c> or <c>\x1b</c>, so input that reaches a message can
/// neither start a fake entry nor drive the terminal that shows the log.
/// </summary>
public static class LogText
{
    public static string Printable(string message)
    {
        var first = IndexOfUnprintable(message);
        if (first < 0)
        {
            return message;
        }

        var builder = new StringBuilder(message.Length + 16);
        builder.Append(message, 0, first);
        for (var i = first; i < message.Length; i++)
        {
            var c = message[i];
            if (!IsUnprintable(c))
            {
                builder.Append(c);
                continue;
            }

            builder.Append(c switch
            {
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                '\0' => @"\0",
                <= '\u00ff' => string.Create(CultureInfo.InvariantCulture, $@"\x{(int)c:x2}"),
                _ => string.Create(CultureInfo.InvariantCulture, $@"\u{(int)c:x4}"),
            });
        }

        return builder.ToString();
    }

    private static int IndexOfUnprintable(string message)
    {
        for (var i = 0; i < message.Length; i++)
        {
            if (IsUnprintable(message[i]))
            {
                return i;
            }
        }

        return -1;
    }

    // C0 and C1 controls and DEL, plus the separators some viewers break lines at.
    private static bool IsUnprintable(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}
