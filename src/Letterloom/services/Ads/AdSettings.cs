
namespace Letterloom.Services.Ads;

/// <summary>
/// The rewarded-video settings: the two ad unit identifiers, how long a load takes, how long a video runs, and a
/// switch that makes every load fail so the no-ad paths of the chest and the wheel can be seen.
/// </summary>
public static class AdSettings
{
    public const string ChestUnitIdKey = "ads.chestUnitId";
    public const string WheelUnitIdKey = "ads.wheelUnitId";
    public const string LoadSecondsKey = "ads.loadSeconds";
    public const string VideoSecondsKey = "ads.videoSeconds";
    public const string FailLoadsKey = "ads.failLoads";

    public const string LoadSecondsVariable = "LETTERLOOM_ADS_LOAD_SECONDS";
    public const string VideoSecondsVariable = "LETTERLOOM_ADS_VIDEO_SECONDS";
    public const string FailLoadsVariable = "LETTERLOOM_ADS_FAIL";

    // Placeholders in the ad network's identifier form; a release build sets the real units in the settings.
    public const string DefaultChestUnitId = "ca-app-pub-0000000000000000/1111111111";
    public const string DefaultWheelUnitId = "ca-app-pub-0000000000000000/2222222222";

    public const float DefaultLoadSeconds = 1.5f;
    public const float DefaultVideoSeconds = 5f;

    public static string ChestUnitId => ServiceSetting.Text(ChestUnitIdKey, null, DefaultChestUnitId);
    public static string WheelUnitId => ServiceSetting.Text(WheelUnitIdKey, null, DefaultWheelUnitId);

    public static float LoadSeconds => ServiceSetting.Seconds(LoadSecondsKey, LoadSecondsVariable, DefaultLoadSeconds, 0f, 60f);
    public static float VideoSeconds => ServiceSetting.Seconds(VideoSecondsKey, VideoSecondsVariable, DefaultVideoSeconds, 1f, 120f);
    public static bool FailLoads => ServiceSetting.Flag(FailLoadsKey, FailLoadsVariable);
}
