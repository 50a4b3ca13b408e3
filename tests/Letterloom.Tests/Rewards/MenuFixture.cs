using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.Rewards;
using Letterloom.Scenes;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Tests.Rewards;

/// <summary>
/// A small menu scene for the reward lists: the start-up object (a real first run, or the save of an earlier run),
/// a menu controller with a gold text, and the pop-up's title and row container linked through the menu hook-up.
/// The menu's start refreshes the badges, as the real menu does. The clock is a manual one.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public const string SceneName = "RewardsMenu";

    private Action beforeMenu;

    public MenuFixture(DateTime now)
    {
        Informations.ResetToProcessStart();
        DontDestroyScript.ForgetLiveInstanceForTests();
        Services = Device.UseForTests(now);
    }

    public TestServices Services { get; }
    public HeadlessHost Host { get; private set; }
    public MenuSceneManager Menu { get; private set; }
    public QuestManager Quests { get; private set; }
    public GiftManager Gifts { get; private set; }
    public GameObject List { get; private set; }
    public Text Title { get; private set; }
    public Text Gold { get; private set; }

    public DateTime Now
    {
        get => Services.Clock.Now;
        set => Services.Clock.Now = value;
    }

    public string SavePath => Path.Combine(Services.DataPath, SaveManager.SaveFileName);

    /// <summary>Starts a new process into the menu; <paramref name="setUp"/> runs after the start-up, before the menu starts.</summary>
    public MenuFixture Start(Action setUp = null)
    {
        Informations.ResetToProcessStart();
        DontDestroyScript.ForgetLiveInstanceForTests();
        beforeMenu = setUp;
        Host = new HeadlessHost(rt => rt.RegisterScene(SceneName, Build)).Boot(SceneName);
        return this;
    }

    /// <summary>Comes back to the menu within the same process.</summary>
    public void OpenMenuAgain()
    {
        Host.Runtime.LoadScene(SceneName);
        Host.Frame();
    }

    private void Build()
    {
        new GameObject("DontDestroy").AddComponent<DontDestroyScript>();
        new GameObject("SetUp").AddComponent<Hook>().Run = beforeMenu;
        beforeMenu = null;

        var canvas = Canvas.Create("Canvas");
        Title = Ui.Label("Title", canvas, new Vector2(0, 800), new Vector2(800, 100), "", 60, Theme.Ink);
        Gold = Ui.Label("Gold", canvas, new Vector2(0, 900), new Vector2(400, 80), "", 50, Theme.Ink);
        List = Ui.Node("List", canvas, Vector2.Zero, new Vector2(920, 100));

        var menuObject = new GameObject(MenuSceneManager.ObjectName, canvas);
        Menu = menuObject.AddComponent<MenuSceneManager>();
        Menu.FontList = Theme.LoadFonts();
        Menu.bakiye = Gold;
        var rewards = MenuRewards.Create(List, Title, Menu);
        Menu.questManager = rewards.Quests;
        Menu.giftManager = rewards.Gifts;
        Quests = rewards.Quests;
        Gifts = rewards.Gifts;
    }

    /// <summary>The rows under the container that are not on their way out, top first.</summary>
    public List<T> Rows<T>() where T : class =>
        List.Children.Where(c => !c.IsDestroyed).Select(c => c.GetComponent<T>()).Where(r => r != null).ToList();

    /// <summary>Opens a list as the menu's pop-up does, and runs a frame so the old rows go and the new ones start.</summary>
    public void OpenQuests()
    {
        Menu.PopUp_Open(MenuSceneManager.QuestContent);
        Host.Frame();
    }

    public void OpenGifts()
    {
        Menu.PopUp_Open(MenuSceneManager.GiftContent);
        Host.Frame();
    }

    public void Dispose()
    {
        Informations.ResetToProcessStart();
        DontDestroyScript.ForgetLiveInstanceForTests();
        try { Directory.Delete(Services.DataPath, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private sealed class Hook : Component
    {
        public Action Run;
        protected override void Awake() => Run?.Invoke();
    }
}
