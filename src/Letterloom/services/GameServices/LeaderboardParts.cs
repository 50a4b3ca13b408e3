using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;

namespace Letterloom.Services.GameServices;

/// <summary>The pieces of the leaderboard screen its component works with.</summary>
public sealed record LeaderboardParts(GameObject Root, GameObject Rows, Button CloseButton, Animator Animator, AnimationClip ClosingClip);
