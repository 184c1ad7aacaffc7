/*
 * Runs the prize pick from the tap on a card to the closing fades. OnAnyCard serves a tap on any
 * card: it records where the cards stand, closes the tap targets and schedules the whole reveal as
 * delayed steps. OnLeftCard, OnMiddleCard or OnRightCard adds what depends on the card and reads
 * those positions, so OnAnyCard has to come first. Three seconds after the tap the full-screen
 * area opens, and a tap there leads to Confirm, which starts the closing and raises onConfirmQuit.
 */
namespace Velorin.Game.Events;

// From the tap on a card to the removal of the pick.
public sealed partial class K7_RandomPrizeAfterEventPlayController
{
    /// <summary>
    /// In alpha per second, so the lights take 1 / 5 = 0.2 seconds to come up.
    /// </summary>
    private const float LightRise = 5;
    private const float GrowSeconds = 0.25f;
    private const float Grown = 1.3f;

    // The burst stands a little below the finger, where the card's art has its centre.
    private static readonly Vector3 BurstShift = new(2, -10, 0);

    /// <summary>
    /// Set by Swap when a side card was tapped; after a tap on the middle card the prize already
    /// stands in the centre.
    /// </summary>
    private bool _glidesBack;

    private void OnAnyCard()
    {
        actionOnAnyPrizeButtonClick?.Invoke();
        foreach (var animator in Animators)
        {
            animator.SetTrigger(AfterClick);
        }

        (leftPos, midPos, rightPos) = (leftClickScript.Node.LocalPosition, middleClickScript.Node.LocalPosition, rightClickScript.Node.LocalPosition);
        Run(FadeRings());

        // The first tap is the only one.
        foreach (var target in TapTargets)
        {
            target.collider.Enabled = false;
            // Removing handlers does not shorten a call under way, as delegates are immutable, so
            // the tapped card's own handler can still run after this one.
            target.onClick -= OnAnyCard;
            target.onClick -= OnLeftCard;
            target.onClick -= OnMiddleCard;
            target.onClick -= OnRightCard;
        }

        selectedPrize.Enabled = discardedPrizeA.Enabled = discardedPrizeB.Enabled = true;
        Run(Fade([selectedEpicLight, selectNormalLight], 0, 1, LightRise));
        // The flash covers the change: it starts at 1.0, is fully white from about 1.5 to 2.0 and
        // gone by about 2.2. The discarded cards begin to fade at 1.7 and the prize is shown at
        // 1.8, both under the white, and the glide at 2.25 starts once the view is clear.
        After(Wait.Seconds(1.0), () => Run(Flash()));
        After(Wait.Seconds(1.7), () => Run(FadeDiscarded()));
        After(Wait.Seconds(1.8), ShowPrize);
        After(Wait.Seconds(2.25), () =>
        {
            // Asked only when the time comes, because Swap sets the flag after this step has been
            // scheduled.
            if (_glidesBack)
            {
                Run(GlideToCentre());
            }
        });
        After(Wait.Seconds(3.0), () =>
        {
            fullScreenConfirmArea.collider.Enabled = true;
            fullScreenConfirmArea.onClick += Confirm;
        });
    }

    private void OnLeftCard() => Swap(leftHolder, leftPos);

    private void OnMiddleCard() => Burst(midPos);

    private void OnRightCard() => Swap(rightHolder, rightPos);

    /// <summary>Puts the won prize where the player tapped.</summary>
    private void Swap(Node side, Vector3 tapped)
    {
        // After a tap on the left card, midHolder with the won prize goes to leftPos and
        // leftHolder takes midPos; the right card stays where it is.
        midHolder.LocalPosition = tapped;
        side.LocalPosition = midPos;
        _glidesBack = true;
        Burst(tapped);
    }

    private void Burst(Vector3 tapped)
    {
        if (isEpic && prizeClickEffectPrefab is not null)
        {
            prizeClickEffectPrefab.Instantiate(Node).LocalPosition = tapped + BurstShift;
        }
    }

    private Steps FadeRings()
    {
        for (float alpha = 1; alpha > 0; alpha -= fadeOutSpeed * Clock.Delta)
        {
            foreach (var ring in ringEffectsToFadeOut)
            {
                ring.Alpha = alpha;
            }

            yield return Wait.NextFrame;
        }

        foreach (var ring in ringEffectsToFadeOut)
        {
            // The loop ends without writing 0, so switching the rings off removes the faint rest.
            ring.Enabled = false;
        }
    }

