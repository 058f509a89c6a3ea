namespace Pinfall.Platform;

/// <summary>What a key or a gamepad button asks of the game, whatever the device.</summary>
public enum ControlCommand
{
    /// <summary>Leave the current screen (Esc, the gamepad's B or Back).</summary>
    Back,

    /// <summary>Focus the next button (Tab, the right shoulder).</summary>
    Next,

    /// <summary>Focus the previous button (Shift+Tab, the left shoulder).</summary>
    Previous,

    Up,
    Down,
    Left,
    Right,

    /// <summary>Press the focused button (Enter, Space, the gamepad's A).</summary>
    Press,

    /// <summary>Show or hide the list of keys (F1).</summary>
    Help,

    /// <summary>Sound off or on (M).</summary>
    Mute,
}

/// <summary>A part of the game that takes control commands (the focus, the keyboard aim, a panel).</summary>
public interface IControlHandler
{
    /// <summary>Asked first by the highest priority; true takes the command from the handlers after it.</summary>
    int ControlPriority { get; }

    bool OnControl(ControlCommand command);
}

/// <summary>
/// The keyboard and gamepad as the game sees them: commands queued by the window (or a test) and
/// delivered in the frame right after the pointer's events, in the order they came; and what is
/// held down now, for the aim. <see cref="ControlCommand.Back"/> goes to
/// <see cref="Scene.RequestBack"/>; every other command goes to the registered handlers, highest
/// priority first, until one takes it. Reached as <c>scene.Controls</c>.
/// </summary>
public sealed class ControlInput
{
    private readonly Scene scene;
    private readonly List<IControlHandler> handlers = [];
    private List<ControlCommand> queue = [];
    private List<ControlCommand> processing = [];
    private readonly List<IControlHandler> asking = [];

    internal ControlInput(Scene scene)
    {
        this.scene = scene;
    }

    /// <summary>Held sideways steer, -1 (toward the screen's left) to 1; the window sets it every frame.</summary>
    public float AimAxis { get; set; }

    /// <summary>Whether a roll key (Space, Up, the gamepad's A) is held; the window sets it every frame.</summary>
    public bool RollHeld { get; set; }

    /// <summary>The last frame that delivered a command (-1 before any).</summary>
    public long LastCommandFrame { get; private set; } = -1;

    /// <summary>Queues a command for the next frame.</summary>
    public void Issue(ControlCommand command) => queue.Add(command);

    public void Register(IControlHandler handler)
    {
        if (handlers.Contains(handler))
        {
            return;
        }

        // Highest priority first; equal priorities keep the order they came in.
        var at = 0;
        while (at < handlers.Count && handlers[at].ControlPriority >= handler.ControlPriority)
        {
            at++;
        }

        handlers.Insert(at, handler);
    }

    public void Unregister(IControlHandler handler) => handlers.Remove(handler);

    /// <summary>Step 5 of the frame, after the pointer. Commands queued by handlers wait for the next frame.</summary>
    internal void Dispatch()
    {
        (queue, processing) = (processing, queue);
        for (var i = 0; i < processing.Count; i++)
        {
            LastCommandFrame = scene.FrameCount;
            var command = processing[i];
            if (command == ControlCommand.Back)
            {
                scene.RequestBack();
                continue;
            }

            Deliver(command);
        }

        processing.Clear();
    }

    private void Deliver(ControlCommand command)
    {
        // A handler may open or close a panel (and so register or unregister) while handling.
        asking.Clear();
        asking.AddRange(handlers);
        foreach (var handler in asking)
        {
            try
            {
                if (handler.OnControl(command))
                {
                    return;
                }
            }
            catch (Exception e)
            {
                scene.ReportFault(handler as Component, "control " + command.ToString().ToLowerInvariant(), e);
            }
        }
    }
}
