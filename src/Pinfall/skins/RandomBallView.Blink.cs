namespace Pinfall.Skins;

/// <summary>
/// The wait after the video: the question mark blinks every 0.3 s while a counter runs down, and the
/// draw comes 0.1 s after the step that finds it at 1. The counter starts at 6 and each completion
/// runs one step at once and sets it to 9, so the draw comes 2.8 s after the video.
/// </summary>
public sealed partial class RandomBallView
{
    /// <summary>Seconds between two blink steps, and from the last one to the draw.</summary>
    public const float BlinkStep = 0.3f;
    public const float LastStepToDraw = 0.1f;

    /// <summary>The counter a completion leaves for the scheduled steps.</summary>
    public const int BlinkCounterAfterCompletion = 9;

    private int questionImgBlinkCounter = 6;

    /// <summary>The video was watched to its end (also late, after the popup hid itself): blink, then draw.</summary>
    public void ShowForRandomResultAfterBlink()
    {
        CancelInvoke(nameof(HideView));
        GoStorageBtn?.Object.SetActive(false);
        CancelBtn?.Object.SetActive(false);
        AdBtn?.Object.SetActive(false);
        Object.SetActive(true);
        QuestionImg?.Object.SetActive(true);
        LoadingIndicator?.SetActive(true);
        RandomBallTxt?.Text = "";
        ChangeQuestionImg();
        questionImgBlinkCounter = BlinkCounterAfterCompletion;
    }

    /// <summary>One blink step: the question mark shows on odd counts and hides on even or negative ones.</summary>
    public void ChangeQuestionImg()
    {
        var before = questionImgBlinkCounter;
        questionImgBlinkCounter--;
        if (before == 1)
        {
            Invoke(nameof(ShowForRandomResult), LastStepToDraw);
            return;
        }

        QuestionImg?.Object.SetActive(questionImgBlinkCounter % 2 == 1);
        Invoke(nameof(ChangeQuestionImg), BlinkStep);
    }
}
