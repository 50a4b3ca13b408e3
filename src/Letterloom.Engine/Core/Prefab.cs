namespace Letterloom.Engine.Core;

/// <summary>
/// A template: a recipe that builds an object tree with its components and inner links.
/// Each <see cref="Instantiate"/> makes a new copy; its components awake once the whole copy is built.
/// </summary>
public sealed class Prefab
{
    private readonly Action<GameObject> build;

    public Prefab(string name, Action<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(GameObject parent)
    {
        var runtime = Runtime.Current;
        runtime.BeginBuild();
        GameObject root;
        try
        {
            root = new GameObject(Name, parent);
            build(root);
        }
        finally
        {
            runtime.EndBuild();
        }
        return root;
    }

    public override string ToString() => $"Prefab {Name}";
}
