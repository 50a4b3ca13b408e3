/*
 * Turns the game's command line into one object whose properties can be set only from inside the
 * class. Parse walks the arguments once, taking "--name value" and "--name=value" alike, and stops
 * at the first mistake. It returns either a complete set of options with a null error, or null
 * with a message, never a half-read set. Rules that involve two options are checked after the
 * walk, so the order of the arguments does not matter to them.
 */
using System.Globalization;

namespace Letterloom.Desktop.Hosting;

/// <summary>The command line of the desktop game.</summary>
public sealed class DesktopOptions
{
    public const string Usage =
        """
        Usage: Letterloom [options]
          --screenshot FILE    render the canvas offscreen and write it to FILE as a PNG, then exit
          --frames N           frames to run before the screenshot (default 10; each frame is 1/60 s)
          --language NAME      the language: English, Dutch, French, German, Italian,
                               Norwegian, Russian, Spanish or Turkish
          --reset              start over: forget the saved game and settings
          --version            print the game's version and exit
          --dev                developer mode: allows the options below and the F2/F3 level keys
          --level N            (developer) open play at level N (1-1000)
          --scene NAME         (developer) start in this scene instead of the menu (for example Showcase)
          --help               show this text
        """;

    public string ScreenshotPath { get; private set; }
    public int Frames { get; private set; } = 10;
    public int? BenchFrames { get; private set; }
    /// <summary>Seconds of a benchmark run at the player's pace, measuring what the window costs while left alone.</summary>
    public int? BenchIdleSeconds { get; private set; }
    /// <summary>
    /// Null when not given. Parse lets it through only together with --dev, as it does Scene.
    /// </summary>
    public int? Level { get; private set; }
    public string Language { get; private set; }
    public string Scene { get; private set; }
    public bool Reset { get; private set; }
    public bool Developer { get; private set; }
    public bool Help { get; private set; }
    public bool Version { get; private set; }

    /// <summary>True when the game runs a fixed number of frames unattended (a screenshot or a benchmark).</summary>
    public bool Unattended => ScreenshotPath != null || BenchFrames != null;

    /// <summary>Reads the arguments; on a mistake returns null and says what was wrong.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args, out string error)
    {
        var o = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string inline = null;
            var eq = arg.IndexOf('=');
            // Splits "--frames=20" into "--frames" and "20" at the first equals sign, so the value
            // may contain more of them. The test for more than 2 leaves "--=x" whole, to be
            // refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Fetches the current option's value, or null when there is none. Taking it from the
            // next argument moves the loop's own i forward, so call it once per option at most. A
            // next argument that starts with "--" is left as an option of its own; a value that
            // begins that way has to be given with the equals sign.
            string Value()
            {
                if (inline != null) return inline;
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }

            switch (arg)
            {
                case "--help" or "-h":
                    o.Help = true;
                    break;
                case "--screenshot":
                    o.ScreenshotPath = Value();
                    if (string.IsNullOrWhiteSpace(o.ScreenshotPath)) error = "--screenshot needs a file name";
                    break;
                case "--frames":
                    // The fallback only satisfies the type: when Positive returns null it has also
                    // set error, and Parse returns null below.
                    o.Frames = Positive(arg, Value(), ref error) ?? o.Frames;
                    break;
                case "--bench-frames":
                    o.BenchFrames = Positive(arg, Value(), ref error);
                    break;
                case "--bench-idle":
                    o.BenchIdleSeconds = Positive(arg, Value(), ref error);
                    break;
                case "--level":
                    o.Level = Positive(arg, Value(), ref error);
                    break;
                case "--language":
                    o.Language = Value();
                    if (string.IsNullOrWhiteSpace(o.Language)) error = "--language needs a language name";
                    break;
                case "--scene":
                    o.Scene = Value();
                    if (string.IsNullOrWhiteSpace(o.Scene)) error = "--scene needs a scene name";
                    break;
                case "--version":
                    o.Version = true;
                    break;
                case "--reset":
                    o.Reset = true;
                    break;
                case "--dev":
                    o.Developer = true;
                    break;
                default:
                    // Quotes args[i] rather than arg, so the message shows what was typed,
                    // including any "=value" cut off above.
                    error = $"unknown option '{args[i]}'";
                    break;
            }
            // Checked after each argument, so the first mistake is the one reported and a later
            // option cannot overwrite it.
            if (error != null) return null;
        }
        // Shortcuts past the game's own progress and screens are for developers only.
        var shortcut = o.Level != null ? "--level" : o.Scene != null ? "--scene" : null;
        // Runs after the loop so that --dev may stand before or after the option it allows. With
        // both --level and --scene given, the message names --level.
        if (shortcut != null && !o.Developer)
        {
            error = $"{shortcut} is a developer option: add --dev to use it";
            return null;
        }
        return o;
    }

    private static int? Positive(string name, string text, ref string error)
    {
        // NumberStyles.None accepts digits only, so "-5", "+5", "1,000" and " 5" are refused, as
        // are 0 and numbers too large for an int. A null return always comes with error set, which
        // is how callers tell a bad value from an option not given.
        if (text != null && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0) return n;
        error = $"{name} needs a whole number above 0, not '{text ?? ""}'";
        return null;
    }
}
