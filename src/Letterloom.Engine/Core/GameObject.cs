namespace Letterloom.Engine.Core;

/// <summary>
/// A node of the scene tree: a name, an active flag, a parent, ordered children, a rectangle and components.
/// Children are drawn in order, so the last child is on top.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    internal bool destroyed, pendingDestroy, keepAlive;

    /// <summary>Creates an object under <paramref name="parent"/> (or as a root of the current scene).</summary>
    public GameObject(string name, GameObject? parent = null)
    {
        Name = name;
        Transform = new RectTransform(this);
        if (parent != null) SetParent(parent);
        else Runtime.CurrentOrNull?.AddRoot(this);
    }

    public string Name { get; set; }
    public RectTransform Transform { get; }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public int ChildCount => children.Count;
    public GameObject GetChild(int index) => children[index];
    public bool IsDestroyed => destroyed || pendingDestroy;

    /// <summary>Destroyed, or marked for destruction this frame, itself or through an ancestor.</summary>
    internal bool DestroyedInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (o.destroyed || o.pendingDestroy) return true;
            return false;
        }
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o.activeSelf || o.destroyed) return false;
            return true;
        }
    }

    /// <summary>Shows or hides the object and its subtree; a first activation awakes its components.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        if (value && ActiveInHierarchy) Runtime.CurrentOrNull?.OnActivated(this);
    }

    /// <summary>Moves the object under a new parent as its last child; keeps its local placement unless told otherwise.</summary>
    public void SetParent(GameObject? newParent, bool keepWorldPosition = false)
    {
        if (newParent == Parent && newParent != null) return;
        for (var p = newParent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot become a child of its own descendant");
        var world = keepWorldPosition ? Transform.Position : default;
        if (Parent != null) Parent.children.Remove(this);
        else Runtime.CurrentOrNull?.RemoveRoot(this);
        Parent = newParent;
        if (newParent != null) newParent.children.Add(this);
        else Runtime.CurrentOrNull?.AddRoot(this);
        if (keepWorldPosition) Transform.Position = world;
        if (newParent != null && ActiveInHierarchy) Runtime.CurrentOrNull?.OnActivated(this);
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? -1;

    /// <summary>Makes the object its parent's first child, drawn behind its siblings.</summary>
    public void SetAsFirstSibling() => MoveSibling(0);

    public void SetAsLastSibling() => MoveSibling(int.MaxValue);

    public void SetSiblingIndex(int index) => MoveSibling(index);

    private void MoveSibling(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject != null) throw new InvalidOperationException("component already attached");
        component.GameObject = this;
        components.Add(component);
        Runtime.CurrentOrNull?.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject o, List<T> into, bool inactive)
        {
            if (!inactive && !o.activeSelf) return;
            foreach (var c in o.components)
                if (c is T t && !c.destroyed) into.Add(t);
            foreach (var child in o.children) Collect(child, into, inactive);
        }
    }

    /// <summary>The first descendant (depth first, self included) with this name, active or not.</summary>
    public GameObject? FindDescendant(string name)
    {
        if (Name == name) return this;
        foreach (var child in children)
        {
            var found = child.FindDescendant(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>A child by a path of names separated by '/', relative to this object ("" is this object).</summary>
    public GameObject? FindPath(string path)
    {
        if (string.IsNullOrEmpty(path)) return this;
        // Animators look their tracks' paths up at every trigger, so the path is walked in place, not split.
        var o = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            o = o.ChildNamed(part);
            if (o == null || slash < 0) return o;
            rest = rest[(slash + 1)..];
        }
    }

    private GameObject? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var c in children)
            if (c.Name != null && name.SequenceEqual(c.Name)) return c;
        return null;
    }

    internal void DetachForDestroy()
    {
        if (Parent != null) Parent.children.Remove(this);
        else Runtime.CurrentOrNull?.RemoveRoot(this);
        Parent = null;
    }

    internal void MarkDestroyed(List<Component> into)
    {
        destroyed = true;
        foreach (var c in components) into.Add(c);
        foreach (var child in children) child.MarkDestroyed(into);
    }

    /// <summary>An active object with this name in the loaded scene or among the kept-alive objects; null if none.</summary>
    public static GameObject? Find(string name) => Runtime.Current.Find(name);

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public static void Destroy(GameObject obj) => Runtime.Current.Destroy(obj);

    /// <summary>Keeps a root object alive when another scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj;
        while (root.Parent != null) root = root.Parent;
        root.keepAlive = true;
    }

    public override string ToString() => Name;
}
