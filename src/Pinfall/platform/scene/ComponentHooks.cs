using System.Collections.Concurrent;
using System.Reflection;

namespace Pinfall.Platform;

/// <summary>
/// Which per-frame methods a component type overrides. Most components (rectangles, images, texts,
/// bodies) have no per-frame work: the frame loop walks only the ones that do, instead of calling
/// an empty method on every component of the scene twice a frame.
/// </summary>
internal static class ComponentHooks
{
    private static readonly MethodInfo BaseUpdate = Declared(typeof(Component), nameof(Component.Update))!;
    private static readonly MethodInfo BaseFixedUpdate = Declared(typeof(Component), nameof(Component.FixedUpdate))!;

    // A private scene can be stepped on a worker thread (the physics warm-up), so the cache is shared safely.
    private static readonly ConcurrentDictionary<Type, (bool Update, bool FixedUpdate)> Cache = new();

    public static (bool Update, bool FixedUpdate) Of(Type type) =>
        Cache.GetOrAdd(type, static t => (Overrides(t, BaseUpdate), Overrides(t, BaseFixedUpdate)));

    private static bool Overrides(Type type, MethodInfo baseMethod)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            if (Declared(t, baseMethod.Name) is { } method && method.GetBaseDefinition() == baseMethod)
            {
                return true;
            }
        }

        return false;
    }

    private static MethodInfo? Declared(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
}
