namespace Letterloom.Tools.LevelGenerator;

/// <summary>Resolves source names such as "npm:dictionary-en/index" to files: npm packages, Debian word lists and Hunspell dictionaries, the exported lists, the blocklists.</summary>
public sealed class SourcePaths(string generatorDir)
{
    public string GeneratorDir { get; } = generatorDir;

    public string Resolve(string source)
    {
        var colon = source.IndexOf(':');
        var (kind, rest) = (source[..colon], source[(colon + 1)..]);
        return kind switch
        {
            "npm" => Path.Combine(GeneratorDir, "node_modules", rest),
            "dict" => Path.Combine("/usr/share/dict", rest),
            "hunspell" => Path.Combine("/usr/share/hunspell", rest),
            "wordsrc" => Path.Combine(GeneratorDir, "wordsrc", rest),
            _ => throw new ArgumentException("unknown source kind in " + source),
        };
    }

    public string BlocklistDir => Path.Combine(GeneratorDir, "blocklists");
}
