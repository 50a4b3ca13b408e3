using System.Text.RegularExpressions;

namespace Letterloom.Services.Ads;

/// <summary>The ad network's unit identifier form: "ca-app-pub-" + 16 digits + "/" + 10 digits.</summary>
public static partial class AdUnitIdForm
{
    [GeneratedRegex(@"^ca-app-pub-[0-9]{16}/[0-9]{10}$", RegexOptions.CultureInvariant)]
    private static partial Regex Form();

    public static bool IsValid(string id) => id != null && Form().IsMatch(id);
}
