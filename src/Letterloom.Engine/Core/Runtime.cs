using System.Numerics;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Input;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;

namespace Letterloom.Engine.Core;

/// <summary>
/// The running game: the registered scenes, the loaded scene's objects and the kept-alive ones, and the frame loop.
/// One runtime exists at a time (<see cref="Current"/>); everything runs on the thread that calls <see cref="Step"/>.
/// </summary>
public sealed class Runtime
{
    private static Runtime current;

    private readonly Dictionary<string, Action> sceneBuilders = new(StringComparer.Ordinal);
    private readonly List<GameObject> roots = new();
    private readonly List<Component> live = new();
    // The components a frame steps: those whose type has an Update of its own (most, like images and texts, have
    // none), and the animators, each in creation order.
    private readonly List<Component> updatable = new();
    private readonly List<Animator> animators = new();
    private static readonly Dictionary<Type, bool> HasOwnUpdate = new();
    private readonly List<Component> frameBuffer = new();
    private readonly List<Canvas> canvasBuffer = new();
    private readonly List<Component> pendingAwake = new();
    private readonly List<Component> pendingStart = new();
    private List<Component> startBatch = new();
    private readonly List<GameObject> pendingDestroy = new();
    private readonly EventSystem events = new();
    private int buildDepth;
    private long componentOrder;
    private long awakeFloor = -1;
    private string pendingScene;
    private bool inputWasHeld;
    private Vector2? lastPointer;

    public Runtime()
    {
        current = this;
        Time.DeltaTime = 0;
        Time.Now = 0;
        Time.FrameCount = 0;
        Application.QuitRequested = false;
        Application.TargetFrameRate = 60;
        Input.Input.Reset();
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("no runtime is running");
    internal static Runtime CurrentOrNull => current;

    public CoroutineScheduler Coroutines { get; } = new();
    public IDevLog Log => Device.Log;
    public string ActiveSceneName { get; private set; }
    public IReadOnlyList<GameObject> Roots => roots;
    public EventSystem Events => events;
    public bool HasQuit { get; private set; }

    /// <summary>
    /// Set by a <see cref="DrawGate"/>: whether the tree ended the last frame as it ended the frame before (nothing
    /// moved, showed, hid or changed what the pointer can hit), so the pointer's target need not be looked up again.
    /// </summary>
    public bool TreeUnchanged { get; internal set; }

    /// <summary>Whether the last frame brought input: a pointer that moved, pressed or let go, a key, typing, scrolling.</summary>
    public bool InputArrivedThisFrame { get; private set; }

    /// <summary>Registers a scene: a builder that creates its objects, components and links.</summary>
    public void RegisterScene(string name, Action builder) => sceneBuilders[name] = builder;

    public bool HasScene(string name) => sceneBuilders.ContainsKey(name);

    /// <summary>Swaps to the named scene at the end of the current frame (at once if no frame has run yet).</summary>
    public void LoadScene(string name)
    {
        if (!sceneBuilders.ContainsKey(name)) throw new ArgumentException($"unknown scene {name}");
        pendingScene = name;
    }

    /// <summary>Loads the first scene right away: builds it, awakes and starts it.</summary>
    public void Boot(string firstScene)
    {
        LoadScene(firstScene);
        SwapScene();
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds with the given input.</summary>
    public void Step(float deltaTime, InputFrame input)
    {
        Time.DeltaTime = deltaTime;
        Time.Now += deltaTime;
        Time.FrameCount++;

        input ??= new InputFrame { PointerHeld = inputWasHeld };
        InputArrivedThisFrame = input.PointerPosition != lastPointer || input.PointerHeld != inputWasHeld || input.KeysPressed.Count > 0
            || !string.IsNullOrEmpty(input.TypedText) || input.ScrollDelta != 0;
        lastPointer = input.PointerPosition;
        Input.Input.Apply(input, inputWasHeld);
        inputWasHeld = Input.Input.PointerHeld;
        events.Dispatch(this);

        RunPendingStarts();
        // A copy, because updates may add or destroy components; reused so a frame allocates nothing here.
        frameBuffer.Clear();
        frameBuffer.AddRange(updatable);
        foreach (var c in frameBuffer)
            if (c.started && c.IsActiveAndEnabled && !c.GameObject.DestroyedInHierarchy) SafeUpdate(c);

        Coroutines.RunFrame(Time.Now);
        frameBuffer.Clear();
        frameBuffer.AddRange(animators);
        foreach (var c in frameBuffer)
            if (c.IsActiveAndEnabled) ((Animator)c).Advance(deltaTime);
        frameBuffer.Clear();
        RunLayout();
    }

    /// <summary>Ends the frame: end-of-frame routines, destruction, scene change. The backend draws before calling it.</summary>
    public void EndFrame()
    {
        Coroutines.RunEndOfFrame();
        FlushDestroy();
        if (pendingScene != null) SwapScene();
    }

    /// <summary>Tells every live component that the application quits.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        foreach (var c in live.ToArray())
            if (!c.destroyed) Safe(c, c.OnApplicationQuit);
    }

    public GameObject Find(string name)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var f = FindActive(roots[i], name);
            if (f != null) return f;
        }
        return null;

