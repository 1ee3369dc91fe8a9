/*
 * Connects the face sliders to the preview avatar and gives each feature a default and a back
 * button. A slider's change handler writes its value to the avatar and records itself as the
 * feature's last step. The Tuner arrays pair each step with the way to undo it: a slider returns
 * to its rest value, and the Btn step picks the default shape. Default undoes every tuner of the
 * feature, while back undoes the one whose step was recorded last. SetupSliders uses the same
 * arrays to load a knight's values.
 */
namespace Orvanta.Client.UI;

// Fine-tuning of the face. A slider reports its changes whoever makes them, so setting one also moves the preview.
public sealed partial class CreateCharacterUI
{
    [Authored] private Slider sliderEyeBrowParamU = null!;
    [Authored] private Slider sliderEyeBrowParamV = null!;
    [Authored] private Slider sliderEyeBrowParamRotation = null!;
    [Authored] private Slider sliderEyeParamU = null!;
    [Authored] private Slider sliderEyeParamV = null!;
    [Authored] private Slider sliderEyeParamScale = null!;
    [Authored] private Slider sliderMouthParamV = null!;
    [Authored] private Slider sliderMouthParamScale = null!;
    /// <summary>
    /// The default buttons are also passed to the click handlers by code, which marks them as if
    /// the player had pressed them.
    /// </summary>
    [Authored] private CreateCharacterBtn defaultEyeBrowBtn = null!;
    [Authored] private CreateCharacterBtn defaultEyeBtn = null!;
    [Authored] private CreateCharacterBtn defaultMouthBtn = null!;

    // The control of each feature that was used last, which its back button undoes.
    private CurrentEyeBrowStep currentEyeBrowStep;
    private CurrentEyeStep currentEyeStep;
    private CurrentMouthStep currentMouthStep;

    /// <summary>
    /// None must stay first, because Reset returns the enum's default value to mean that nothing is
    /// left to undo.
    /// </summary>
    private enum CurrentEyeBrowStep
    {
        None,
        Btn,
        U,
        V,
        Rotation,
    }

    private enum CurrentEyeStep
    {
        None,
        Btn,
        U,
        V,
        Scale,
    }

    private enum CurrentMouthStep
    {
        None,
        Btn,
        V,
        Scale,
    }

    /// <summary>The sliders and the default button of the eyebrows, with the steps that they record.</summary>
    private Tuner<CurrentEyeBrowStep>[] EyeBrowTuners =>
    [
        new(CurrentEyeBrowStep.U, sliderEyeBrowParamU, 0, knight => knight.EyeBrowUV.X),
        new(CurrentEyeBrowStep.V, sliderEyeBrowParamV, 0, knight => knight.EyeBrowUV.Y),
        new(CurrentEyeBrowStep.Rotation, sliderEyeBrowParamRotation, 0, knight => knight.EyeBrowRotation),
        new(CurrentEyeBrowStep.Btn, null, 0, null, () => OnClickEyeBrowBtn(defaultEyeBrowBtn)),
    ];

    /// <summary>
    /// Positions rest at 0, but a scale rests at 1, since 0 would shrink the eye to nothing.
    /// </summary>
    private Tuner<CurrentEyeStep>[] EyeTuners =>
    [
        new(CurrentEyeStep.U, sliderEyeParamU, 0, knight => knight.EyeUV.X),
        new(CurrentEyeStep.V, sliderEyeParamV, 0, knight => knight.EyeUV.Y),
        new(CurrentEyeStep.Scale, sliderEyeParamScale, 1, knight => knight.EyeScale),
        new(CurrentEyeStep.Btn, null, 0, null, () => OnClickEyeBtn(defaultEyeBtn)),
    ];

    /// <summary>
    /// The mouth has no U slider, so its sideways position cannot be tuned here.
    /// </summary>
    private Tuner<CurrentMouthStep>[] MouthTuners =>
    [
        new(CurrentMouthStep.V, sliderMouthParamV, 0, knight => knight.MouthUV.Y),
        new(CurrentMouthStep.Scale, sliderMouthParamScale, 1, knight => knight.MouthScale),
        new(CurrentMouthStep.Btn, null, 0, null, () => OnClickMouthBtn(defaultMouthBtn)),
    ];

    /// <summary>Undoes every tuning of one feature, and picks its default shape.</summary>
    private static TStep Reset<TStep>(Tuner<TStep>[] tuners)
        where TStep : struct, Enum
    {
        // Moving a slider or picking the default shape records a step of its own. The caller
        // stores the returned None after all of that, so it has the last word.
        Array.ForEach(tuners, tuner => tuner.Undo());
        return default;
    }

