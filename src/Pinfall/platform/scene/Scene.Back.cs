namespace Pinfall.Platform;

/// <summary>The "back" request (Esc on the desktop, the back key on a phone).</summary>
public sealed partial class Scene
{
    /// <summary>
    /// Raised by <see cref="RequestBack"/>. A handler that consumes the request (closes a popup,
    /// leaves a screen) sets <see cref="BackRequest.Handled"/>; handlers added later run first.
    /// </summary>
    public event Action<BackRequest>? BackRequested;

    /// <summary>
    /// Offers "back" to the game; when no handler takes it, the application quits. Hosts post it
    /// through <see cref="MainThread"/> so it runs at the start of a frame like other host input.
    /// </summary>
    /// <returns>True when a handler took the request.</returns>
    public bool RequestBack()
    {
        var request = new BackRequest();
        if (BackRequested is { } handlers)
        {
            var list = handlers.GetInvocationList();
            for (var i = list.Length - 1; i >= 0 && !request.Handled; i--)
            {
                try
                {
                    ((Action<BackRequest>)list[i])(request);
                }
                catch (Exception e)
                {
                    ReportFault(null, "back request", e);
                }
            }
        }

        if (!request.Handled)
        {
            Quit();
        }

        return request.Handled;
    }
}

/// <summary>One "back" request; set <see cref="Handled"/> to keep the application running.</summary>
public sealed class BackRequest
{
    public bool Handled { get; set; }
}
