namespace Letterloom.Services.Ads;

/// <summary>Why a load brought no ad.</summary>
public sealed class AdFailedToLoadEventArgs : EventArgs
{
    public AdFailedToLoadEventArgs(string message) => Message = message;
    public string Message { get; }
}
