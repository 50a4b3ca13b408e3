namespace Letterloom.Tools.LevelValidator;

/// <summary>One broken rule: where it is (language, level; level 0 for the whole set) and what is wrong.</summary>
public sealed record LevelProblem(string Language, int Level, string Message)
{
    public override string ToString() => Level > 0 ? $"{Language} level {Level}: {Message}" : $"{Language}: {Message}";
}
