using System.Collections;

namespace Letterloom.Engine.Core;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The runtime calls it in this order, and only in this order:
/// <list type="number">
/// <item><see cref="Awake"/> — once, when the component's object is first active in the hierarchy. For a scene, the
/// builder first creates every object, component and link; then every Awake of the scene runs, in the order the
/// components were added. An object made from a <see cref="Prefab"/> awakes when its build is complete.</item>
/// <item><see cref="Start"/> — once, after every Awake of its scene, before the component's first
/// <see cref="Update"/>. For a scene, all Starts (including those of objects made during a Start) run before the
/// scene's first frame.</item>
/// <item><see cref="Update"/> — every frame while the component is enabled and its object active in the hierarchy, in
/// the order the components were added. Within a frame: pointer events, pending Starts, Updates, waiting routines,
/// animators, layout, drawing, end-of-frame routines, then destruction and scene changes.</item>
/// <item><see cref="OnApplicationQuit"/> — when the application is about to end, for every live component.</item>
/// <item><see cref="OnDestroy"/> — when its object is destroyed (at the end of the frame of the Destroy call) or its
/// scene unloads; waiting routines it owns end with it.</item>
/// </list>
/// </summary>
public abstract class Component
{
    internal bool awoken, started, destroyed;
    internal long order;

    /// <summary>The object this component is on; set when it is added, before the runtime makes any call to it.</summary>
    public GameObject GameObject { get; internal set; } = null!;
    public RectTransform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    /// <summary>A disabled component gets no Update (and a disabled graphic is not drawn).</summary>
    public bool Enabled { get; set; } = true;

    public bool IsActiveAndEnabled => Enabled && !destroyed && GameObject.ActiveInHierarchy;
    public bool IsDestroyed => destroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Runs a waiting routine: it runs at once up to its first wait, then is resumed by the frame loop.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Coroutines.Start(this, routine);

    public void StopAllCoroutines() => Runtime.Current.Coroutines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
