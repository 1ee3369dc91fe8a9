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
    [Authored] private CreateCharacterBtn defaultEyeBrowBtn = null!;
    [Authored] private CreateCharacterBtn defaultEyeBtn = null!;
    [Authored] private CreateCharacterBtn defaultMouthBtn = null!;

    // The control of each feature that was used last, which its back button undoes.
    private CurrentEyeBrowStep currentEyeBrowStep;
    private CurrentEyeStep currentEyeStep;
    private CurrentMouthStep currentMouthStep;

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

    private void SetupSliders(KnightData knight)
    {
        sliderEyeBrowParamU.Value = knight.EyeBrowUV.X;
        sliderEyeBrowParamV.Value = knight.EyeBrowUV.Y;
        sliderEyeBrowParamRotation.Value = knight.EyeBrowRotation;
        sliderEyeParamU.Value = knight.EyeUV.X;
        sliderEyeParamV.Value = knight.EyeUV.Y;
        sliderEyeParamScale.Value = knight.EyeScale;
        sliderMouthParamV.Value = knight.MouthUV.Y;
        sliderMouthParamScale.Value = knight.MouthScale;
    }

    private void OnChangeEyeBrowU(float value)
    {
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
        currentAvatar.SetupMouthUV(Knight.MouthUV with { Y = value });
        currentMouthStep = CurrentMouthStep.V;
    }

    private void OnChangeMouthScale(float value)
    {
        currentAvatar.SetupMouthScale(value);
        currentMouthStep = CurrentMouthStep.Scale;
    }

    private void OnClickEyeBrowDefault()
    {
        sliderEyeBrowParamU.Value = 0;
        sliderEyeBrowParamV.Value = 0;
        sliderEyeBrowParamRotation.Value = 0;
        OnClickEyeBrowBtn(defaultEyeBrowBtn);
        currentEyeBrowStep = CurrentEyeBrowStep.None;
    }

    private void OnClickEyeBrowBack()
    {
        switch (currentEyeBrowStep)
        {
            case CurrentEyeBrowStep.Btn:
                OnClickEyeBrowBtn(defaultEyeBrowBtn);
                break;
            case CurrentEyeBrowStep.U:
                sliderEyeBrowParamU.Value = 0;
                break;
            case CurrentEyeBrowStep.V:
                sliderEyeBrowParamV.Value = 0;
                break;
            case CurrentEyeBrowStep.Rotation:
                sliderEyeBrowParamRotation.Value = 0;
                break;
        }
    }

    private void OnClickEyeDefault()
    {
        sliderEyeParamU.Value = 0;
        sliderEyeParamV.Value = 0;
        sliderEyeParamScale.Value = 1;
        OnClickEyeBtn(defaultEyeBtn);
        currentEyeStep = CurrentEyeStep.None;
    }

    private void OnClickEyeBack()
    {
        switch (currentEyeStep)
        {
            case CurrentEyeStep.Btn:
                OnClickEyeBtn(defaultEyeBtn);
                break;
            case CurrentEyeStep.U:
                sliderEyeParamU.Value = 0;
                break;
            case CurrentEyeStep.V:
                sliderEyeParamV.Value = 0;
                break;
            case CurrentEyeStep.Scale:
                sliderEyeParamScale.Value = 1;
                break;
        }
    }

    private void OnClickMouthDefault()
    {
        sliderMouthParamV.Value = 0;
        sliderMouthParamScale.Value = 1;
        OnClickMouthBtn(defaultMouthBtn);
        currentMouthStep = CurrentMouthStep.None;
    }

    private void OnClickMouthBack()
    {
        switch (currentMouthStep)
        {
            case CurrentMouthStep.Btn:
                OnClickMouthBtn(defaultMouthBtn);
                break;
            case CurrentMouthStep.V:
                sliderMouthParamV.Value = 0;
                break;
            case CurrentMouthStep.Scale:
                sliderMouthParamScale.Value = 1;
                break;
        }
    }
}
