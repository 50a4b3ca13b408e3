namespace Letterloom.Services.GameServices;

/// <summary>How the game-services client is set up. The game builds it with the builder's defaults.</summary>
public sealed class GameServicesClientConfiguration
{
    private GameServicesClientConfiguration(bool showSignInBanner) => ShowSignInBanner = showSignInBanner;

    /// <summary>Whether a successful sign-in greets the player with a short banner (on by default).</summary>
    public bool ShowSignInBanner { get; }

    public sealed class Builder
    {
        public GameServicesClientConfiguration Build() => new(showSignInBanner: true);
    }
}
