using System.Text.Json;

namespace Letterloom.Tools.LevelGenerator;

/// <summary>Reads a word list in either shape the sources use: a JSON array of strings, or one word a line ('#' lines are comments).</summary>
public static class SourceList
{
    public static List<string> Read(string path, string encoding)
    {
        var text = SourceText.Read(path, encoding);
        if (path.EndsWith(".json", StringComparison.Ordinal))
        {
            try
            {
                return JsonSerializer.Deserialize<List<string>>(text) ?? [];
            }
            catch (JsonException e)
            {
                throw new InvalidDataException(path + " is not a JSON array of strings: " + e.Message, e);
            }
        }
        return text.Split('\n')
            .Select(l => l.Trim())
            .Where(l => l.Length > 0 && !l.StartsWith('#'))
            .ToList();
    }
}