    private Steps Flash()
    {
        yield return Wait.For(Fade([whiteOverSpriteRenderer], 0, 1, 2));
        yield return Wait.Seconds(0.5);
        yield return Wait.For(Fade([whiteOverSpriteRenderer], 1, 0, 5));
        whiteOverSpriteRenderer.Color = Color.White with { A = 0 };
    }

    private Steps FadeDiscarded()
    {
        // A fade time of 0 skips the loop and its division, and the cards vanish at once.
        for (float elapsed = 0; elapsed < discardedPrizeFadeOutTime; elapsed += Clock.Delta)
        {
            discardedPrizeA.Color = discardedPrizeB.Color = Color.Lerp(Color.White, Color.Clear, elapsed / discardedPrizeFadeOutTime);
            yield return Wait.NextFrame;
        }

        discardedPrizeA.Color = discardedPrizeB.Color = Color.Clear;
    }

    private void ShowPrize()
    {
        actionOnPrizeShow?.Invoke();
        if (isEpic && prizeShowParticle is not null)
        {
            prizeShowParticle.Instantiate(selectedPrize.Node);
        }

        var prize = selectedPrize.Node;
        var start = prize.LocalScale;
        Run(Grow());

        Steps Grow()
        {
            for (float elapsed = 0; ; elapsed += Clock.Delta)
            {
                // The power makes the growth quick at first: after 0.025 of the 0.25 seconds, 0.1
                // to the power of 0.3 is about 0.5, so the scale is already about 1.15 times the
                // start.
                float blend = MathF.Min(1, MathF.Pow(elapsed / GrowSeconds, 0.3f));
                prize.LocalScale = Vector3.Lerp(start, start * Grown, blend);
                if (blend >= 1)
                {
                    yield break;
                }

                yield return Wait.NextFrame;
            }
        }
    }

    private Steps GlideToCentre()
    {
        var from = midHolder.LocalPosition;
        for (float elapsed = 0; elapsed < totalMoveTime; elapsed += Clock.Delta)
        {
            // Clamped so that a curve that overshoots cannot carry the prize past the centre.
            midHolder.LocalPosition = Vector3.Lerp(from, midPos, MathX.Clamp01(moveClickedToCenterCurve.Evaluate(elapsed / totalMoveTime)));
            yield return Wait.NextFrame;
        }

        midHolder.LocalPosition = midPos;
    }

    private void Confirm()
    {
        // A second tap during the closing would raise every event again.
        if (_confirmed)
        {
            return;
        }

        // Set before onConfirmQuit is raised, so that a handler that leads back here finds the
        // closing already begun.
        _confirmed = true;
        fullScreenConfirmArea.onClick -= Confirm;
        fullScreenConfirmArea.collider.Enabled = false;
        foreach (var animator in Animators)
        {
            animator.SetTrigger(AfterConfirm);
        }

        // The template's closing clip reports the end a second later, and removes the overlay.
        Run(FadeWonPrize());
        Run(FadeLightsAway());
        // Marks the start of the closing, not its end: the fades above have only been started.
        onConfirmQuit?.Invoke();
    }

    private Steps FadeWonPrize()
    {
        var from = selectedPrize.Color;
        // Progress grows by 2 a second, so the fade lasts half a second. The power puts most of it
        // early: at 0.1 the blend is already about 0.4.
        for (float t = 0; t < 1; t += 2 * Clock.Delta)
        {
            selectedPrize.Color = Color.Lerp(from, Color.Clear, MathF.Pow(t, 0.4f));
            yield return Wait.NextFrame;
        }

        selectedPrize.Color = Color.Clear;
    }

    private Steps FadeLightsAway()
    {
        // Starts from 1, the alpha at which the rise in OnAnyCard ended, so the lights do not
        // jump.
        yield return Wait.For(Fade([selectedEpicLight, selectNormalLight], 1, 0, 2));
        selectedEpicLight.Enabled = selectNormalLight.Enabled = false;
    }

    /// <summary>Moves the alpha of renderers from one value to another at a steady rate a second, ending exactly on it.</summary>
    private static Steps Fade(Renderer[] renderers, float from, float to, float rate)
    {
        // Dividing by the distance keeps the rate in alpha per second: from 0 to 1 at rate 5,
        // frames of 0.02 seconds give steps of 0.1 and a fade of about 0.2 seconds. Equal ends
        // give an infinite or NaN step, which ends the loop after one frame.
        for (float progress = 0; progress < 1; progress += rate * Clock.Delta / MathF.Abs(to - from))
        {
            Set(float.Lerp(from, to, progress));
            yield return Wait.NextFrame;
        }

        Set(to);

        void Set(float alpha)
        {
            foreach (var renderer in renderers)
            {
                renderer.Alpha = alpha;
            }
        }
    }
}
