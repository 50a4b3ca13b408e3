using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Letterloom.Engine.Platform;
using Letterloom.Puzzle;
using Letterloom.Services;
using Letterloom.Services.Ads;
using Letterloom.Services.GameServices;
using Letterloom.State;

namespace Letterloom.Tests;

/// <summary>
/// The one reset of every global a test can see. <see cref="Device.UseForTests"/>, which every fixture calls first,
/// runs it before it installs fresh platform services, so each test starts as a fresh process would.
/// </summary>
internal static class TestGlobals
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The test assembly hooks its reset into the engine's before any test runs.")]
    internal static void Install() => Device.ResettingForTests += ForgetGameState;

    /// <summary>
    /// The game's own globals as at process start: its state, the save's health, its kept-alive services and open
    /// service screens, the launch options. (Globals tied to a runtime, such as the main-thread pump, renew with it.)
    /// </summary>
    public static void ForgetGameState()
    {
        Informations.ResetToProcessStart();
        DontDestroyScript.ForgetLiveInstanceForTests();
        AdManager.ForgetInstanceForTests();
        AdsManager.instance = null;
        LeaderBoardSettings.ForgetForTests();
        GameServicesClient.ForgetForTests();
        LeaderboardScreen.ForgetForTests();
        RewardedVideoOverlay.ForgetForTests();
        totalscore.instance = null;
        BonusWordList.ForgetLoaded();
        LaunchOptions.Clear();
    }
}
