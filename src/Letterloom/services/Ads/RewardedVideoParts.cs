using Letterloom.Engine.Core;
using Letterloom.Engine.UI;

namespace Letterloom.Services.Ads;

/// <summary>The pieces of the video screen that change while it plays.</summary>
public sealed record RewardedVideoParts(
    GameObject Root,
    SponsoredReel Reel,
    CountdownRing Ring,
    Text CountdownNumber,
    Text RewardCaption,
    ProgressBar Progress,
    Button CloseButton,
    GameObject LeaveCard,
    Button KeepWatchingButton,
    Button CloseVideoButton,
    GameObject EndCard);
