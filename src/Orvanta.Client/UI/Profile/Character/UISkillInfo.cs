namespace Orvanta.Client.UI;

/// <summary>
/// One skill as a panel: its icon, name, level and description, with the pictures of its kind of damage and its energy,
/// and tips on its weapon and kind of damage. The skill tab and the hall of chivalry show skills with it.
/// </summary>
public class UISkillInfo : Component
{
    public const string AB_ICON_SKILLINFO = TipSkillBoard.ASSETBUNDLE_NAME_SKILLINFO_ICON;

    /// <summary>The side to try first for the weapon and element tips; each board then stands clear of the words.</summary>
    private static readonly Vector3 TipPosition = new(-250, 0, 0);

    private readonly List<string> listLoadedAssetName = [];

    public Dictionary<SkillWeaponType, Sprite> WeaponSprites { get; } = [];

    public Dictionary<SkillAttributeType, Sprite> AttributeSprites { get; } = [];

    public Dictionary<SkillEnergy, Sprite> EnergySprites { get; } = [];

    [Authored(Optional = true)] public SkillIcon? Icon { get; set; }

    [Authored] public Label Name { get; set; } = null!;

    [Authored] public Label Level { get; set; } = null!;

    [Authored] public Label Content { get; set; } = null!;

    [Authored] public Image Weapon { get; set; } = null!;

    [Authored] public Image Attribute { get; set; } = null!;

    [Authored] public Image Energy { get; set; } = null!;

    [Authored] public TipButtonAdvanced TipWeapon { get; set; } = null!;

    [Authored] public TipButtonAdvanced TipAttribute { get; set; } = null!;

    public virtual void Set(SkillData data)
    {
        if (OrvantaTable.Skill.Get(data.id) is not { } row)
        {
            return;
        }

        Icon?.Set(data.id);
        Name.Text = row.name;
        Level.Text = $"Lv.{data.level}";
        Content.Text = row.content;
        Weapon.Node.Active = false;
        var attribute = (SkillAttributeType)row.attribute;
        SetAttributeIcon(attribute);
        SetEnergyIcon((SkillEnergy)row.energy);
        TipWeapon.SetupTextBoard(Message(((SkillWeaponType)row.weapon_type).GetIntegerValue()), TipPosition);
        if (attribute != SkillAttributeType.None)
        {
            TipAttribute.SetupTextBoard(Message(attribute.GetIntegerValue()), TipPosition);
        }
    }

    public void SetAttributeIcon(SkillAttributeType type)
    {
        if (type == SkillAttributeType.None)
        {
            Attribute.Node.Active = false;
            return;
        }

        ShowPicture(Attribute, AttributeSprites, type);
    }

    public void SetEnergyIcon(SkillEnergy energy) => ShowPicture(Energy, EnergySprites, energy);

    public void SetWeaponIcon(SkillWeaponType type) => ShowPicture(Weapon, WeaponSprites, type);

    protected override void OnDestroyed()
    {
        listLoadedAssetName.ForEach(name => ResourceManager.instance.Unload(AB_ICON_SKILLINFO, name));
        listLoadedAssetName.Clear();
    }

    private static string Message(int id) => OrvantaTable.Message.GetText(id);

    /// <summary>Each picture is loaded once per panel; one that fails leaves the image as it was.</summary>
    private void ShowPicture<T>(Image image, Dictionary<T, Sprite> loaded, T value)
        where T : struct, Enum
    {
        if (image.Sprite is null)
        {
            image.Node.Active = false;
        }

        if (loaded.TryGetValue(value, out var sprite))
        {
            Show(image, sprite);
            return;
        }

        if (value.GetStringValue() is not { } name)
        {
            return;
        }

        ResourceManager.instance.Load<Sprite>(AB_ICON_SKILLINFO, name, (_, _, picture) =>
        {
            if (picture is null || IsDestroyed)
            {
                return;
            }

            listLoadedAssetName.Add(name);
            Show(image, picture);
            loaded[value] = picture;
        });
    }

    private static void Show(Image image, Sprite sprite)
    {
        image.Sprite = sprite;
        image.Node.Active = true;
    }
}
