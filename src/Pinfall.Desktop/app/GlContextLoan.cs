using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Pinfall.Platform;

namespace Pinfall.Desktop.App;

/// <summary>
/// Lends the window's GL context to a worker thread for one piece of GL work while the main thread
/// keeps the window alive (its events taken, its last picture left up) without touching GL.
/// Software GL builds a shader's machine code on the thread that first draws with it, 40 to 200 ms
/// a time: drawn on a worker, none of that falls in a frame. Only the GLX window system (X11) can
/// hand a context between threads here; elsewhere there is no loan and the caller draws in frames.
/// Every loan goes to the same worker thread: software GL sets up its code generator for each
/// thread that draws (about 50 ms), which a new thread a loan paid again and again.
/// </summary>
internal sealed unsafe class GlContextLoan
{
    private readonly delegate* unmanaged<nint, nint, nint, nint, int> makeCurrent;
    private readonly nint display;
    private readonly nint drawable;
    private readonly nint readDrawable;
    private readonly nint context;
    private readonly ILog log;
    private readonly BlockingCollection<(Action Action, TaskCompletionSource Done)> loans = [];
    private Thread? worker;
    private Task? work;

    private GlContextLoan(delegate* unmanaged<nint, nint, nint, nint, int> makeCurrent, nint display, nint drawable, nint readDrawable, nint context, ILog log)
    {
        this.makeCurrent = makeCurrent;
        this.display = display;
        this.drawable = drawable;
        this.readDrawable = readDrawable;
        this.context = context;
        this.log = log;
    }

    /// <summary>The loan of the context current on this (the main) thread, or null where it cannot be lent.</summary>
    public static GlContextLoan? TryCreate(ILog log, out string reason)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var library))
        {
            reason = "no GLX library";
            return null;
        }

        if (!NativeLibrary.TryGetExport(library, "glXGetCurrentContext", out var getContext)
            || !NativeLibrary.TryGetExport(library, "glXGetCurrentDisplay", out var getDisplay)
            || !NativeLibrary.TryGetExport(library, "glXGetCurrentDrawable", out var getDrawable)
            || !NativeLibrary.TryGetExport(library, "glXGetCurrentReadDrawable", out var getReadDrawable)
            || !NativeLibrary.TryGetExport(library, "glXMakeContextCurrent", out var make))
        {
            reason = "GLX lacks the functions to move a context";
            return null;
        }

        var context = ((delegate* unmanaged<nint>)getContext)();
        var display = ((delegate* unmanaged<nint>)getDisplay)();
        var drawable = ((delegate* unmanaged<nint>)getDrawable)();
        var readDrawable = ((delegate* unmanaged<nint>)getReadDrawable)();
        if (context == 0 || display == 0 || drawable == 0)
        {
            // The window's context is not a GLX one (EGL, Wayland).
            reason = "the window's context is not GLX";
            return null;
        }

        reason = "";
        return new GlContextLoan((delegate* unmanaged<nint, nint, nint, nint, int>)make, display, drawable, readDrawable == 0 ? drawable : readDrawable, context, log);
    }

    /// <summary>True while the worker holds the context.</summary>
    public bool Busy => work is { IsCompleted: false };

    /// <summary>Waits up to <paramref name="timeout"/> for the worker to be done; true when it is.</summary>
    public bool WaitDone(TimeSpan timeout) => work == null || ((IAsyncResult)work).AsyncWaitHandle.WaitOne(timeout);

    /// <summary>Releases the context here and runs <paramref name="action"/> with it on the worker. No GL call here until <see cref="Return"/>.</summary>
    public void Lend(Action action)
    {
        if (makeCurrent(display, 0, 0, 0) == 0)
        {
            throw new InvalidOperationException("the GL context could not be released");
        }

        if (worker == null)
        {
            // In the background: a loan never keeps the process from ending.
            worker = new Thread(Serve) { IsBackground = true, Name = "GL loan" };
            worker.Start();
        }

        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        work = done.Task;
        loans.Add((action, done));
    }

    private void Serve()
    {
        foreach (var (action, done) in loans.GetConsumingEnumerable())
        {
            if (makeCurrent(display, drawable, readDrawable, context) == 0)
            {
                done.SetException(new InvalidOperationException("the worker could not take the GL context"));
                continue;
            }

            Exception? failure = null;
            try
            {
                action();
            }
            catch (Exception e)
            {
                failure = e;
            }

            // Released (which flushes what the worker queued) before the main thread hears it is done.
            _ = makeCurrent(display, 0, 0, 0);
            if (failure != null)
            {
                done.SetException(failure);
            }
            else
            {
                done.SetResult();
            }
        }
    }

    /// <summary>Waits for the worker and takes the context back; false when its work failed (logged).</summary>
    public bool Return()
    {
        var ok = true;
        try
        {
            work?.Wait();
        }
        catch (AggregateException e)
        {
            log.Error("GL work on the worker failed: " + e.InnerException);
            ok = false;
        }

        work = null;
        if (makeCurrent(display, drawable, readDrawable, context) == 0)
        {
            // Nothing can be drawn without it: better a clear end than a crash in the next draw.
            throw new InvalidOperationException("the GL context could not be taken back");
        }

        return ok;
    }
}
