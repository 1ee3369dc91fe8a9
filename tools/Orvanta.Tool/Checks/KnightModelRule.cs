/*
 * Checks knight models and materials in two ways: that what is named exists, and that what exists
 * has the right build. RowNeeds, AppearanceNeeds and HairColourNeeds turn table rows, enum values
 * and loaded hair models into needs, which content.Lacks looks up together. The attach point query
 * and SlotFaults go through the loaded bodies and faces instead, whether or not a row uses them.
 */
using Orvanta.Client.Data;

namespace Orvanta.Tool;

/// <summary>Whatever a row or an appearance puts on a knight exists and is built as the avatar expects.</summary>
internal sealed class KnightModelRule : IContentRule
{
    private const string Bodies = "character_body";
    private const string Faces = "character_face";
    private const string Hair = "character_hair";
    private const string Materials = "character_material";
    private const string Weapons = "weapon";
    private const int HairStemLength = 5;
    private const int ColouredEyesPerGender = 17;
    private const int MaleIds = 10000;

    private static readonly string[] AttachPoints = ["L11", "L2", "L4", "L5"];

    /// <summary>
    /// The pattern fails for a missing attach point as well as for one with children, so both give
    /// the same fault.
    /// </summary>
    public IEnumerable<string> Check(LoadedContent content) =>
    [
        .. content.Lacks([.. RowNeeds(content.Tables), .. AppearanceNeeds(), .. HairColourNeeds(content)]),
        .. from body in ModelsIn(content, Bodies)
           from point in AttachPoints
           where body.Node.FindDeep(point) is not { Children.Count: 0 }
           select $"{body.At}: a body needs a node '{point}' without children",
        .. SlotFaults<EAvatarBodyMaterialID>(content, Bodies),
        .. SlotFaults<EAvatarFaceMaterialID>(content, Faces),
    ];

    /// <summary>
    /// An empty head_id means that the suit brings no hair, but body_id has no such exception.
    /// Distinct keeps a weapon with one model for both hands from being reported twice.
    /// </summary>
    private static IEnumerable<Need> RowNeeds(TableSet tables) =>
    [
        .. from item in tables.Item.param
           from model in ModelsOf(item).Distinct()
           select new Need($"Entity_Item {item.id}", model.Folder, model.Name),
        .. from suit in tables.Fashion.param
           select new Need($"Entity_Fashion {suit.id}", Bodies, suit.body_id),
        .. from suit in tables.Fashion.param
           where suit.head_id != ""
           select new Need($"Entity_Fashion {suit.id}", Hair, suit.head_id),
    ];

    private static (string Folder, string Name)[] ModelsOf(Entity_Item.Param item) => (ItemFlag_0)item.flag_0 switch
    {
        ItemFlag_0.HEAD => [(Hair, $"{item.tex_id}_g"), (Hair, $"{item.tex_id}_b")],
        ItemFlag_0.BODY => [(Bodies, $"{item.tex_id}_g"), (Bodies, $"{item.tex_id}_b")],
        ItemFlag_0.BADGE => [("effect", item.tex_id)],
        ItemFlag_0.WEAPON or ItemFlag_0.WEAPON_SUB or ItemFlag_0.WEAPON_TWO_HAND or ItemFlag_0.WEAPON_SPECIAL
            or ItemFlag_0.WEAPON_LEGEND =>
            [(Weapons, item.GetTexId(isRightHand: true)), (Weapons, item.GetTexId(isRightHand: false))],
        _ => [],
    };

    /// <summary>
    /// Eyebrows need a material in each hair colour, mouths only in the first. Enum.GetValues sorts
    /// by value, so "first" is the lowest member, not the one declared first.
    /// </summary>
    private static IEnumerable<Need> AppearanceNeeds() =>
    [
        .. Needs<EBody>(Bodies),
        .. Needs<EFace>(Faces),
        .. Needs<EHairStyle>(Hair),
        .. Needs<ESkinColor>(Materials),
        .. Needs<EFaceSkinColor>(Materials),
        .. Needs<EEyeBrow>(Materials, _ => Texts<EHairColor>()),
        .. Needs<EEye>(Materials, eye => Texts<EEyeColor>().Take(HasColours(eye) ? Range.All : ..1)),
        .. Needs<EMouth>(Materials, _ => Texts<EHairColor>().Take(1)),
    ];

    /// <summary>
    /// The remainder gives both id ranges the same limit: 16 and 10016 have colours, 17 and 10017
    /// do not.
    /// </summary>
    private static bool HasColours(EEye eye) => (int)eye % MaleIds < ColouredEyesPerGender;

    /// <summary>
    /// The first five characters of the hair's last material, followed by a colour's text, name the
    /// material needed for that colour. Reordering a model's materials therefore changes what is
    /// looked for.
    /// </summary>
    private static IEnumerable<Need> HairColourNeeds(LoadedContent content) =>
        from hair in ModelsIn(content, Hair)
        let stem = string.Concat(MaterialsOf(hair.Node).LastOrDefault()?.Name.Take(HairStemLength) ?? [])
        from colour in Texts<EHairColor>()
        select new Need(hair.At, Materials, stem + colour);

    /// <summary>
    /// Only the number of materials is compared; the slot names just tell the reader what is
    /// expected. A model without a renderer counts as having none.
    /// </summary>
    private static IEnumerable<string> SlotFaults<TSlot>(LoadedContent content, string folder)
        where TSlot : struct, Enum =>
        from model in ModelsIn(content, folder)
        where MaterialsOf(model.Node).Length != Enum.GetNames<TSlot>().Length
        select $"{model.At}: the materials must be {string.Join(", ", Enum.GetNames<TSlot>())}";

    /// <summary>
    /// Without endings, a choice yields one need, named by its string value alone.
    /// </summary>
    private static IEnumerable<Need> Needs<T>(string folder, Func<T, IEnumerable<string>>? endings = null)
        where T : struct, Enum =>
        from choice in Enum.GetValues<T>()
        from ending in endings?.Invoke(choice) ?? [""]
        select new Need($"{typeof(T).Name}.{choice}", folder, choice.GetStringValue() + ending);

    private static IEnumerable<string> Texts<T>()
        where T : struct, Enum =>
        Enum.GetValues<T>().Select(choice => choice.GetStringValue()!).Distinct();

    /// <summary>
    /// The slash keeps out bundles whose folder merely begins with the same letters.
    /// </summary>
    private static IEnumerable<(Node Node, string At)> ModelsIn(LoadedContent content, string folder) =>
        from asset in content.Assets
        where asset.Value is Node && asset.Bundle.StartsWith(folder + "/", StringComparison.Ordinal)
        select ((Node)asset.Value, asset.At);

    private static Material[] MaterialsOf(Node model) =>
        model.GetInChildren<Renderer>(includeInactive: true)?.SharedMaterials ?? [];
}
