using System.Collections.Concurrent;
using System.Diagnostics;
using Pinfall.Platform;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Generates every picture and mesh of the catalog ahead of time on worker threads, while the
/// loading screen shows, and hands the finished data to the main thread, which uploads a few each
/// frame within a time budget. A play frame never waits for a generator: what the renderer asks
/// for early is taken from here (waiting for a worker already on it, or made at once when none
/// has started), and what it asks for later is ready.
/// </summary>
internal sealed class AssetWarmer : IDisposable
{
    /// <summary>Main-thread time a frame may spend uploading finished data.</summary>
    public const double UploadBudgetSeconds = 0.004;

    private readonly Dictionary<string, Lazy<PictureData?>> pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Lazy<MeshData?>> meshes = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<(bool IsMesh, string Name)> work = new();
    private readonly ConcurrentQueue<(bool IsMesh, string Name)> finished = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Task[] workers;

    public AssetWarmer(AssetCatalog catalog, ILog log)
    {
        foreach (var name in catalog.PictureNames)
        {
            var handle = new PictureHandle(name);
            pictures[name] = new Lazy<PictureData?>(() => catalog.GeneratePicture(handle), LazyThreadSafetyMode.ExecutionAndPublication);
            work.Enqueue((false, name));
        }

        foreach (var name in catalog.MeshNames)
        {
            var handle = new MeshHandle(name);
            meshes[name] = new Lazy<MeshData?>(() => catalog.GenerateMesh(handle), LazyThreadSafetyMode.ExecutionAndPublication);
            work.Enqueue((true, name));
        }

        // Leave cores to the main thread and the software rasteriser's own threads.
        var count = Math.Clamp((Environment.ProcessorCount / 2) - 1, 1, 3);
        workers = new Task[count];
        for (var i = 0; i < count; i++)
        {
            workers[i] = Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning);
        }

        log.Info($"warming {pictures.Count} pictures and {meshes.Count} meshes on {count} threads");
    }

    /// <summary>True once every entry has been generated and taken for upload.</summary>
    public bool Done => work.IsEmpty && finished.IsEmpty && workers.All(static w => w.IsCompleted);

    /// <summary>
    /// The picture's data, or false when the catalog had no such name when warming began. Waits for
    /// a worker that is generating it, or generates it here when none has started.
    /// </summary>
    public bool TryPicture(string name, out PictureData? data)
    {
        data = null;
        if (!pictures.TryGetValue(name, out var lazy))
        {
            return false;
        }

        data = lazy.Value;
        return true;
    }

    public bool TryMesh(string name, out MeshData? data)
    {
        data = null;
        if (!meshes.TryGetValue(name, out var lazy))
        {
            return false;
        }

        data = lazy.Value;
        return true;
    }

    /// <summary>True once every entry has been generated (some may wait for upload).</summary>
    public bool Generated => work.IsEmpty && workers.All(static w => w.IsCompleted);

    /// <summary>Hands every finished entry to <paramref name="upload"/>, however long it takes: for a worker holding the GL context.</summary>
    public void PumpAll(Action<bool, string> upload)
    {
        while (finished.TryDequeue(out var item))
        {
            upload(item.IsMesh, item.Name);
        }
    }

    /// <summary>Hands finished entries to <paramref name="upload"/> until the frame's budget is spent.</summary>
    public void Pump(Action<bool, string> upload)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < UploadBudgetSeconds && finished.TryDequeue(out var item))
        {
            upload(item.IsMesh, item.Name);
        }
    }

    private void Work()
    {
        while (!stop.IsCancellationRequested && work.TryDequeue(out var item))
        {
            try
            {
                _ = item.IsMesh ? meshes[item.Name].Value is null : pictures[item.Name].Value is null;
            }
            catch (Exception)
            {
                // The renderer meets the same exception when it takes the entry, and logs it there.
            }

            finished.Enqueue(item);
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        Task.WaitAll(workers);
        stop.Dispose();
    }
}