        static GameObject FindActive(GameObject o, string n)
        {
            // An object destroyed this frame stays findable until the frame ends.
            if (!o.ActiveSelf || o.destroyed) return null;
            if (o.Name == n) return o;
            // Indexed: the game looks objects up by name while playing, and an interface loop allocates per object.
            for (var i = 0; i < o.ChildCount; i++)
            {
                var f = FindActive(o.GetChild(i), n);
                if (f != null) return f;
            }
            return null;
        }
    }

    public void Destroy(GameObject obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.pendingDestroy = true;
        pendingDestroy.Add(obj);
    }

    /// <summary>Canvases in drawing order (sort order, then creation), for the renderer and the pointer.</summary>
    /// <remarks>The list is reused from call to call: read it before the next call.</remarks>
    public List<Canvas> CanvasesInDrawOrder()
    {
        var list = canvasBuffer;
        list.Clear();
        foreach (var r in roots)
        {
            if (!r.ActiveInHierarchy || r.GetComponent<Canvas>() is not { } c) continue;
            // Insertion sort: a handful of canvases, and no allocation per frame.
            var at = list.Count;
            while (at > 0 && (list[at - 1].SortOrder > c.SortOrder || (list[at - 1].SortOrder == c.SortOrder && list[at - 1].order > c.order))) at--;
            list.Insert(at, c);
        }
        return list;
    }

    internal void BeginBuild() => buildDepth++;

    internal void EndBuild()
    {
        if (--buildDepth > 0) return;
        FlushAwake();
    }

    internal void AddRoot(GameObject o)
    {
        if (!roots.Contains(o)) roots.Add(o);
    }

    internal void RemoveRoot(GameObject o) => roots.Remove(o);

    internal void OnComponentAdded(Component c)
    {
        c.order = componentOrder++;
        live.Add(c);
        if (OwnUpdate(c.GetType())) updatable.Add(c);
        if (c is Animator animator) animators.Add(animator);
        pendingAwake.Add(c);
        if (buildDepth == 0) FlushAwake();
    }

    internal void OnActivated(GameObject o)
    {
        if (buildDepth == 0) FlushAwake();
    }

    private void FlushAwake()
    {
        // Awake in creation order; components whose object is still inactive wait for their activation.
        // While an Awake runs, only what it creates awakes at once; the rest of the scene waits until it returns.
        var floor = awakeFloor;
        while (true)
        {
            var next = NextToAwake(floor);
            if (next == null) break;
            pendingAwake.Remove(next);
            next.awoken = true;
            var outer = awakeFloor;
            awakeFloor = componentOrder - 1;
            try
            {
                Safe(next, next.Awake);
            }
            finally
            {
                awakeFloor = outer;
            }
            pendingStart.Add(next);
        }
        pendingAwake.RemoveAll(c => c.destroyed);
    }

    // A plain loop: this runs each time an object is shown or moved, which pools do many times a second.
    private Component NextToAwake(long floor)
    {
        for (var i = 0; i < pendingAwake.Count; i++)
        {
            var c = pendingAwake[i];
            if (c.order > floor && !c.destroyed && c.GameObject.ActiveInHierarchy) return c;
        }
        return null;
    }

    private void RunPendingStarts()
    {
        // Pooled objects wait here, inactive, for as long as they stay in their pool: every frame checks them, so
        // the batch is a reused list rather than a fresh copy. A Start that starts this loop again gets its own list.
        var batch = startBatch ?? new List<Component>();
        startBatch = null;
        try
        {
            while (pendingStart.Count > 0)
            {
                batch.Clear();
                batch.AddRange(pendingStart);
                pendingStart.Clear();
                for (var i = 0; i < batch.Count; i++)
                {
                    var c = batch[i];
                    if (c.started || c.destroyed || c.GameObject.IsDestroyed) continue;
                    if (!c.GameObject.ActiveInHierarchy) { pendingStart.Add(c); continue; }
                    c.started = true;
                    Safe(c, c.Start);
                }
                if (NoneActive(pendingStart)) break;
            }
        }
        finally
        {
            batch.Clear();
            startBatch = batch;
        }

        static bool NoneActive(List<Component> list)
        {
            for (var i = 0; i < list.Count; i++)
                if (list[i].GameObject.ActiveInHierarchy) return false;
            return true;
        }
    }

    private void SwapScene()
    {
        var name = pendingScene;
        pendingScene = null;
        // Unload: every root not kept alive goes, with its components and routines.
        foreach (var r in roots.ToArray())
            if (!r.keepAlive) DestroyNow(r);
        ActiveSceneName = name;
        events.Reset();
        BeginBuild();
        try
        {
            sceneBuilders[name]();
        }
        finally
        {
            EndBuild();
        }
        RunPendingStarts();
        RunLayout();
    }

    private void FlushDestroy()
    {
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
    }

    private void DestroyNow(GameObject o)
    {
        if (o.destroyed) return;
        var comps = new List<Component>();
        o.MarkDestroyed(comps);
        o.DetachForDestroy();
        foreach (var c in comps)
        {
            if (c.destroyed) continue;
            c.destroyed = true;
            if (c.awoken) Safe(c, c.OnDestroy);
        }
        live.RemoveAll(c => c.destroyed);
        updatable.RemoveAll(c => c.destroyed);
        animators.RemoveAll(c => c.destroyed);
        pendingAwake.RemoveAll(c => c.destroyed);
        pendingStart.RemoveAll(c => c.destroyed);
    }

    /// <summary>Runs layout groups, innermost first so that fitted sizes are known to their parents.</summary>
    public void RunLayout()
    {
        // Indexed loops: this walks the whole tree every frame and must not allocate enumerators.
        for (var i = 0; i < roots.Count; i++) LayoutTree(roots[i]);

        static void LayoutTree(GameObject o)
        {
            if (!o.ActiveSelf) return;
            for (var i = 0; i < o.ChildCount; i++) LayoutTree(o.GetChild(i));
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not LayoutGroup { IsDestroyed: false } group) continue;
                group.Layout();
                return;
            }
        }
    }

    private static bool OwnUpdate(Type type)
    {
        lock (HasOwnUpdate)
        {
            if (HasOwnUpdate.TryGetValue(type, out var has)) return has;
            try
            {
                var method = type.GetMethod("Update", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
                    | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
                has = method != null && method.DeclaringType != typeof(Component);
            }
            catch (System.Reflection.AmbiguousMatchException)
            {
                // Hidden by a method of the same name: step it, as every component was stepped before.
                has = true;
            }
            HasOwnUpdate[type] = has;
            return has;
        }
    }

    private void Safe(Component c, Action a)
    {
        try { a(); }
        catch (Exception e) { LogFault(c, e); if (RethrowFaults) throw; }
    }

    /// <summary>The every-frame call, without the delegate <see cref="Safe"/> would cost per component per frame.</summary>
    private void SafeUpdate(Component c)
    {
        try { c.Update(); }
        catch (Exception e) { LogFault(c, e); if (RethrowFaults) throw; }
    }

    // A fault in one component is logged and the frame goes on, so one bad object cannot stop the game.
    private void LogFault(Component c, Exception e) => Log.Error($"{c.GetType().Name} on '{c.GameObject?.Name}' failed: {e}");

    /// <summary>Tests set this so that a component fault fails the test instead of only being logged.</summary>
    public bool RethrowFaults { get; set; }

    internal Vector2 PointerPosition => Input.Input.PointerPosition;
}
