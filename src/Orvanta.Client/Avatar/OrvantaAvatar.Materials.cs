/*
 * Gives a knight's body, hair and face the materials that its looks name. A material's name is put
 * together from the string values of KnightData's enums, for hair after a stem read from the model
 * itself. FetchMaterial loads it, records it in the part's HeldAsset and passes it on to be set in
 * a renderer slot. The part's model has to be loaded first, since without its renderer these
 * routines only report failure.
 */
namespace Orvanta.Client.Avatar;

public sealed partial class OrvantaAvatar
{
    /// <summary>How many letters of a hair material's name come before its colour.</summary>
    private const int HairStemLength = 5;

    private readonly HeldAsset currentBodyMat = new(AB_NAME_MATERIAL);
    private readonly HeldAsset currentFaceMat = new(AB_NAME_MATERIAL);
    private readonly HeldAsset currentEyeBrowMat = new(AB_NAME_MATERIAL);
    private readonly HeldAsset currentEyeMat = new(AB_NAME_MATERIAL);
    private readonly HeldAsset currentMouthMat = new(AB_NAME_MATERIAL);
    private readonly HeldAsset currentHairMat = new(AB_NAME_MATERIAL);

    public void UnloadBodyMaterial() => currentBodyMat.Release();

    public void UnloadFaceMaterial() => currentFaceMat.Release();

    public void UnloadEyeBrowMaterial() => currentEyeBrowMat.Release();

    public void UnloadEyeMaterial() => currentEyeMat.Release();

    public void UnloadMouthMaterial() => currentMouthMat.Release();

    public void UnloadHairMaterial() => currentHairMat.Release();

    private Routine StartSetupBodySkinColor(Action<bool>? onDone = null)
    {
        // This test runs at the call itself, not when the routine is waited on, so the call must
        // come after the body has loaded.
        if (rendererBody is null)
        {
            return Fail("身體模型未載入, 不能設定material", onDone);
        }

        return FetchMaterial(currentBodyMat, KnightData.SkinColor.GetStringValue() ?? "", skin =>
        {
            // The field is read again because the body may have been unloaded meanwhile. Only a
            // renderer with exactly two materials, cloth then skin, is changed; onDone tells of
            // the load alone.
            if (rendererBody?.SharedMaterials is [var cloth, _])
            {
                rendererBody.SharedMaterials = [cloth, skin];
            }
        }, onDone);
    }

    private Routine StartSetupHairColor(Renderer? hair, Action<bool>? onDone = null)
    {
        if (hair is null)
        {
            return Fail("頭髮模型未載入, 不能設定material", onDone);
        }

        // The last material is the one replaced; an empty list, or a last name under five letters,
        // ends in Fail.
        if (hair.SharedMaterials is not [.. var others, { Name: { Length: >= HairStemLength } dyed }])
        {
            return Fail("材質遺失, 需要修正prefab, 暫代materialName=" + hair.Node.Name, onDone);
        }

        // A last material named "abcdeXY" gives "abcde" followed by the hair colour's string
        // value.
        string name = dyed[..HairStemLength] + KnightData.HairColor.GetStringValue();
        return FetchMaterial(currentHairMat, name, color => hair.SharedMaterials = [.. others, color], onDone);
    }

    private Routine StartSetupFaceMaterial()
    {
        if (rendererFace is null)
        {
            yield return Wait.For(Fail("臉模型未載入, 不能設定material"));
            yield break;
        }

        yield return Wait.For(StartSetupEyeBrow());
        yield return Wait.For(StartSetupFaceSkinColor());
        yield return Wait.For(StartSetupEye());
        yield return Wait.For(StartSetupMouth());
    }

    /// <summary>
    /// The cast keeps the number of the body's skin colour, so both enums must number their shades
    /// alike for face and body to match.
    /// </summary>
    private Routine StartSetupFaceSkinColor() => LoadFaceSlot(
        EAvatarFaceMaterialID.SkinColor,
        currentFaceMat,
        ((EFaceSkinColor)KnightData.SkinColor).GetStringValue() ?? "",
        "StartSetupFaceSkinColor: 載入失敗 faceSkinColor=");

    private Routine StartSetupEyeBrow() => LoadFaceSlot(
        EAvatarFaceMaterialID.EyeBrow,
        currentEyeBrowMat,
        KnightData.EyeBrow.GetStringValue() + KnightData.EyeBrowColor.GetStringValue(),
        "StartSetupEyeBrow: 載入失敗 eyeBrow=");

    private Routine StartSetupEye() => LoadFaceSlot(
        EAvatarFaceMaterialID.Eye,
        currentEyeMat,
        KnightData.Eye.GetStringValue() + KnightData.EyeColor.GetStringValue(),
        "StartSetupEye: 載入失敗 eye=");

    /// <summary>
    /// A mouth has no colour of its own in the looks, so its name ends with the value of
    /// EHairColor.None.
    /// </summary>
    private Routine StartSetupMouth() => LoadFaceSlot(
        EAvatarFaceMaterialID.Mouth,
        currentMouthMat,
        KnightData.Mouth.GetStringValue() + EHairColor.None.GetStringValue(),
        "StartSetupMouth: 載入失敗 mouth=");

    private Routine LoadFaceSlot(EAvatarFaceMaterialID slot, HeldAsset held, string name, string failure)
    {
        void Use(Material material)
        {
            if (rendererFace?.Materials is { } materials && (int)slot < materials.Length)
            {
                materials[(int)slot] = material;
                rendererFace.Materials = materials;
            }
        }

        return FetchMaterial(held, name, Use, loaded =>
        {
            // Fetch also reports false when the avatar was destroyed, which is not worth an error.
            if (!loaded && !IsDestroyed)
            {
                Log.Error(failure + name);
            }

            PlaceFeatures();
        });
    }

    /// <summary>
    /// Use runs only for a material that arrived while the avatar lives, so a failed load leaves
    /// the held name as it was.
    /// </summary>
    private Routine FetchMaterial(HeldAsset held, string name, Action<Material> use, Action<bool>? onDone) =>
        Fetch<Material>(held.Bundle, name, material =>
        {
            held.Hold(name);
            use(material);
        }, onDone);

    /// <summary>
    /// As an iterator it logs and calls onDone only once the returned routine is run.
    /// </summary>
    private Routine Fail(string error, Action<bool>? onDone = null)
    {
        if (!IsDestroyed)
        {
            Log.Error(error);
        }

        onDone?.Invoke(false);
        yield break;
    }
}
