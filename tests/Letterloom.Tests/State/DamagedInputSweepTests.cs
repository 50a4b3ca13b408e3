using System.Diagnostics;
using System.Text;
using Letterloom.Engine.Platform;
using Letterloom.Engine.Resources;
using Letterloom.Services.GameServices;
using Letterloom.State;
using Xunit.Abstractions;

namespace Letterloom.Tests.State;

/// <summary>
/// Every file the game reads besides the save (settings, leaderboard, translation, level), damaged every way we know:
/// the game must never throw, must read no more than a small bound of memory, and must end up either with what the
/// file holds or with the file refused and the game going on as with no file. The figures (time, bytes allocated)
/// go to the test output.
/// </summary>
public sealed class DamagedInputSweepTests : StateTestBase
{
    private const int Huge = 24 << 20;
    // Deep enough to cost seconds when built as a tree, short enough to stay under every size cap.
    private const int Deep = 20_000;
    private const long AllocationBound = 48 << 20;

    private readonly ITestOutputHelper output;
    private readonly string resources;

    public DamagedInputSweepTests(ITestOutputHelper output)
    {
        this.output = output;
        resources = Services.DataPath + "-sweep-resources";
        Directory.CreateDirectory(Path.Combine(resources, "Translations"));
        Directory.CreateDirectory(Path.Combine(resources, "Levels", "Levels_English"));
        foreach (var language in new[] { "English", "German" })
            File.Copy(Path.Combine(RepoPaths.Resources, "Translations", language + ".xml"), Path.Combine(resources, "Translations", language + ".xml"));
        Device.Resources = new ResourceStore(resources);
    }

    public override void Dispose()
    {
        Directory.Delete(resources, recursive: true);
        base.Dispose();
    }

    public enum Kind { Settings, Leaderboard, Translation, Level }

