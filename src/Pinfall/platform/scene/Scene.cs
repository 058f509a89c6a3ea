namespace Pinfall.Platform;

/// <summary>
/// The running game world: the tree of scene objects, their components, the engine services and
/// the schedulers. <see cref="Tick"/> (Scene.Frame.cs) runs one frame in a documented order.
/// </summary>
public sealed partial class Scene : IDisposable
{
    private readonly List<Component> components = [];
    private readonly List<SceneObject> pendingDestroy = [];
    private readonly MainThreadContext mainThread = new();
    private readonly GameClock clock;

    public Scene(SceneServices services)
    {
        Services = services;
        clock = services.Clock;
        DelayedCalls = new DelayedCalls(clock);
        Waits = new WaitScheduler(clock);
        Routines = new Routines(clock);
        Physics = new PhysicsWorld(this);
        Pointer = new PointerInput(this);
        Controls = new ControlInput(this);
        Tweens = new TweenEngine();
    }

    public SceneServices Services { get; }

    public IClock Clock => clock;

    public GameRandom Random => Services.Random;

    public GameRandom CosmeticRandom => Services.CosmeticRandom;

    public ILog Log => Services.Log;

    public ISettings Settings => Services.Settings;

    public IAudio Audio => Services.Audio;

    public ScreenInfo Screen => Services.Screen;

    public PhysicsWorld Physics { get; }

    public PointerInput Pointer { get; }

    /// <summary>Keys and gamepad: commands and held aim (see <see cref="ControlInput"/>).</summary>
    public ControlInput Controls { get; }

    public TweenEngine Tweens { get; }

    /// <summary>The pictures and meshes this scene's content draws with.</summary>
    public AssetCatalog Assets { get; } = new();

    public DelayedCalls DelayedCalls { get; }

    public WaitScheduler Waits { get; }

    public Routines Routines { get; }

    /// <summary>The context that async game code resumes on; the host transport posts through it too.</summary>
    public SynchronizationContext MainThread => mainThread;

    /// <summary>The frame rate the game asks for; the desktop paces its window to it.</summary>
    public int TargetFrameRate { get; set; } = 90;

    /// <summary>Set by game code that wants the application to end (the desktop closes the window).</summary>
    public bool QuitRequested { get; private set; }

    public bool IsRunning { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Frames run so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Faults caught and logged so far (a handler that threw).</summary>
    public int FaultCount { get; private set; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Creates an empty object, shown, at the root or under a parent.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        RootList.Add(obj);
        if (parent != null)
        {
            obj.SetParent(parent, keepWorldPosition: false);
        }
        else
        {
            obj.RefreshActive();
        }

        return obj;
    }

    /// <summary>The first object with this name, depth first from the roots; a path "A/B" walks children.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        var parts = nameOrPath.Split('/');
        SceneObject? found = null;
        foreach (var root in RootList)
        {
            found = root.Name == parts[0] ? root : root.FindChild(parts[0]);
            if (found != null)
            {
                break;
            }
        }

        for (var i = 1; i < parts.Length && found != null; i++)
        {
            found = found.FindChild(parts[i]);
        }

        return found;
    }

    /// <summary>Every live object (depth first), for tools and tests.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<SceneObject>();
        for (var i = RootList.Count - 1; i >= 0; i--)
        {
            stack.Push(RootList[i]);
        }

        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            for (var i = o.Children.Count - 1; i >= 0; i--)
            {
                stack.Push(o.Children[i]);
            }
        }
    }

    public IEnumerable<T> FindAll<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.Destroyed)
            {
                yield return match;
            }
        }
    }

    /// <summary>Destroys an object and its subtree at the end of the frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (!pendingDestroy.Contains(target))
        {
            pendingDestroy.Add(target);
        }
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Wakes every shown object built so far, in creation order; later objects wake as they appear.</summary>
    public void Start()
    {
        if (IsRunning)
        {
            return;
        }

        IsRunning = true;
        SynchronizationContext.SetSynchronizationContext(mainThread);
        foreach (var root in RootList.ToArray())
        {
            WakeTree(root);
        }
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        foreach (var root in RootList.ToArray())
        {
            DestroyNow(root);
        }

        Physics.Dispose();
        IsDisposed = true;
        IsRunning = false;
    }

    /// <summary>Runs an action on behalf of a component; a throw is logged with its stack and the frame goes on.</summary>
    internal void RunGuarded(Component? owner, Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            ReportFault(owner, what, e);
        }
    }

    internal void RunGuarded(Component owner, Action<Component> action)
    {
        try
        {
            action(owner);
        }
        catch (Exception e)
        {
            ReportFault(owner, "lifecycle", e);
        }
    }

    internal void ReportFault(Component? owner, string what, Exception e)
    {
        FaultCount++;
        var where = owner == null ? "" : $" in {owner.GetType().Name} on '{owner.Object?.Name}'";
        Log.Error($"fault during {what}{where}: {e}");
    }

    internal void Register(Component component)
    {
        component.Order = nextOrder++;
        components.Add(component);
        var (update, fixedUpdate) = ComponentHooks.Of(component.GetType());
        if (update)
        {
            updaters.Add(component);
        }

        if (fixedUpdate)
        {
            fixedUpdaters.Add(component);
        }
    }

    private static void WakeTree(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in obj.Components.ToArray())
        {
            c.ApplyActive(true);
        }

        foreach (var child in obj.Children.ToArray())
        {
            WakeTree(child);
        }
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        for (var i = obj.Children.Count - 1; i >= 0; i--)
        {
            DestroyNow(obj.Children[i]);
        }

        foreach (var c in obj.Components)
        {
            c.ApplyDestroy();
        }

        obj.IsDestroyed = true;
        if (obj.Parent != null)
        {
            obj.Parent.RemoveChildForDestroy(obj);
        }
        else
        {
            RootList.Remove(obj);
        }
    }
}
