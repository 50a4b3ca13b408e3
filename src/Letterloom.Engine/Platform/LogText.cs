using System.Globalization;
using System.Text;

namespace Letterloom.Engine.Platform;

/// <summary>
/// Makes a text from outside the game (a file's content) safe to put in a log line: cut to a length, and every
/// character that could steer a terminal or reorder the line (control characters, escape sequences, bidirectional
/// overrides, line and paragraph separators) written as a visible \u{…} escape.
/// </summary>
public static class LogText
{
    public const int DefaultMaxLength = 80;

    public static string Safe(string value, int maxLength = DefaultMaxLength)
    {
        if (value == null) return "(none)";
        var cut = value.Length > maxLength;
        var shown = cut ? value[..maxLength] : value;
        // A cut between the halves of a surrogate pair would leave a lone half.
        if (cut && shown.Length > 0 && char.IsHighSurrogate(shown[^1])) shown = shown[..^1];
        var sb = new StringBuilder(shown.Length + 16);
        foreach (var c in shown)
        {
            if (NeedsEscape(c)) sb.Append("\\u{").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture)).Append('}');
            else sb.Append(c);
        }
        if (cut) sb.Append("… (").Append(value.Length.ToString(CultureInfo.InvariantCulture)).Append(" characters)");
        return sb.ToString();
    }

    private static bool NeedsEscape(char c) =>
        char.IsControl(c) // C0 (NUL, ESC, CR, LF…), DEL and C1
        || c is '\u061C' or '\u200E' or '\u200F' // bidirectional marks
        || c is >= '\u202A' and <= '\u202E' // bidirectional embeddings and overrides
        || c is >= '\u2066' and <= '\u2069' // bidirectional isolates
        || c is '\u2028' or '\u2029'; // line and paragraph separators
}
