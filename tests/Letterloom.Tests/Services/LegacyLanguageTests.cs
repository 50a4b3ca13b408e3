/*
 * Checks that the texts of editdil follow the stored language value, and that the table behind
 * them is complete. Start builds a scene with editdil and DilSecimi on one object and gives each
 * Text field its own child, filled with a marker text, so a test can tell written from unwritten.
 * The buttons store a value and editdil applies it during a frame, hence the Frame call between
 * pressing and checking.
 */
using System.Reflection;
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.Services.Legacy;

namespace Letterloom.Tests.Services;

/// <summary>The earlier screen set's texts follow their own "Language" value, which its two buttons write.</summary>
public class LegacyLanguageTests
{
    private const string Untouched = "(as set in the scene)";
    /// <summary>
    /// References whose English is null; once Turkish has been written they keep it when the
    /// language changes.
    /// </summary>
    private static readonly string[] TurkishOnly = ["drfitmod", "checpointmod", "loading"];

    private readonly TestServices services = Device.UseForTests();
    private editdil texts;
    private DilSecimi buttons;
    private HeadlessHost host;

    /// <summary>
    /// Reflection finds the fields, so a new Text field without a table row fails the coverage
    /// test. That test also compares order, which here is the order reflection returns them in.
    /// </summary>
    private static FieldInfo[] ReferenceFields =>
        typeof(editdil).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(Text)).ToArray();

    private void Start()
    {
        host = new HeadlessHost(rt => rt.RegisterScene("Legacy", () =>
        {
            var screen = new GameObject("Screen");
            texts = screen.AddComponent<editdil>();
            buttons = screen.AddComponent<DilSecimi>();
            foreach (var field in ReferenceFields)
            {
                var text = new GameObject(field.Name, screen).AddComponent<Text>();
                text.Value = Untouched;
                // Set while the scene is being built, so that editdil has its references before
                // the tests run any frames.
                field.SetValue(texts, text);
            }
        }));
        host.Boot("Legacy");
    }

    private string Shown(string reference) => ((Text)typeof(editdil).GetField(reference).GetValue(texts)).Value;

    [Fact]
    public void TextTable_CoversEveryReferenceOnce_InOrder_WithEnglishMissingOnlyWhereItNeverExisted()
    {
        Assert.Equal(80, LegacyTexts.All.Count);
        Assert.Equal(ReferenceFields.Select(f => f.Name), LegacyTexts.All.Select(t => t.Reference));
        Assert.All(LegacyTexts.All, t => Assert.False(string.IsNullOrWhiteSpace(t.Turkish)));
        Assert.Equal(TurkishOnly, LegacyTexts.All.Where(t => t.English == null).Select(t => t.Reference));
    }

    /// <summary>No value, or anything but the two exact values, writes nothing, frame after frame.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("turkce")]
    [InlineData("Turkish")]
    [InlineData("english")]
    [InlineData(" English")]
    public void OtherOrMissingLanguageValue_ChangesNothing(string value)
    {
        // Null leaves the key unset, which is a different case from an unknown value.
        if (value != null) services.Settings.SetString(editdil.LanguageKey, value);
        Start();
        host.Frames(5);

        Assert.All(LegacyTexts.All, t => Assert.Equal(Untouched, Shown(t.Reference)));
    }

    [Fact]
    public void TurkishThenEnglish_SwitchesEveryText_ButTheThreeTurkishOnlyOnesKeepTheirTurkish()
    {
        Start();
        buttons.Turkcebuton();
        host.Frame();
        Assert.Equal("Turkce", services.Settings.GetString(editdil.LanguageKey));
        Assert.All(LegacyTexts.All, t => Assert.Equal(t.Turkish, Shown(t.Reference)));
        Assert.Equal("Günlük Ödül", Shown("dailytitle"));

        buttons.ingilizcebuton();
        host.Frame();
        Assert.Equal("English", services.Settings.GetString(editdil.LanguageKey));
        // The fallback to Turkish holds because the Turkish texts were written first; the order of
        // the two buttons matters.
        foreach (var t in LegacyTexts.All)
            Assert.Equal(t.English ?? t.Turkish, Shown(t.Reference));
        Assert.Equal("Yükleniyor..", Shown("loading"));
        Assert.Equal("Watch Ad,Earn 100 Gold", Shown("watchads"));
        Assert.True(services.Settings.SaveCount >= 2);
    }

    [Fact]
    public void UnsetReference_IsSkipped_AndTheOthersAreStillWritten()
    {
        Start();
        // Cleared after the start, so the running component meets a missing reference while it
        // writes the English texts.
        texts.besbinaltin = null;
        services.Settings.SetString(editdil.LanguageKey, editdil.English);
        host.Frame();

        Assert.Equal("Daily Reward", Shown("dailytitle"));
        Assert.Equal("Claim", Shown("dailyok"));
    }
}
