namespace Orvanta.Client.Avatar;

// A build asks for its parts one after another, since each needs the one before: the face hangs on the body, the
// hair's colour is named by the hair. A part whose bundle is not open yet waits some frames for it, so a caller that
// knows the looks early may ask for the parts that they name ahead, and the build then takes each at once.
public sealed partial class OrvantaAvatar
{
    /// <summary>The parts that a build of these looks asks for by name; none for a knight who shows a fashion suit.</summary>
    public static List<(string Bundle, string Asset)> PartsOf(KnightData knightData, string? uid)
    {
        var looks = new OrvantaAvatar { KnightData = knightData, UID = string.IsNullOrEmpty(uid) ? null : uid };
        return FashionShownBy(knightData, looks.UID) == 0 ? [.. looks.PartsToBuild()] : [];
    }

    /// <summary>The knight's own parts, out of a fashion suit, named as the build will ask for them.</summary>
    private IEnumerable<(string Bundle, string Asset)> PartsToBuild()
    {
        yield return (AB_NAME_BODY, WornBodyName());
        yield return (AB_NAME_MATERIAL, KnightData.SkinColor.GetStringValue() ?? "");
        yield return (AB_NAME_FACE, KnightData.Face.GetStringValue() ?? "");
        yield return (AB_NAME_MATERIAL, KnightData.EyeBrow.GetStringValue() + KnightData.EyeBrowColor.GetStringValue());
        yield return (AB_NAME_MATERIAL, ((EFaceSkinColor)KnightData.SkinColor).GetStringValue() ?? "");
        yield return (AB_NAME_MATERIAL, KnightData.Eye.GetStringValue() + KnightData.EyeColor.GetStringValue());
        yield return (AB_NAME_MATERIAL, KnightData.Mouth.GetStringValue() + EHairColor.None.GetStringValue());
        yield return (AB_NAME_HAIR, WornHeadName());
        yield return (AB_NAME_WINGS, KnightData.Wings ?? "");
    }
}
