using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;

namespace Letterloom.Tests.Engine;

/// <summary>The order of component calls: creation, start, frames, quit and destruction, across scene loads.</summary>
public class LifecycleTests
{
    private readonly List<string> calls = new();

    public LifecycleTests() => Device.UseForTests();

    [Fact]
    public void Scene_awakes_in_creation_order_once_every_object_exists_then_starts_before_the_first_frame()
    {
        var sawLastObject = false;
        var host = new HeadlessHost(rt => rt.RegisterScene("A", () =>
        {
            var first = new GameObject("First");
            first.AddComponent(new Probe(calls, "A")).WhenAwake = () => sawLastObject = GameObject.Find("Last") != null;
            first.AddComponent(new Probe(calls, "B"));
            var hidden = new GameObject("Hidden");
            hidden.SetActive(false);
            hidden.AddComponent(new Probe(calls, "H"));
            new GameObject("Last", first).AddComponent(new Probe(calls, "C"));
            Assert.Empty(calls); // nothing is called while the scene is still being built
        }));

        host.Boot("A");

        Assert.True(sawLastObject);
        Assert.Equal(["A.Awake", "B.Awake", "C.Awake", "A.Start", "B.Start", "C.Start"], calls);

        calls.Clear();
        host.Frame();
        Assert.Equal(["A.Update", "B.Update", "C.Update"], calls);

        // An inactive object awakes when first shown and starts before its first frame.
        calls.Clear();
        host.Runtime.Roots.Single(r => r.Name == "Hidden").SetActive(true);
        Assert.Equal(["H.Awake"], calls);
        calls.Clear();
        host.Frame();
        Assert.Equal(["H.Start", "A.Update", "B.Update", "H.Update", "C.Update"], calls);

        calls.Clear();
        host.Quit();
        host.Quit();
        Assert.Equal(["A.Quit", "B.Quit", "H.Quit", "C.Quit"], calls);
    }

    [Fact]
    public void Objects_made_by_a_start_step_awake_and_start_before_the_first_frame()
    {
        var template = new Prefab("Row", root =>
        {
            // The copy awakes once it is whole: the root's Awake already sees the label made after it.
            root.AddComponent(new Probe(calls, "RowRoot")).WhenAwake = () => Assert.NotNull(root.FindPath("Label"));
            new GameObject("Label", root).AddComponent(new Probe(calls, "RowLabel"));
        });
        var host = new HeadlessHost(rt => rt.RegisterScene("A", () =>
        {
            new GameObject("Maker").AddComponent(new Probe(calls, "Maker")).WhenStart = () =>
            {
                new GameObject("Made").AddComponent(new Probe(calls, "Made"));
                template.Instantiate(null);
            };
        }));

        host.Boot("A");

        Assert.Equal(["Maker.Awake", "Maker.Start", "Made.Awake", "RowRoot.Awake", "RowLabel.Awake",
            "Made.Start", "RowRoot.Start", "RowLabel.Start"], calls);
        calls.Clear();
        host.Frame();
        Assert.Equal(["Maker.Update", "Made.Update", "RowRoot.Update", "RowLabel.Update"], calls);
    }

    [Fact]
    public void A_pooled_object_hidden_before_its_first_frame_starts_once_in_the_frame_it_is_shown_again()
    {
        var host = new HeadlessHost(rt => rt.RegisterScene("A", () => { })).Boot("A");
        // Made between frames, as a pool fills: it awakes at once and is hidden before any frame starts it.
        var pooled = new GameObject("Pooled");
        var probe = pooled.AddComponent(new Probe(calls, "Pooled"));
        pooled.SetActive(false);
        host.Frames(3);
        Assert.Equal(["Pooled.Awake"], calls);

        // Shown by another component's Start: it still starts in that frame, before the updates.
        calls.Clear();
        new GameObject("Shower").AddComponent(new Probe(calls, "Shower")).WhenStart = () => pooled.SetActive(true);
        host.Frame();
        Assert.Equal(["Shower.Awake", "Shower.Start", "Pooled.Start", "Pooled.Update", "Shower.Update"], calls);

        // Back in the pool and out again: never a second Start.
        pooled.SetActive(false);
        host.Frames(2);
        pooled.SetActive(true);
        host.Frame();
        Assert.Equal((1, 1), (probe.Awakes, probe.Starts));
    }

