using System.Text;
using System.Text.Json;

namespace Letterloom.Tools.LevelGenerator;

/// <summary>Reads a word list in either shape the sources use: a JSON array of strings, or one word a line.</summary>
public static class WordListFile
{
    public static List<string> Read(string path, Encoding encoding = null)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException("word source missing (run generate.sh to install it): " + path);
        if (path.EndsWith(".json", StringComparison.Ordinal))
            return JsonSerializer.Deserialize<List<string>>(File.ReadAllText(path)) ?? [];
        return File.ReadAllLines(path, encoding ?? Encoding.UTF8)
            .Select(l => l.Trim())
            .Where(l => l.Length > 0 && !l.StartsWith('#'))
            .ToList();
    }
}
