using System.Globalization;
using System.Text;

namespace Letterloom.Services.GameServices;

/// <summary>
/// A player name made fit for the screen: letters, digits, spaces and a few marks only (no control or invisible
/// characters, nothing that could break a line), runs of spaces as one, at most 20 characters.
/// </summary>
public static class PlayerName
{
    public const int MaxLength = 20;
    public const string Fallback = "Player";

    public static string Sanitise(string raw)
    {
        if (string.IsNullOrWhiteSpace(raw)) return Fallback;
        var text = new StringBuilder();
        var lastWasSpace = true;
        var elements = StringInfo.GetTextElementEnumerator(raw.Normalize(NormalizationForm.FormC));
        var count = 0;
        while (elements.MoveNext() && count < MaxLength)
        {
            var element = (string)elements.Current;
            var c = element[0];
            if (char.IsWhiteSpace(c) || c == '_')
            {
                if (lastWasSpace) continue;
                text.Append(' ');
                lastWasSpace = true;
                count++;
                continue;
            }
            if (!char.IsLetterOrDigit(c) && c is not ('.' or '-' or '\'')) continue;
            text.Append(element);
            lastWasSpace = false;
            count++;
        }
        var name = text.ToString().Trim();
        return name.Length == 0 ? Fallback : name;
    }
}
