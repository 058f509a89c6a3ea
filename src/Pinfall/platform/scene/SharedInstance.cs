namespace Pinfall.Platform;

/// <summary>
/// The one-shared-instance rule: the first object of a class to wake becomes the instance; a later
/// duplicate destroys its own scene object. Cleared when the instance's object is destroyed.
/// </summary>
public static class SharedInstance
{
    /// <summary>Claims the slot for <paramref name="self"/>; returns false (and destroys the
    /// duplicate's object) when another live instance holds it.</summary>
    public static bool Claim<T>(ref T? slot, T self)
        where T : Component
    {
        if (slot == null || slot.Object.IsDestroyed || slot.Scene.IsDisposed)
        {
            slot = self;
            return true;
        }

        if (ReferenceEquals(slot, self))
        {
            return true;
        }

        self.Scene.Destroy(self.Object);
        return false;
    }

    /// <summary>
    /// <paramref name="instance"/> when it lives in <paramref name="scene"/>, else null: a private
    /// scene beside the game's (the physics warm-up rolling a shot on a worker) must never reach
    /// into the game's managers.
    /// </summary>
    public static T? In<T>(T? instance, Scene scene)
        where T : Component
        => instance != null && ReferenceEquals(instance.Scene, scene) ? instance : null;

    /// <summary>Clears the slot if it still points at <paramref name="self"/> (from OnDestroy).</summary>
    public static void Release<T>(ref T? slot, T self)
        where T : Component
    {
        if (ReferenceEquals(slot, self))
        {
            slot = null;
        }
    }
}
