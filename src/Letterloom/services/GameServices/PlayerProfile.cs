namespace Letterloom.Services.GameServices;

/// <summary>The local player as the game services know them: a stable id and a name to show.</summary>
public sealed record PlayerProfile(string Id, string DisplayName)
{
    /// <summary>The player signed in to the computer; the account name gives both the id and the shown name.</summary>
    public static PlayerProfile FromOperatingSystem()
    {
        string account;
        try
        {
            account = Environment.UserName;
        }
        catch (Exception e) when (e is PlatformNotSupportedException or InvalidOperationException)
        {
            account = null;
        }
        var name = PlayerName.Sanitise(account);
        var key = SafeKey.From(account?.ToLowerInvariant()) ?? "player";
        return new PlayerProfile("local-" + key, Capitalise(name));
    }

    private static string Capitalise(string name) =>
        name.Length > 0 && char.IsLower(name[0]) ? char.ToUpperInvariant(name[0]) + name[1..] : name;
}