    /// <summary>Whether a damage must be refused (true), must be read (false), or may go either way (null).</summary>
    public static TheoryData<Kind, string, bool?> Cases()
    {
        var data = new TheoryData<Kind, string, bool?>();
        foreach (var kind in Enum.GetValues<Kind>())
        {
            var json = kind is Kind.Settings or Kind.Leaderboard;
            data.Add(kind, "intact", false);
            data.Add(kind, "empty", true);
            data.Add(kind, "truncated", true);
            data.Add(kind, "random bytes", true);
            data.Add(kind, "huge", true);
            data.Add(kind, "deep nesting", true);
            // A JSON object with a key twice is ambiguous; an XML element twice is read as the first one.
            data.Add(kind, "duplicate keys", json ? true : null);
            data.Add(kind, "wrong types", true);
            data.Add(kind, "not UTF-8", true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void DamagedFile_NeverThrows_StaysInBoundedMemory_AndIsReadOrRefused(Kind kind, string damage, bool? refused)
    {
        var path = PathOf(kind);
        Directory.CreateDirectory(Path.GetDirectoryName(path));
        using (var file = File.Create(path)) Write(file, kind, damage);

        var size = new FileInfo(path).Length;
        GC.Collect();
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var clock = Stopwatch.StartNew();
        var wasRefused = Read(kind);
        clock.Stop();
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        output.WriteLine($"{kind}, {damage}: {size} bytes on disk, "
            + $"read in {clock.Elapsed.TotalMilliseconds:F1} ms, {allocated / 1024} KiB allocated, refused: {wasRefused}");

        Assert.True(allocated < AllocationBound, $"{allocated} bytes allocated");
        if (refused != null) Assert.Equal(refused, wasRefused);
        if (wasRefused) Assert.NotEmpty(Log.Errors);
        else Assert.Empty(Log.Errors);
    }

    private string PathOf(Kind kind) => kind switch
    {
        Kind.Settings => Path.Combine(Services.DataPath, "settings.json"),
        Kind.Leaderboard => new LeaderboardStore(Services.DataPath).PathFor(GameServicesSettings.DefaultLeaderboardId),
        Kind.Translation => Path.Combine(resources, "Translations", "German.xml"),
        _ => Path.Combine(resources, "Levels", "Levels_English", "Level_1.xml"),
    };

    /// <summary>Reads the file as the game does; true when the game refused it and went on without it.</summary>
    private bool Read(Kind kind)
    {
        switch (kind)
        {
            case Kind.Settings:
                {
                    var store = new JsonSettingsStore(PathOf(kind), Log);
                    var refused = !store.HasKey("puandeger");
                    // The store goes on working either way.
                    store.SetInt("puandeger", 5);
                    store.Save();
                    return refused;
                }
            case Kind.Leaderboard:
                {
                    var store = new LeaderboardStore(Services.DataPath);
                    var refused = store.Load(GameServicesSettings.DefaultLeaderboardId).Count == 0;
                    Assert.True(store.Report(GameServicesSettings.DefaultLeaderboardId, new PlayerProfile("me", "Me"), 10, Services.Clock.Now));
                    return refused;
                }
            case Kind.Translation:
                Informations.CurrentTranslations = null;
                SaveManager.LoadLanguageData("German");
                Assert.True(Informations.CurrentTranslations.Count >= TranslationIndex.Count);
                // A refused file leaves the English texts in its place.
                return Informations.CurrentTranslations.SequenceEqual(FileTexts("English"));
            default:
                Informations.CurrentLanguage = "English";
                return !SaveManager.LoadLevel(1);
        }
    }

    private static string Intact(Kind kind) => kind switch
    {
        Kind.Settings => """{"ints":{"puandeger":12},"strings":{"Language":"German"}}""",
        Kind.Leaderboard => """{"leaderboard":"x","entries":[{"player":"a","name":"Ada","score":50,"date":"2026-03-01T10:00:00"}]}""",
        Kind.Translation => File.ReadAllText(Path.Combine(RepoPaths.Resources, "Translations", "German.xml")),
        _ => "<LevelData><wordList><PlacedWord><word>NOW</word><length>3</length><originX>0</originX><originY>4</originY>"
            + "<directionToRight>true</directionToRight></PlacedWord><PlacedWord><word>WON</word><originX>0</originX><originY>6</originY>"
            + "<directionToRight>false</directionToRight></PlacedWord></wordList></LevelData>",
    };

    private static void Write(Stream file, Kind kind, string damage)
    {
        var json = kind is Kind.Settings or Kind.Leaderboard;
        var intact = Intact(kind);
        void Text(string text) => file.Write(Encoding.UTF8.GetBytes(text));
        switch (damage)
        {
            case "intact":
                Text(intact);
                break;
            case "empty":
                break;
            case "truncated":
                Text(intact[..(intact.Length * 2 / 3)]);
                break;
            case "random bytes":
                var bytes = new byte[4096];
                new Random(12).NextBytes(bytes);
                file.Write(bytes);
                break;
            case "huge":
                // A well-formed start, then megabytes inside one text: only a cap keeps it out of memory.
                var cut = json ? intact.LastIndexOf('}') : intact.IndexOf("</", StringComparison.Ordinal);
                Text(intact[..cut]);
                Text(json ? ",\"pad\":\"" : "");
                var chunk = Encoding.ASCII.GetBytes(new string('a', 1 << 20));
                for (var written = 0; written < Huge; written += chunk.Length) file.Write(chunk);
                Text(json ? "\"" : "");
                Text(intact[cut..]);
                break;
            case "deep nesting":
                var open = json ? "[" : "<a>";
                var close = json ? "]" : "</a>";
                var at = json ? intact.LastIndexOf('}') : intact.IndexOf("</", StringComparison.Ordinal);
                Text(intact[..at] + (json ? ",\"deep\":" : ""));
                for (var i = 0; i < Deep; i++) Text(open);
                for (var i = 0; i < Deep; i++) Text(close);
                Text(intact[at..]);
                break;
            case "duplicate keys":
                Text(json
                    ? intact.Replace("{\"", "{\"ints\":{},\"", StringComparison.Ordinal).Replace("\"leaderboard\":\"x\"", "\"entries\":[],\"leaderboard\":\"x\"", StringComparison.Ordinal)
                    : kind == Kind.Level
                        ? intact.Replace("<word>NOW</word>", "<word>NOW</word><word>OWN</word>", StringComparison.Ordinal)
                        : intact.Replace("</TranslationTexts>", "</TranslationTexts><TranslationTexts><string>x</string></TranslationTexts>", StringComparison.Ordinal));
                break;
            case "wrong types":
                Text(kind switch
                {
                    Kind.Settings => """{"ints":{"puandeger":"twelve"},"strings":{"Language":7}}""",
                    Kind.Leaderboard => """{"leaderboard":"x","entries":{"player":"a"}}""",
                    Kind.Translation => "<LanguageData><TranslationTexts>" + string.Concat(Enumerable.Repeat("<string xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xsi:nil=\"true\"/>", 60)) + "</TranslationTexts></LanguageData>",
                    _ => intact.Replace("<originX>0</originX>", "<originX>left</originX>", StringComparison.Ordinal),
                });
                break;
            case "not UTF-8":
                // Latin-1 bytes of an accented text, with no declaration saying so.
                file.Write(json ? [0x7B, 0x22, 0xE9, 0x22, 0x3A, 0x31, 0x7D, 0xFF] : Encoding.Latin1.GetBytes("<LevelData><wordList>é\u00ff"));
                break;
        }
    }
}