    /// <summary>Undoes the control of one feature that was used last.</summary>
    private static void Undo<TStep>(Tuner<TStep>[] tuners, TStep last)
        where TStep : struct, Enum =>
        Array.Find(tuners, tuner => tuner.Step.Equals(last))?.Undo();

    private void SetupSliders(KnightData knight)
    {
        // The three arrays have different step types and cannot be joined directly, so each is
        // reduced to its slider and reader first.
        foreach (var (slider, read) in EyeBrowTuners.Select(tuner => (tuner.Slider, tuner.Read))
            .Concat(EyeTuners.Select(tuner => (tuner.Slider, tuner.Read)))
            .Concat(MouthTuners.Select(tuner => (tuner.Slider, tuner.Read))))
        {
            // Skips the default buttons, which have neither a slider nor a value to read.
            if (slider is not null && read is not null)
            {
                slider.Value = read(knight);
            }
        }
    }

    private void OnChangeEyeBrowU(float value)
    {
        // Both axes are set together, so the other one is taken from the knight: at (0.2, 0.1), a
        // new U of 0.5 gives (0.5, 0.1).
        currentAvatar.SetupEyeBrowUV(Knight.EyeBrowUV with { X = value });
        currentEyeBrowStep = CurrentEyeBrowStep.U;
    }

    private void OnChangeEyeBrowV(float value)
    {
        currentAvatar.SetupEyeBrowUV(Knight.EyeBrowUV with { Y = value });
        currentEyeBrowStep = CurrentEyeBrowStep.V;
    }

    private void OnChangeEyeBrowRotation(float value)
    {
        currentAvatar.SetupEyeBrowRotation(value);
        currentEyeBrowStep = CurrentEyeBrowStep.Rotation;
    }

    private void OnChangeEyeU(float value)
    {
        currentAvatar.SetupEyeUV(Knight.EyeUV with { X = value });
        currentEyeStep = CurrentEyeStep.U;
    }

    private void OnChangeEyeV(float value)
    {
        // Keeps the U that the other slider set.
        currentAvatar.SetupEyeUV(Knight.EyeUV with { Y = value });
        currentEyeStep = CurrentEyeStep.V;
    }

    private void OnChangeEyeScale(float value)
    {
        currentAvatar.SetupEyeScale(value);
        currentEyeStep = CurrentEyeStep.Scale;
    }

    private void OnChangeMouthV(float value)
    {
        // X passes through unchanged from the knight's own data.
        currentAvatar.SetupMouthUV(Knight.MouthUV with { Y = value });
        currentMouthStep = CurrentMouthStep.V;
    }

    private void OnChangeMouthScale(float value)
    {
        currentAvatar.SetupMouthScale(value);
        currentMouthStep = CurrentMouthStep.Scale;
    }

    private void OnClickEyeBrowDefault() => currentEyeBrowStep = Reset(EyeBrowTuners);

    /// <summary>
    /// While the step is None no tuner matches, and the press does nothing.
    /// </summary>
    private void OnClickEyeBrowBack() => Undo(EyeBrowTuners, currentEyeBrowStep);

    /// <summary>
    /// The assignment comes after Reset has moved the sliders, and so overwrites the steps that
    /// their handlers recorded.
    /// </summary>
    private void OnClickEyeDefault() => currentEyeStep = Reset(EyeTuners);

    private void OnClickEyeBack() => Undo(EyeTuners, currentEyeStep);

    private void OnClickMouthDefault() => currentMouthStep = Reset(MouthTuners);

    /// <summary>
    /// Only one step is remembered, so pressing back again repeats the same undo and does not reach
    /// an earlier change.
    /// </summary>
    private void OnClickMouthBack() => Undo(MouthTuners, currentMouthStep);

    /// <summary>
    /// A control of one feature: a slider with the value at which it leaves the face as it is and the part of the
    /// knight that it shows, or the default button, which picks the feature's first shape.
    /// </summary>
    private sealed record Tuner<TStep>(
        TStep Step, Slider? Slider, float Rest, Func<KnightData, float>? Read, Action? PickDefault = null)
        where TStep : struct, Enum
    {
        public void Undo()
        {
            // The entries hold either a slider or a PickDefault action, so just one of the two
            // parts below acts for each.
            if (Slider is not null)
            {
                // The avatar is not touched here; the slider's own change handler carries the rest
                // value to it.
                Slider.Value = Rest;
            }

            PickDefault?.Invoke();
        }
    }
}
