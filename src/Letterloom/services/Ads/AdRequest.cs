namespace Letterloom.Services.Ads;

/// <summary>A request for an ad. The game builds it with no options set, so it carries only the defaults.</summary>
public sealed class AdRequest
{
    private AdRequest()
    {
    }

    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}