    [Fact]
    public void An_object_made_during_an_awake_awakes_before_the_next_scene_component()
    {
        // The maker's Awake finishes before the next component of the scene is woken.
        var host = new HeadlessHost(rt => rt.RegisterScene("A", () =>
        {
            new GameObject("Maker").AddComponent(new Probe(calls, "Maker")).WhenAwake = () =>
            {
                new GameObject("Made").AddComponent(new Probe(calls, "Made"));
                new Prefab("Copy", root => root.AddComponent(new Probe(calls, "Copy"))).Instantiate(null);
                calls.Add("Maker.Awake done");
            };
            new GameObject("Other").AddComponent(new Probe(calls, "Other"));
        }));

        host.Boot("A");

        Assert.Equal(["Maker.Awake", "Made.Awake", "Copy.Awake", "Maker.Awake done", "Other.Awake"], calls.Take(5));
    }

    [Fact]
    public void A_kept_alive_object_survives_two_scene_loads_with_its_state_and_is_not_woken_again()
    {
        Probe keeper = null;
        var boards = new List<Probe>();
        var host = new HeadlessHost(rt =>
        {
            rt.RegisterScene("Menu", () =>
            {
                var go = new GameObject("DontDestroy");
                keeper = go.AddComponent(new Probe(calls, "Keeper"));
                GameObject.DontDestroyOnLoad(go);
                new GameObject("MenuOnly").AddComponent(new Probe(calls, "MenuOnly"));
            });
            rt.RegisterScene("Play", () => boards.Add(new GameObject("Board").AddComponent(new Probe(calls, "Board"))));
        });
        host.Boot("Menu");
        var keptObject = GameObject.Find("DontDestroy");

        // A load asked for during a frame happens at its end: the rest of the frame still sees the old scene.
        keeper.WhenUpdate = () => { host.Runtime.LoadScene("Play"); keeper.WhenUpdate = null; };
        host.Runtime.Step(1f / 60, null);
        Assert.Equal("Menu", host.Runtime.ActiveSceneName);
        Assert.NotNull(GameObject.Find("MenuOnly"));
        host.Runtime.EndFrame();

        Assert.Equal("Play", host.Runtime.ActiveSceneName);
        Assert.Null(GameObject.Find("MenuOnly"));
        Assert.Contains("MenuOnly.Destroy", calls);
        Assert.Equal(1, boards[0].Starts); // started before the new scene's first frame

        host.Frames(3);
        host.Runtime.LoadScene("Play");
        host.Frame();

        Assert.Same(keptObject, GameObject.Find("DontDestroy"));
        Assert.Equal((1, 1, 0), (keeper.Awakes, keeper.Starts, keeper.Destroys));
        Assert.Equal(5, keeper.Updates); // one frame in the menu, three plus one in the first play scene
        Assert.Equal(2, boards.Count);
        Assert.Equal(1, boards[0].Destroys);
        Assert.Same(boards[1].GameObject, GameObject.Find("Board"));
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        Probe parent = null, child = null;
        var host = new HeadlessHost(rt => rt.RegisterScene("A", () =>
        {
            var doomed = new GameObject("Doomed");
            parent = doomed.AddComponent(new Probe(calls, "Doomed"));
            child = new GameObject("Inner", doomed).AddComponent(new Probe(calls, "Inner"));
            new GameObject("Killer").AddComponent(new Probe(calls, "Killer")).WhenUpdate = () => GameObject.Destroy(doomed);
        })).Boot("A");

        host.Runtime.Step(1f / 60, null);

        var stillThere = GameObject.Find("Doomed");
        Assert.NotNull(stillThere);
        Assert.NotNull(GameObject.Find("Inner"));
        Assert.True(stillThere.IsDestroyed);
        Assert.Equal(0, parent.Destroys + child.Destroys);

        host.Runtime.EndFrame();

        Assert.Null(GameObject.Find("Doomed"));
        Assert.Null(GameObject.Find("Inner"));
        Assert.DoesNotContain(host.Runtime.Roots, r => r.Name == "Doomed");
        Assert.Equal((1, 1), (parent.Destroys, child.Destroys));
        Assert.True(parent.IsDestroyed && child.IsDestroyed);

        host.Frame();
        host.Quit();
        Assert.Equal(1, parent.Updates);
        Assert.Equal(0, parent.Quits);
    }
}
