/*
 * Steps three bars, two buttons and a list of plane models through the rows of stages.
 * WhenFirstRuns shows row 0; after that OnLerpButtonClick raises currentStage and starts
 * LerpToStage, which writes the bars each frame through SetBars. Only when the bars have arrived
 * does it call ChangeStage for the buttons and planes, then play the hand, particles and sound.
 * ClickOnLetsGo stands apart from this path and leaves currentStage as it is.
 */
using System.Globalization;
using System.Numerics;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;

namespace Tidewing.UI;

/// <summary>
/// A presentation in three stages: each click of the lerp button moves three bars to the next stage's
/// values and swaps the plane model shown; at the last stage the lerp button shrinks away and the
/// "let's go" button grows in its place. Clicks once the last stage is reached are ignored.
/// </summary>
public sealed class SliderLerps : Component
{
    public Slider? slider1;
    public Slider? slider2;
    public Slider? slider3;
    public Button? lerpButton;
    public Button? letsGoButton;
    public List<SceneObject> planes = [];
    public ClipPlayer? handAnim;
    public ParticleSystem? levelUpParticle;
    public AudioSource? sound;

    /// <summary>Rows are stages, columns bars 1, 2 and 3.</summary>
    public float[][] stages =
    [
        [0.3f, 0.2f, 0.4f],
        [0.6f, 0.5f, 0.6f],
        [1f, 1f, 1f],
    ];

    /// <summary>
    /// Row last asked for; it moves on at the click, before the bars get there.
    /// </summary>
    public int currentStage;
    public float lerpDuration = 0.2f;

    private static readonly Vector3 FullTurn = new(0f, 0f, 360f);

    protected override void WhenFirstRuns()
    {
        if (stages.Length > 0)
        {
            SetBars(stages[0][0], stages[0][1], stages[0][2]);
        }
    }

    public void OnLerpButtonClick()
    {
        // With three rows, clicks at stages 0 and 1 pass and a click at stage 2 stops here, which
        // keeps the row index below stages.Length.
        if (currentStage + 1 >= stages.Length)
        {
            return;
        }
        currentStage++;
        StartRoutine(LerpToStage(currentStage));
    }

    public void ClickOnLetsGo()
    {
        handAnim?.Play();
        if (letsGoButton != null)
        {
            letsGoButton.SceneObject.KillTweens();
            letsGoButton.SceneObject.TweenLocalScale(0f, lerpDuration).SetEase(Ease.Linear);
        }
    }

    private IEnumerable<Wait> LerpToStage(int stage)
    {
        // Starts from what the bars show now, not from the previous row; a missing bar counts as
        // 0.
        var start = new Vector3(slider1?.Value ?? 0f, slider2?.Value ?? 0f, slider3?.Value ?? 0f);
        float[] row = stages[stage];
        var target = new Vector3(row[0], row[1], row[2]);
        float t = 0f;
        yield return Wait.NextFrame;
        // A duration of 0 or less skips the loop and its division, and the bars jump straight to
        // the target.
        while (t < lerpDuration)
        {
            t += Time.DeltaTime;
            // The share is capped at 1 because the last frame can overshoot: from 0.3 to 0.6 in
            // 0.2 s, t = 0.1 gives 0.45 and t = 0.25 gives 0.6.
            Vector3 now = start + (target - start) * MathF.Min(1f, t / lerpDuration);
            SetBars(now.X, now.Y, now.Z);
            yield return Wait.NextFrame;
        }
        SetBars(target.X, target.Y, target.Z);
        ChangeStage(stage);
        handAnim?.Play();
        levelUpParticle?.Play();
        sound?.Play();
    }

    private void ChangeStage(int stage)
    {
        Log.Info("Stage " + stage.ToString(CultureInfo.InvariantCulture));
        if (lerpButton != null)
        {
            SceneObject button = lerpButton.SceneObject;
            if (stage == stages.Length - 1)
            {
                // A pulse left from the stage before would otherwise scale the button back towards
                // 1 while it shrinks.
                button.KillTweens();
                SceneObject? letsGo = letsGoButton?.SceneObject;
                button.TweenLocalScale(0f, lerpDuration).SetEase(Ease.Linear)
                    .OnComplete(() => letsGo?.TweenLocalScale(1f, lerpDuration).SetEase(Ease.OutBack));
            }
            else
            {
                float back = lerpDuration;
                button.TweenLocalScale(0.9f, lerpDuration).SetEase(Ease.Linear)
                    .OnComplete(() => button.TweenLocalScale(1f, back).SetEase(Ease.OutBack));
            }
        }
        // The swap needs planes[stage - 1] and planes[stage]; with fewer planes than stages, the
        // later stages change only the bars and the button.
        if (stage < 1 || stage >= planes.Count)
        {
            return;
        }
        SceneObject previous = planes[stage - 1];
        SceneObject next = planes[stage];
        previous.TweenLocalRotation(FullTurn, lerpDuration, RotateMode.FullAngle).SetEase(Ease.Linear);
        float grow = lerpDuration;
        previous.TweenLocalScale(0f, lerpDuration).SetEase(Ease.Linear).OnComplete(() =>
        {
            next.TweenLocalScale(1f, grow).SetEase(Ease.OutBack);
            next.TweenLocalRotation(FullTurn, 0.75f, RotateMode.FullAngle).SetEase(Ease.OutBack);
        });
    }

    private void SetBars(float a, float b, float c)
    {
        if (slider1 != null)
        {
            slider1.Value = a;
        }
        if (slider2 != null)
        {
            slider2.Value = b;
        }
        if (slider3 != null)
        {
            slider3.Value = c;
        }
    }
}
