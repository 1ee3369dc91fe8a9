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

    public void SetupSkinColor(ESkinColor color) => Restyle(
        Waiting(nameof(SetupSkinColor), color),
        () => KnightData.SkinColor = color,
        StartSetupFaceSkinColor,
        () => StartSetupBodySkinColor());

    public void SetupHairStyle(int index) => SetupHairStyle((EHairStyle)(index + CurrentGenderEnumIndex));

    /// <summary>Shows the plain hair, even on a knight who has headgear.</summary>
    public void SetupHairStyle(EHairStyle style) => Restyle(
        Waiting(nameof(SetupHairStyle)), () => KnightData.HairStyle = style, () => ProcessSetupHair(PlainHairName));

    public void SetupHairColor(EHairColor color) => Restyle(
        Waiting(nameof(SetupHairColor)), () => KnightData.HairColor = color, () => StartSetupHairColor(rendererHair));

    public void SetupEyeBrow(EEyeBrow eyeBrow) =>
        Restyle(Waiting(nameof(SetupEyeBrow)), () => KnightData.EyeBrow = eyeBrow, StartSetupEyeBrow);

    public void SetupEyeBrowColor(EHairColor color) =>
        Restyle(Waiting(nameof(SetupEyeBrowColor)), () => KnightData.EyeBrowColor = color, StartSetupEyeBrow);

    public void SetupEye(int index) => SetupEye((EEye)(index + CurrentGenderEnumIndex));

    public void SetupEye(EEye eye) => Restyle(Waiting(nameof(SetupEye)), () => WriteEye(eye), StartSetupEye);

    public void SetupEyeColor(EEyeColor color) =>
        Restyle(Waiting(nameof(SetupEyeColor)), () => KnightData.EyeColor = color, StartSetupEye);

    public void SetupMouth(EMouth mouth) =>
        Restyle(Waiting(nameof(SetupMouth)), () => KnightData.Mouth = mouth, StartSetupMouth);

    public void SetupEyeBrowUV(Vector2 shift) => Reposition(() => KnightData.EyeBrowUV = shift);

    public void SetupEyeBrowRotation(float degrees) => Reposition(() => KnightData.EyeBrowRotation = degrees);

    public void SetupEyeUV(Vector2 shift) => Reposition(() => KnightData.EyeUV = shift);

    public void SetupEyeScale(float scale) => Reposition(() => KnightData.EyeScale = scale);

    public void SetupMouthUV(Vector2 shift) => Reposition(() => KnightData.MouthUV = shift);

    public void SetupMouthScale(float scale) => Reposition(() => KnightData.MouthScale = scale);

    private static string Waiting(string setter, object? value = null) =>
        $"{setter}: 需要等avatar載入完成" + (value is null ? "" : $" {value}");

    /// <summary>Writes one choice and renews what shows it, unless a build is running.</summary>
    private void Restyle(string warning, Action write, params ReadOnlySpan<Func<Routine>> renewals)
    {
        if (Refuses(warning))
        {
            return;
        }

        write();
        foreach (var renew in renewals)
        {
            Tasks.Run(renew());
        }
    }

    private void WriteEye(EEye eye)
    {
        KnightData.Eye = eye;
        if (IsColorless(eye))
        {
            Log.Info("此類眼睛沒有顏色可以選擇");
            KnightData.EyeColor = EEyeColor.None;
        }
    }

    /// <summary>Writes one placement of the face's features, and moves them.</summary>
    private void Reposition(Action write)
    {
        write();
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
