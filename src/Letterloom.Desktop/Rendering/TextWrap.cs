namespace Letterloom.Desktop.Rendering;

/// <summary>Greedy word wrap against any measure of a line's width, so it can be checked without a font.</summary>
public static class TextWrap
{
    /// <summary>
    /// Breaks <paramref name="text"/> into lines no wider than <paramref name="maxWidth"/>, adding them to
    /// <paramref name="into"/>: words stay whole (a word wider than the line gets a line of its own) and every
    /// '\n' starts a new line.
    /// </summary>
    public static void Into(List<string> into, string text, float maxWidth, Func<string, float> measure)
    {
        foreach (var paragraph in text.Split('\n'))
        {
            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && measure(candidate) > maxWidth)
                {
                    into.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            into.Add(current);
        }
    }
}
