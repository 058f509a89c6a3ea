namespace Pinfall.Platform;

/// <summary>The "back" request (Esc or the gamepad's B on the desktop, the back key on a phone).</summary>
public sealed partial class Scene
{
    private readonly List<UiButton> backCandidates = [];

    /// <summary>
    /// Raised by <see cref="RequestBack"/> when no back button can take it. A handler that
    /// consumes the request (asks to quit from the menu) sets <see cref="BackRequest.Handled"/>;
    /// handlers added later run first.
    /// </summary>
    public event Action<BackRequest>? BackRequested;

    /// <summary>
    /// Offers "back" to the game: the topmost back or close button that a player could press now
    /// (see <see cref="UiBackButton"/>) is clicked, through its own handler, as a tap would; else
    /// the <see cref="BackRequested"/> handlers are asked; else nothing happens (back never quits
    /// by surprise). Runs in the frame with the other key commands.
    /// </summary>
    /// <returns>True when a button or a handler took the request.</returns>
    public bool RequestBack()
    {
        if (TopBackButton() is { } button)
        {
            Log.Info("back: " + button.Object.Name);
            try
            {
                button.Click();
            }
            catch (Exception e)
            {
                ReportFault(button, "back click", e);
            }

            return true;
        }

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
            Log.Info("back: nothing to leave here");
        }

        return request.Handled;
    }

    private UiButton? TopBackButton()
    {
        UiReach.Buttons(this.Ui, backCandidates);
        for (var i = backCandidates.Count - 1; i >= 0; i--)
        {
            if (UiBackButton.IsBack(backCandidates[i]))
            {
                return backCandidates[i];
            }
        }

        return null;
    }
}

/// <summary>One "back" request; set <see cref="Handled"/> when it was acted on.</summary>
public sealed class BackRequest
{
    public bool Handled { get; set; }
}
