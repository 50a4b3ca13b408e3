using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.Rewards.Wheel;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Tests.Rewards;

/// <summary>The wheel screen opened over an empty canvas, with a given balance and forced sector draws.</summary>
internal sealed class WheelFixture : IDisposable
{
    public WheelFixture(int gems, bool soundOn = true, string language = "English")
    {
        Informations.ResetToProcessStart();
        Services = Device.UseForTests();
        SaveManager.LoadLanguageData(language);
        Informations.FontList = Theme.LoadFonts();
        Informations.CorrectColor = Theme.Accent;
        Informations.Gems = gems;
        Informations.SoundOn = soundOn;
        Host = new HeadlessHost(rt => rt.RegisterScene("Wheel", () => Screen = WheelScreen.Open(Canvas.Create("Canvas")))).Boot("Wheel");
        Cark = GameObject.Find(CarkManager.ObjectName).GetComponent<CarkManager>();
    }

    public TestServices Services { get; }
    public HeadlessHost Host { get; }
    public GameObject Screen { get; private set; }
    public CarkManager Cark { get; }
    public GameObject CloseButton => Screen.FindDescendant("CloseButton");
    public float Rotation => Cark.Circle.Transform.Rotation;

    /// <summary>Spins as the wheel video's reward does, with the sector draw forced to a row of the prize table.</summary>
    public void Spin(int row)
    {
        Services.Random.Enqueue(row);
        Cark.TurnWheel();
    }

    public void Dispose()
    {
        Informations.ResetToProcessStart();
        try { Directory.Delete(Services.DataPath, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
