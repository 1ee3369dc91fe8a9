namespace Orvanta.Client.Avatar;

// Each setter writes the record and then renews only what the value changes. Those that take an int for a skin, a
// hair style or an eye take its place within the gender's range.
public sealed partial class OrvantaAvatar
{
    /// <summary>The last shapes of each gender are drawn shut or as mere lines.</summary>
    public static bool IsColorless(EEye eye) =>
        eye is (>= EEye.G228 and <= EEye.G234) or (>= EEye.B228 and <= EEye.B234);

    /// <summary>Keeps every choice. The caller must see to it that no build is running.</summary>
    public void SetupGender(EGender gender, bool defaultEnable, bool dissolveEffect)
    {
        if (gender == KnightData.Gender)
        {
            return;
        }

        int shift = -CurrentGenderEnumIndex;
        KnightData.Gender = gender;
        shift += CurrentGenderEnumIndex;
        KnightData.Body += shift;
        KnightData.Face += shift;
        KnightData.HairStyle += shift;
        KnightData.Eye += shift;
        KnightData.SkinColor += shift;
        SetupAvatar(KnightData, defaultEnable, dissolveEffect);
    }

    public void SetupJob(EJob job) => KnightData.Job = job;

    public void SetupSkinColor(int index) => SetupSkinColor((ESkinColor)(index + CurrentGenderEnumIndex));

    public void SetupSkinColor(ESkinColor color)
    {
        if (!Refuses($"SetupSkinColor: 需要等avatar載入完成 {color}"))
        {
            KnightData.SkinColor = color;
            Tasks.Run(StartSetupFaceSkinColor());
            Tasks.Run(StartSetupBodySkinColor());
        }
    }

    public void SetupHairStyle(int index) => SetupHairStyle((EHairStyle)(index + CurrentGenderEnumIndex));

    /// <summary>Shows the plain hair, even on a knight who has headgear.</summary>
    public void SetupHairStyle(EHairStyle style)
    {
        if (!Refuses("SetupHairStyle: 需要等avatar載入完成"))
        {
            KnightData.HairStyle = style;
            Tasks.Run(ProcessSetupHair(PlainHairName));
        }
    }

    public void SetupHairColor(EHairColor color)
    {
        if (!Refuses("SetupHairColor: 需要等avatar載入完成"))
        {
            KnightData.HairColor = color;
            Tasks.Run(StartSetupHairColor(rendererHair));
        }
    }

    public void SetupEyeBrow(EEyeBrow eyeBrow)
    {
        if (!Refuses("SetupEyeBrow: 需要等avatar載入完成"))
        {
            KnightData.EyeBrow = eyeBrow;
            Tasks.Run(StartSetupEyeBrow());
        }
    }

    public void SetupEyeBrowColor(EHairColor color)
    {
        if (!Refuses("SetupEyeBrowColor: 需要等avatar載入完成"))
        {
            KnightData.EyeBrowColor = color;
            Tasks.Run(StartSetupEyeBrow());
        }
    }

    public void SetupEye(int index) => SetupEye((EEye)(index + CurrentGenderEnumIndex));

    public void SetupEye(EEye eye)
    {
        if (Refuses("SetupEye: 需要等avatar載入完成"))
        {
            return;
        }

        KnightData.Eye = eye;
        if (IsColorless(eye))
        {
            Log.Info("此類眼睛沒有顏色可以選擇");
            KnightData.EyeColor = EEyeColor.None;
        }
        else if (KnightData.EyeColor == EEyeColor.None)
        {
            // The first colour is what such an eye shows, so it is also what is stored.
            KnightData.EyeColor = EEyeColor.A;
        }

        Tasks.Run(StartSetupEye());
    }

    public void SetupEyeColor(EEyeColor color)
    {
        if (!Refuses("SetupEyeColor: 需要等avatar載入完成"))
        {
            KnightData.EyeColor = color;
            Tasks.Run(StartSetupEye());
        }
    }

    public void SetupMouth(EMouth mouth)
    {
        if (!Refuses("SetupMouth: 需要等avatar載入完成"))
        {
            KnightData.Mouth = mouth;
            Tasks.Run(StartSetupMouth());
        }
    }

    public void SetupEyeBrowUV(Vector2 shift)
    {
        KnightData.EyeBrowUV = shift;
        PlaceFeatures();
    }

    public void SetupEyeBrowRotation(float degrees)
    {
        KnightData.EyeBrowRotation = degrees;
        PlaceFeatures();
    }

    public void SetupEyeUV(Vector2 shift)
    {
        KnightData.EyeUV = shift;
        PlaceFeatures();
    }

    public void SetupEyeScale(float scale)
    {
        KnightData.EyeScale = scale;
        PlaceFeatures();
    }

    public void SetupMouthUV(Vector2 shift)
    {
        KnightData.MouthUV = shift;
        PlaceFeatures();
    }

    public void SetupMouthScale(float scale)
    {
        KnightData.MouthScale = scale;
        PlaceFeatures();
    }

    /// <summary>Keeps the picture centred, whatever its scale, and then shifts it.</summary>
    private static void Place(Material feature, Vector2 shift, Vector2 scale)
    {
        feature.TextureScale = scale;
        feature.TextureOffset = ((Vector2.One - scale) / 2) - shift;
    }

    private void PlaceFeatures()
    {
        if (rendererFace?.Materials is not [_, var brow, var eye, var mouth])
        {
            return;
        }

        Place(brow, KnightData.EyeBrowUV, brow.TextureScale);
        brow.SetFloat(MaterialProperty.Rotation, KnightData.EyeBrowRotation);
        Place(eye, KnightData.EyeUV, new Vector2(KnightData.EyeScale));
        Place(mouth, KnightData.MouthUV, new Vector2(KnightData.MouthScale));
    }
}
