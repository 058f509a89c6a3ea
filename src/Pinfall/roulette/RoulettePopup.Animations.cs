using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Roulette;

/// <summary>
/// The idle animations while the popup is open: the spin button's beat and light, the stars and the
/// back light. Each starts from the pose the scene gave its object, so a popup closed mid-beat opens
/// again without a drift.
/// </summary>
public sealed partial class RoulettePopup
{
    private readonly List<(SceneObject Target, Vector3 Position, Vector3 Scale, Quaternion Rotation)> restPoses = [];

    private void RememberRestPoses()
    {
        restPoses.Clear();
        Remember(m_spinButton?.Object);
        Remember(m_btnFlashlight?.Object);
        Remember(m_backRotateLight);
        foreach (var group in m_starGroups)
        {
            foreach (var star in group.Children)
            {
                Remember(star);
            }
        }
    }

    private void Remember(SceneObject? target)
    {
        if (target != null)
        {
            restPoses.Add((target, target.LocalPosition, target.LocalScale, target.LocalRotation));
        }
    }

    private void RestorePoses()
    {
        foreach (var (target, position, scale, rotation) in restPoses)
        {
            target.LocalPosition = position;
            target.LocalScale = scale;
            target.LocalRotation = rotation;
        }
    }

    /// <summary>The spin button's looping punch and the light that sweeps across it every few seconds.</summary>
    private void SetButtonAnimations(bool on)
    {
        if (!on)
        {
            KillAll(m_tweenList);
            return;
        }

        m_tweenList.Clear();
        RestorePoses();
        var tweens = Scene.Tweens;
        if (m_spinButton is { } button)
        {
            MarkAmbient(button.Object);
            m_tweenList.Add(tweens.PunchScale(button.Object, m_spinBtnPunchScale, m_spinBtnPunchDuration, 1, 1f).SetLoops(-1, LoopType.Restart));
            if (m_btnFlashlight is { } light)
            {
                var buttonWidth = button.Object.Require<UiRect>().Size.X;
                var move = tweens.MoveLocalX(light.Object, buttonWidth + light.Size.X, m_lightDuration);
                if (m_lightCurve != null)
                {
                    move.SetEase(m_lightCurve);
                }

                MarkAmbient(light.Object);
                var sweep = tweens.Sequence(light.Object).Append(move).AppendInterval(m_lightDelayRestart).SetLoops(-1, LoopType.Restart);
                m_tweenList.Add(sweep);
            }
        }
    }

    /// <summary>Every star beats at its own pace, back and forth; the light behind the wheel turns slowly.</summary>
    private void SetStarAndBackgroundAnimations(bool on)
    {
        if (!on)
        {
            KillAll(m_starTweenList);
            return;
        }

        var tweens = Scene.Tweens;
        foreach (var group in m_starGroups)
        {
            foreach (var star in group.Children)
            {
                // Only the look depends on these paces, so they come from the cosmetic draws.
                var seconds = Scene.CosmeticRandom.Range(m_starLoopMinSec, m_starLoopMaxSec);
                MarkAmbient(star);
                m_starTweenList.Add(tweens.PunchScale(star, m_starPunchScale, seconds, 1, 1f).SetLoops(-1, LoopType.Yoyo));
            }
        }

        if (m_backRotateLight is { } backLight)
        {
            MarkAmbient(backLight);
            var turn = tweens.RotateLocalZ(backLight, -360f, m_lightLoopSec).SetLoops(-1, LoopType.Restart);
            if (m_lightEaseCurve != null)
            {
                turn.SetEase(m_lightEaseCurve);
            }

            m_starTweenList.Add(turn);
        }
    }

    /// <summary>The endless beats and turns are decoration: see <see cref="UiRect.Ambient"/>.</summary>
    private static void MarkAmbient(SceneObject obj)
    {
        if (obj.GetComponent<UiRect>() is { } rect)
        {
            rect.Ambient = true;
        }
    }

    private static void KillAll(List<Tween> tweens)
    {
        foreach (var tween in tweens)
        {
            tween.Pause();
            tween.Kill();
        }

        tweens.Clear();
    }
}
