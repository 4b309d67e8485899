namespace Zanpo.Engine;

/// <summary>
/// A named object of the scene with a tag, a layer, an active state, a transform and components.
/// It belongs to one host from birth; a parent given at creation must share that host.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private string tag = "Untagged";
    private bool activeSelf = true;

    public GameObject(GameHost host, string name = "GameObject", GameObject? parent = null)
    {
        Host = host;
        Name = name;
        Transform = new Transform(this);
        Id = host.RegisterObject(this);
        if (parent is not null)
        {
            if (parent.Host != host) throw new ArgumentException("parent belongs to another host", nameof(parent));
            Transform.SetParent(parent.Transform, keepWorldPose: false);
        }
        else
        {
            host.AddRoot(this);
        }
        ActiveInHierarchy = activeSelf && (parent?.ActiveInHierarchy ?? true);
    }

    public GameHost Host { get; }
    public long Id { get; }
    public string Name { get; set; }
    public int Layer { get; set; }
    public Transform Transform { get; }
    public GameObject? Parent => Transform.Parent?.GameObject;
    public IReadOnlyList<Component> Components => components;

    /// <summary>A tag changed at run time is seen at once by finds and contacts.</summary>
    public string Tag { get => tag; set => tag = value ?? "Untagged"; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept when another scene loads.</summary>
    public bool SurvivesSceneLoad { get; set; }

    public bool CompareTag(string t) => tag == t;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        components.Add(c);
        Host.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.Where(c => !c.IsDestroyed).OfType<T>();

    /// <summary>The first component of type T here or below, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) yield break;
        foreach (var c in GetComponents<T>()) yield return c;
        foreach (var child in Transform.Children.ToArray())
            foreach (var c in child.GameObject.GetComponentsInChildren<T>(includeInactive))
                yield return c;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is T t) return t;
        return null;
    }

    /// <summary>Every object of this tree, this one first, inactive ones included.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children.ToArray())
            foreach (var o in child.GameObject.SelfAndDescendants())
                yield return o;
    }

    /// <summary>A descendant with this name at any depth, inactive ones included.</summary>
    public GameObject? FindDescendant(string name) =>
        SelfAndDescendants().Skip(1).FirstOrDefault(o => o.Name == name && !o.IsDestroyed);

    public GameObject CreateChild(string name) => new(Host, name, this);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void OnParentChanged() => RefreshActiveInHierarchy();

    internal void RemoveComponent(Component c) => components.Remove(c);

    private void RefreshActiveInHierarchy()
    {
        bool now = activeSelf && (Parent?.ActiveInHierarchy ?? true) && !IsDestroyed;
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (now) Host.OnObjectActivated(this);
        else Host.OnObjectDeactivated(this);
        foreach (var child in Transform.Children.ToArray()) child.GameObject.RefreshActiveInHierarchy();
    }

    public override string ToString() => Name;
}
