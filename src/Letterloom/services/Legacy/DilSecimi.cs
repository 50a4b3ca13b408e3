using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;

namespace Letterloom.Services.Legacy;

/// <summary>The two language buttons of the earlier screen set; each writes the value that <see cref="editdil"/> follows.</summary>
public class DilSecimi : Component
{
    public void Turkcebuton() => Choose(editdil.Turkish);

    public void ingilizcebuton() => Choose(editdil.English);

    private static void Choose(string language)
    {
        Device.Settings.SetString(editdil.LanguageKey, language);
        // Written out at once: the store is otherwise flushed only at a level completion, and a choice lost on quit
        // would look like a button that does nothing.
        Device.Settings.Save();
    }
}
