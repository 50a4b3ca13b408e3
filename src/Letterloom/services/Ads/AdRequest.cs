namespace Letterloom.Services.Ads;

/// <summary>A request for an ad. The game builds it with no options set, so it carries only the defaults.</summary>
public sealed class AdRequest
{
    private AdRequest(IReadOnlyList<string> keywords) => Keywords = keywords;

    /// <summary>Targeting keywords; the game never sets any.</summary>
    public IReadOnlyList<string> Keywords { get; }

    public sealed class Builder
    {
        private readonly List<string> keywords = new();

        public Builder AddKeyword(string keyword)
        {
            if (!string.IsNullOrWhiteSpace(keyword)) keywords.Add(keyword);
            return this;
        }

        public AdRequest Build() => new(keywords.ToArray());
    }
}
