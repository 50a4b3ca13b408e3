using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;

namespace Letterloom.Tests.Engine;

/// <summary>Finding objects in the scene tree: by a path of child names below an object, and by name in the whole scene.</summary>
public class SceneTreeTests
{
    private readonly HeadlessHost host;
    private GameObject panel;

    public SceneTreeTests()
    {
        Device.UseForTests();
        // Panel ─ Title ─ Label
        //       ├ Twin ─ Inner      (two siblings share a name; a path follows the first)
        //       ├ Twin ─ Other
        //       └ Hidden (inactive) ─ Deep
        host = new HeadlessHost(rt => rt.RegisterScene("A", () =>
        {
            panel = new GameObject("Panel");
            new GameObject("Label", new GameObject("Title", panel));
            new GameObject("Inner", new GameObject("Twin", panel));
            new GameObject("Other", new GameObject("Twin", panel));
            var hidden = new GameObject("Hidden", panel);
            new GameObject("Deep", hidden);
            hidden.SetActive(false);
        }));
        host.Boot("A");
    }

    [Theory]
    [InlineData("", "Panel")]
    [InlineData("Title", "Title")]
    [InlineData("Title/Label", "Label")]
    [InlineData("Twin/Inner", "Inner")]
    [InlineData("Twin/Other", null)]
    [InlineData("Hidden/Deep", "Deep")]
    [InlineData("Label", null)]
    [InlineData("Missing/Label", null)]
    [InlineData("Title/", null)]
    [InlineData("Title//Label", null)]
    [InlineData("/Title", null)]
    [InlineData("Titl", null)]
    [InlineData("Title/Label/More", null)]
    public void A_path_follows_child_names_one_level_at_a_time(string path, string expected)
    {
        Assert.Equal(expected, panel.FindPath(path)?.Name);
    }

    [Theory]
    [InlineData("Panel", true)]
    [InlineData("Label", true)]
    [InlineData("Other", true)]
    [InlineData("Hidden", false)]
    [InlineData("Deep", false)]
    [InlineData("Nothing", false)]
    public void Find_searches_every_shown_object_of_the_scene(string name, bool found)
    {
        var o = GameObject.Find(name);
        Assert.Equal(found, o != null);
        if (found) Assert.Equal(name, o.Name);
    }
}
