namespace Letterloom.Services.Ads;

/// <summary>The result handed to the initialisation callback.</summary>
public sealed class AdsInitializationStatus
{
    public AdsInitializationStatus(bool ready, string description)
    {
        Ready = ready;
        Description = description;
    }

    public bool Ready { get; }
    public string Description { get; }
}
