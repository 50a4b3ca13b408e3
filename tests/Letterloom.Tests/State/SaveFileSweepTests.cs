using System.Diagnostics;
using Letterloom.State;
using Xunit.Abstractions;

namespace Letterloom.Tests.State;

/// <summary>
/// Thousands of damaged save and backup files made from a real save: cut short, bytes changed, random bytes, empty,
/// huge, nested deep, fields of the wrong type. None may throw out of the load, leave a store the game cannot play
/// with, or take memory out of proportion to the file. The slowest and largest cases are printed for the notes.
/// </summary>
public class SaveFileSweepTests : StateTestBase
{
    private readonly ITestOutputHelper output;

    public SaveFileSweepTests(ITestOutputHelper output) => this.output = output;

    private static byte[] Good => File.ReadAllBytes(SaveFileGrowthTests.FirstReleaseSave);

    /// <summary>Each family of damage, by name, with its files.</summary>
    public static TheoryData<string> Families => new(Damaged.Keys);

    private static readonly Dictionary<string, Func<IEnumerable<byte[]>>> Damaged = new()
    {
        // Every length and place in the record's head, every third one after it: the rest repeats the same shapes.
        ["cut short"] = () => Places().Select(n => Good[..n]),
        ["one byte changed"] = () => Places().Select(i =>
        {
            var bad = Good;
            bad[i] = (byte)(bad[i] ^ (i % 3 == 0 ? 0xFF : i % 3 == 1 ? 0x01 : 0x80));
            return bad;
        }),
        ["random bytes"] = () => Enumerable.Range(0, 400).Select(i =>
        {
            var random = new Random(i);
            var bytes = new byte[random.Next(1, 20_000)];
            random.NextBytes(bytes);
            return bytes;
        }),
        ["empty, huge and nested deep"] = () =>
        [
            [],
            new byte[(int)SaveManager.MaxSaveFileBytes + 1],
            Enumerable.Repeat((byte)0x81, (int)SaveManager.MaxSaveFileBytes).ToArray(),
            Enumerable.Repeat((byte)0xA1, (int)SaveManager.MaxSaveFileBytes).ToArray(),
            // An indefinite array that never ends, and a text claiming four gigabytes.
            Enumerable.Repeat((byte)0x9F, 1).Concat(Enumerable.Repeat((byte)0x00, 1_000_000)).ToArray(),
            [0x7A, 0xFF, 0xFF, 0xFF, 0xFF, 0x41],
            // A list claiming four billion entries.
            Replace(Good, "LatestLevel_FoundWords", _ => null, raw: [0x9A, 0xFF, 0xFF, 0xFF, 0xFF]),
        ],
        ["a field of the wrong type, for every field"] = () =>
            CborTree.Fields(CborTree.Decode(Good)).Cast<List<object>>().Select(f => (string)f[0]).SelectMany(name =>
                new object[] { "text", 7L, -1L, true, null, new List<object> { 1L }, new OrderedDictionary<string, object> { ["a"] = 1L } }
                    .Select(value => Replace(Good, name, _ => value))),
    };

    private static IEnumerable<int> Places() => Enumerable.Range(0, Good.Length).Where(i => i < 300 || i % 3 == 0);

    /// <summary>The save with one field's value replaced (or, with <paramref name="raw"/>, its bytes spliced in).</summary>
    private static byte[] Replace(byte[] good, string field, Func<object, object> value, byte[] raw = null)
    {
        var tree = CborTree.Decode(good);
        var entry = CborTree.Field(tree, field);
        entry[2] = raw == null ? value(entry[2]) : "@raw@";
        var bytes = CborTree.Encode(tree);
        if (raw == null) return bytes;
        var mark = CborTree.Encode("@raw@");
        var at = bytes.AsSpan().IndexOf(mark);
        return [.. bytes[..at], .. raw, .. bytes[(at + mark.Length)..]];
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Damaged_saves_and_backups_load_or_give_way_to_a_first_run(string family)
    {
        var cases = 0;
        var loaded = 0;
        var slowest = TimeSpan.Zero;
        long mostBytes = 0;
        foreach (var bad in Damaged[family]())
        {
            // The damage first as the save with a good backup, then as the backup behind a damaged save.
            foreach (var asBackup in new[] { false, true })
            {
                ClearTheDataFolder();
                File.WriteAllBytes(SavePath, asBackup ? [0xFF] : bad);
                if (asBackup) File.WriteAllBytes(BackupPath, bad);
                else File.WriteAllBytes(BackupPath, Good);
                Informations.ResetToProcessStart();

                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var clock = Stopwatch.StartNew();
                SaveManager.LoadGame();
                clock.Stop();
                var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;

                cases++;
                if (clock.Elapsed > slowest) slowest = clock.Elapsed;
                mostBytes = Math.Max(mostBytes, bytes);
                Assert.True(bytes < 16 * bad.Length + 8_000_000, $"case {cases}: {bytes} bytes allocated for a {bad.Length}-byte file");
                if (Informations.GameRanOnThisDeviceBefore)
                {
                    loaded++;
                    Assert.InRange(Informations.LatestLevel, 1, 1000);
                    Assert.True(Informations.Gems >= 0);
                    Assert.NotNull(Informations.LatestLevel_FoundWords);
                    Assert.NotNull(Informations.QuestList);
                    Assert.NotNull(Informations.GiftList);
                    Assert.Equal(Informations.LatestLevel_FoundWords.Distinct().Count(), Informations.LatestLevel_FoundWords.Count);
                }
                // Nothing is ever deleted: the damaged file is still there, under its own name or set aside.
                Assert.True(File.Exists(SavePath) || DataFiles("GameData.obi.damaged-").Length > 0);
            }
        }
        output.WriteLine($"{family}: {cases} loads, {loaded} gave a played game; slowest {slowest.TotalMilliseconds:F1} ms, most allocated {mostBytes / 1024} KiB");
    }

    private void ClearTheDataFolder()
    {
        foreach (var entry in Directory.GetFileSystemEntries(Services.DataPath))
        {
            if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true);
            else File.Delete(entry);
        }
    }
}
