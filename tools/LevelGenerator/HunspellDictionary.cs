using System.Text;
using System.Text.RegularExpressions;
using WeCantSpell.Hunspell;

namespace Letterloom.Tools.LevelGenerator;

/// <summary>A Hunspell dictionary: the spelling check with the root a word was found under, and the stems of the .dic file (the headwords).</summary>
public sealed partial class HunspellDictionary
{
    /// <summary>Replacement for flag 0 in numeric-flag dictionaries; the checker treats 0 as no flag.</summary>
    private const string FlagZeroReplacement = "65000";

    private readonly WordList wordList;

    /// <summary>Stems as the .dic file writes them, each with its flag text.</summary>
    public IReadOnlyDictionary<string, string> Stems { get; }

    private HunspellDictionary(WordList wordList, Dictionary<string, string> stems)
    {
        this.wordList = wordList;
        Stems = stems;
    }

    /// <param name="basePath">Path without extension of the .aff and .dic pair.</param>
    /// <param name="renumberFlagZero">Rewrite flag 0 (numeric flags) so the checker honours it.</param>
    public static HunspellDictionary Load(string basePath, bool renumberFlagZero)
    {
        var affPath = basePath + ".aff";
        var dicPath = basePath + ".dic";
        if (!File.Exists(affPath) || !File.Exists(dicPath))
            throw new FileNotFoundException("Hunspell dictionary missing (run generate.sh to install it): " + basePath);

        var encoding = ReadEncoding(affPath);
        var aff = SourceText.Read(affPath, encoding);
        var dic = SourceText.Read(dicPath, encoding);
        if (renumberFlagZero)
        {
            aff = RenumberAffixFlagZero(aff);
            dic = FlagListZero().Replace(dic, m => m.Groups[1].Value + FlagZeroReplacement);
        }

        // The checker reads the streams as UTF-8 once the SET line says so; re-encode to match.
        aff = SetLine().Replace(aff, "SET UTF-8");
        using var affStream = new MemoryStream(Encoding.UTF8.GetBytes(aff));
        using var dicStream = new MemoryStream(Encoding.UTF8.GetBytes(dic));
        var list = WordList.CreateFromStreams(dicStream, affStream);
        return new HunspellDictionary(list, ReadStems(dic));
    }

    public bool Check(string word) => wordList.Check(word);

    /// <summary>The dictionary entry the word was found under, or null when the word is not accepted.</summary>
    public string RootOf(string word)
    {
        var result = wordList.CheckDetails(word);
        return result.Correct ? (string.IsNullOrEmpty(result.Root) ? word : result.Root) : null;
    }

    /// <summary>The encoding the SET line of the affix file declares (Hunspell's default is ISO-8859-1).</summary>
    private static string ReadEncoding(string affPath)
    {
        foreach (var line in File.ReadLines(affPath, Encoding.Latin1))
        {
            if (line.StartsWith("SET ", StringComparison.Ordinal))
                return line[4..].Trim();
        }
        return SourceText.Latin1;
    }

    private static Dictionary<string, string> ReadStems(string dic)
    {
        var stems = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var rawLine in dic.Split('\n').Skip(1))
        {
            var line = rawLine.TrimEnd('\r');
            var end = line.IndexOfAny(['\t', ' ']);
            if (end >= 0)
                line = line[..end];
            var slash = line.IndexOf('/');
            var stem = slash >= 0 ? line[..slash] : line;
            var flags = slash >= 0 ? line[(slash + 1)..] : "";
            if (stem.Length > 0)
                stems[stem] = stems.TryGetValue(stem, out var earlier) ? earlier + "," + flags : flags;
        }
        return stems;
    }

    /// <summary>In "SFX 0 Y 1" and "SFX 0 strip add/cont cond" the second field is the flag; continuation flags follow a slash.</summary>
    private static string RenumberAffixFlagZero(string aff)
    {
        var lines = aff.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var fields = lines[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 4 || (fields[0] != "SFX" && fields[0] != "PFX"))
                continue;
            if (fields[1] == "0")
                fields[1] = FlagZeroReplacement;
            var slash = fields[3].IndexOf('/');
            if (slash >= 0)
                fields[3] = fields[3][..(slash + 1)] + FlagListZero().Replace("/" + fields[3][(slash + 1)..], m => m.Groups[1].Value + FlagZeroReplacement)[1..];
            lines[i] = string.Join(' ', fields);
        }
        return string.Join('\n', lines);
    }

    /// <summary>A 0 standing alone in a comma-separated flag list after a slash.</summary>
    [GeneratedRegex(@"((?:/|,)(?:[0-9]+,)*?)0(?=,|\s|$)", RegexOptions.Multiline)]
    private static partial Regex FlagListZero();

    [GeneratedRegex(@"^SET .*$", RegexOptions.Multiline)]
    private static partial Regex SetLine();
}
