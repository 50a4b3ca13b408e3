using System.Reflection;
using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;

namespace Letterloom.Services.Legacy;

/// <summary>
/// The screen-text localiser of the earlier screen set. Every frame it reads its own language value, the setting
/// "Language": "Turkce" writes every reference's Turkish text, "English" the English ones (the three references
/// with a Turkish text only keep what they show), anything else writes nothing. It is independent of the game's
/// translations; no screen of the game carries it.
/// </summary>
public class editdil : Component
{
    public const string LanguageKey = "Language";
    public const string Turkish = "Turkce";
    public const string English = "English";

    // The references in the order of the text table, looked up once.
    private static readonly FieldInfo[] References = LegacyTexts.All
        .Select(t => typeof(editdil).GetField(t.Reference) ?? throw new InvalidOperationException($"editdil has no reference {t.Reference}"))
        .ToArray();

    public Text dailyquest;
    public Text dailytitle;
    public Text dailyclose;
    public Text dailyok;
    public Text dilsecyazi;
    public Text devamet;
    public Text welcome;
    public Text username;
    public Text entertext;
    public Text saveand;
    public Text exitgame;
    public Text selectvehicle;
    public Text watchads;
    public Text spinthewell;
    public Text usernametit;
    public Text sticker;
    public Text exhaust;
    public Text whells;
    public Text spoiler;
    public Text glass;
    public Text plate;
    public Text light;
    public Text colors;
    public Text buy;
    public Text customize;
    public Text back;
    public Text mapselect;
    public Text backtomenu;
    public Text contrytype;
    public Text qualitysett;
    public Text volumeset;
    public Text volume;
    public Text close;
    public Text sensor;
    public Text buton;
    public Text low;
    public Text medium;
    public Text high;
    public Text open;
    public Text closesetting;
    public Text platesummer;
    public Text saves;
    public Text drfitmod;
    public Text checpointmod;
    public Text loading;
    public Text unlock1;
    public Text unlock2;
    public Text unlock3;
    public Text price1;
    public Text price2;
    public Text price3;
    public Text track1;
    public Text trakc2;
    public Text trakc3;
    public Text rating;
    public Text aciklama;
    public Text aciklama2;
    public Text oyla;
    public Text oylama;
    public Text ratingthanks;
    public Text nobuton;
    public Text googleplaybuton2;
    public Text driftmoduselecttrak;
    public Text driftselectvehicle;
    public Text gorevlis;
    public Text gorevturu;
    public Text gorevodulu;
    public Text gorevyapildimi;
    public Text yirmikontrol;
    public Text yuzaltin;
    public Text ellikontrol;
    public Text besyuzaltin;
    public Text ikiyuzellikontol;
    public Text binikiyuzellialtin;
    public Text besyuzkontrol;
    public Text ikibinbesyuzaltin;
    public Text binkontrol;
    public Text besbinaltin;
    public Text dailyodul;
    public Text binikiyuzellialtins;

    protected override void Update()
    {
        if (Device.Settings.GetString(LanguageKey, null) == Turkish)
        {
            Write(useTurkish: true);
            return;
        }
        if (Device.Settings.GetString(LanguageKey, null) == English) Write(useTurkish: false);
    }

    private void Write(bool useTurkish)
    {
        for (var i = 0; i < References.Length; i++)
        {
            var text = useTurkish ? LegacyTexts.All[i].Turkish : LegacyTexts.All[i].English;
            // A reference the screen left unset is skipped, so one missing text cannot stop the rest.
            if (text != null && References[i].GetValue(this) is Text target) target.Value = text;
        }
    }
}
