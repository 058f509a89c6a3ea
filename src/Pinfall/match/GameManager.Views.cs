using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Match;

/// <summary>Small helpers for the controller's scene references, any of which a scene may leave out.</summary>
public sealed partial class GameManager
{
    private static void Show(SceneObject? view, bool shown) => view?.SetActive(shown);

    private static void Show(Component? view, bool shown) => view?.Object.SetActive(shown);

    private static void SetText(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }

    /// <summary>Plays a named state on the object's animation player; an object without one just keeps its look.</summary>
    private static void PlayState(SceneObject? target, string state) => target?.GetComponent<Animator>()?.Play(state);

    private static void PlayState(Component? target, string state) => PlayState(target?.Object, state);

    private static void SetAnchoredPosition(Component? target, Vector2 position)
    {
        var rect = target?.Object.GetComponent<UiRect>();
        if (rect != null)
        {
            rect.AnchoredPosition = position;
        }
    }

    private void HideResults()
    {
        Show(GameResultTxt, false);
        foreach (var picture in GameResultImgArr)
        {
            Show(picture, false);
        }
    }

    private void ClearStageTexts()
    {
        SetText(ScoreStage0Txt, "");
        SetText(ScoreStage1Txt, "");
    }

    private static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
