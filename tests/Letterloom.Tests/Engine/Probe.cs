/*
 * Counts each lifecycle call, then logs it, and only then runs the hook, so whatever a hook causes
 * appears in the list after the entry that caused it. Several probes share one list to show the
 * order across objects, while the counters belong to a single probe.
 */
using Letterloom.Engine.Core;

namespace Letterloom.Tests.Engine;

/// <summary>A component that writes its lifecycle calls to a shared list as "Tag.Call" and runs optional hooks in them.</summary>
internal sealed class Probe : Component
{
    private readonly List<string> calls;
    private readonly string tag;

    public Probe(List<string> calls, string tag)
    {
        this.calls = calls;
        this.tag = tag;
    }

    /// <summary>
    /// A hook left null is skipped, and one may clear itself while it runs.
    /// </summary>
    public Action WhenAwake, WhenStart, WhenUpdate;
    public int Awakes, Starts, Updates, Quits, Destroys;

    protected override void Awake()
    {
        Awakes++;
        calls.Add(tag + ".Awake");
        WhenAwake?.Invoke();
    }

    protected override void Start()
    {
        Starts++;
        calls.Add(tag + ".Start");
        WhenStart?.Invoke();
    }

    protected override void Update()
    {
        Updates++;
        calls.Add(tag + ".Update");
        WhenUpdate?.Invoke();
    }

    protected override void OnApplicationQuit()
    {
        Quits++;
        calls.Add(tag + ".Quit");
    }

    protected override void OnDestroy()
    {
        Destroys++;
        calls.Add(tag + ".Destroy");
    }
}
