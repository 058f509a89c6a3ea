namespace Pinfall.Platform;

/// <summary>A named state of an animator: its clip and the objects its tracks drive on that animator.</summary>
internal sealed class AnimatorState(string name, AnimationClip clip)
{
    private int resolvedVersion = -1;

    public string Name { get; } = name;

    public AnimationClip Clip { get; } = clip;

    public SceneObject?[] Targets { get; private set; } = [];

    /// <summary>Looks up each track's object once per clip change (children may come later, so at play time).</summary>
    public void Resolve(SceneObject owner, ILog log)
    {
        if (resolvedVersion == Clip.Version && Array.TrueForAll(Targets, t => t == null || !t.IsDestroyed))
        {
            return;
        }

        var tracks = Clip.Tracks;
        Targets = new SceneObject?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            var child = tracks[i].Child;
            Targets[i] = child == null ? owner : FindPath(owner, child);
            if (Targets[i] == null)
            {
                log.Warn($"animation track target '{child}' not found under '{owner.Name}' in state '{Name}'");
            }
        }

        resolvedVersion = Clip.Version;
    }

    private static SceneObject? FindPath(SceneObject owner, string path)
    {
        SceneObject? found = owner;
        foreach (var part in path.Split('/'))
        {
            found = found?.FindChild(part);
        }

        return found;
    }
}
