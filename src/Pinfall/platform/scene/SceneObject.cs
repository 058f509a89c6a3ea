using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// A node of the scene: a name, a tag, a transform, children and components. Hiding a node hides
/// its whole subtree; a hidden node gets no per-frame update. Structural changes made while a frame
/// runs (destruction) take effect at the end of that frame.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private bool activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    /// <summary>The tag that contact and trigger events report ("pin", "BallFall", ...).</summary>
    public string Tag { get; set; } = "Untagged";

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Marked for destruction; gone at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Shown by its own flag, regardless of its parents.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Shown: its own flag and every parent's are set.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Set by a rigid body on this object so that moving the object moves the body.</summary>
    internal ITransformFollower? Follower { get; set; }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        RefreshActive();
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds a component built by the caller (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        Attach(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The component, or an error naming the object: for wiring the scene, where a miss is a bug.</summary>
    public T Require<T>()
        where T : class
        => GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}");

    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first descendant with the name, depth first, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }

            var found = child.FindChild(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Moves this node under a new parent (null = the scene root). With keepWorldPosition the node
    /// keeps its place on screen; otherwise its local values are kept and its world place changes.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        if (parent == this || (parent != null && parent.IsDescendantOf(this)))
        {
            throw new InvalidOperationException($"'{Name}' cannot be parented under itself");
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        (Parent?.children ?? Scene.RootList).Remove(this);
        Parent = parent;
        (parent?.children ?? Scene.RootList).Add(this);
        if (keepWorldPosition)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = scale / parentScale;
        }

        RefreshActive();
    }

    public int SiblingIndex => (Parent?.children ?? Scene.RootList).IndexOf(this);

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (var p = Parent; p != null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    public override string ToString() => Name;

    internal void RemoveChildForDestroy(SceneObject child) => children.Remove(child);

    internal void RefreshActive()
    {
        var now = activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy || IsDestroyed)
        {
            return;
        }

        ActiveInHierarchy = now;
        if (Scene.IsRunning)
        {
            foreach (var component in components)
            {
                component.ApplyActive(now);
            }
        }

        foreach (var child in children)
        {
            child.RefreshActive();
        }
    }

    private void Attach(Component component)
    {
        if (component.Object != null)
        {
            throw new InvalidOperationException("a component belongs to one object");
        }

        component.Object = this;
        components.Add(component);
        Scene.Register(component);
        if (Scene.IsRunning && ActiveInHierarchy)
        {
            component.ApplyActive(true);
        }
    }
}
