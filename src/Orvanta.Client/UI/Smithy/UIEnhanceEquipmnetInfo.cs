namespace Orvanta.Client.UI;

/// <summary>The enhance tab's panel: the chosen weapon, what the ticked copies add, and the flying star.</summary>
public sealed partial class UIEnhanceEquipmnetInfo : UIEquipmentInfo
{
    private const int EnhanceCountMessage = 1304;
    private const int IconExplosionId = 81521;
    private const int IconTrackId = 81531;
    private const int ModelExplosionId = 81541;

    [Authored] private RawImage Model = null!;
    [Authored] private ItemIcon MateriaIcon = null!;
    [Authored] private Label EnhanceCount = null!;
    [Authored] private List<Label> AttributeNames = [];
    [Authored] private List<Label> AttributeValues = [];
    [Authored] private Label Buff = null!;
    [Authored] private Label MaterialCount = null!;
    [Authored] private ParticleLoader ParticleLoader = null!;

    /// <summary>What to do first, shown in the panel's place while no weapon is chosen.</summary>
    [Authored(Optional = true)] private Node? _idleHint;

    [Authored] public OrvantaButton ConfirmButton { get; private set; } = null!;

    [Authored] public OrvantaButton CancelButton { get; private set; } = null!;

    public void Set(List<Equipment>? data)
    {
        if (data is not [var weapon, ..])
        {
            return;
        }

        int materials = data.Count - 1;
        Set(weapon);
        var row = OrvantaTable.Item[weapon.ItemId];
        int reachable = EnhanceRules.ReachableMax(OrvantaTable.Character, row);
        EnhanceCount.Text = OrvantaTable.Message.GetString(EnhanceCountMessage, weapon.EnhanceCount, reachable);
        MateriaIcon.Set(weapon.ItemId);
        MateriaIcon.Node.Active = true;
        MateriaIcon.Node.LocalScale = Vector3.One;
        SetModel(weapon.ItemId);
        ShowAbilities(weapon, row, materials);
        Buff.Text = weapon.BuffId is [> 0 and var buffId, ..] ? OrvantaTable.Buff.Get(buffId)?.tip_content ?? "" : "";
        FoldWhileEmpty(Buff);
        MaterialCount.Text = $"x{Figures.Plain(materials)}";
        ConfirmButton.Interactable = data.Count > 1;
    }

    public void SetModel(int itemId)
    {
        if (UICanvasBase.GetUI<UISmithy>()?.WeaponCam is { } cam)
        {
            Model.Texture = cam.GetTexture();
            cam.LoadModel(itemId);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ParticleLoader.Get(IconExplosionId, effect => _efxIconExplosion = CopyUnder(effect, MateriaIcon.Node));
        ParticleLoader.Get(IconTrackId, effect =>
        {
            _efxIconTrack = CopyUnder(effect, MateriaIcon.Node);
            _efxIconTrack.Node.Active = false;
        });
        ParticleLoader.Get(ModelExplosionId, effect => _efxModelExplosion = CopyUnder(effect, Model.Node));
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (UICanvasBase.GetUI<UISmithy>()?.WeaponCam is { } cam)
        {
            Model.Texture = cam.GetTexture();
        }
    }

    protected override void OnActivated() => _idleHint?.Active = false;

    protected override void OnDeactivated() => _idleHint?.Active = true;

    /// <summary>
    /// An empty line stays on the card but takes no room, so that a weapon without a buff has its buttons under its
    /// last figure rather than under a blank line's worth of parchment.
    /// </summary>
    private static void FoldWhileEmpty(Label line)
    {
        var rect = line.RectNode;
        rect.HeightSizing = line.Text == "" ? Sizing.Fixed : Sizing.Fit;
        if (line.Text == "")
        {
            rect.SizeDelta = rect.SizeDelta with { Y = 0 };
        }
    }

    /// <summary>A copy of the effect that bursts from the middle of the control that it belongs to.</summary>
    private static ParticleEmitter CopyUnder(ParticleEmitter effect, Node parent)
    {
        var copy = effect.Node.Instantiate(parent).Require<ParticleEmitter>();
        copy.Node.Position = parent.Position;
        return copy;
    }

    /// <summary>Each ability of the weapon, what the copies would add in purple, its improve in green.</summary>
    private void ShowAbilities(Equipment weapon, Entity_Item.Param row, int materials)
    {
        var abilities = weapon.GetUsefulDict().ToList();
        var after = Equipment.AbilitiesOf(
            EnhanceRules.After(OrvantaTable.Character, row, weapon.EnhanceCount, materials));
        var now = Equipment.AbilitiesOf(EnhanceRules.After(OrvantaTable.Character, row, weapon.EnhanceCount, 0));
        for (int i = 0; i < AttributeNames.Count; i++)
        {
            // The whole line goes, so that the card is as tall as the figures that it shows.
            (AttributeNames[i].Node.Parent ?? AttributeNames[i].Node).Active = i < abilities.Count;
            if (i >= abilities.Count)
            {
                continue;
            }

            var (ability, value) = abilities[i];
            float increase = materials > 0 ? after[ability] - now[ability] : 0;
            AttributeNames[i].Text = OrvantaTable.Message.GetString((int)ability);
            AttributeValues[i].Text = ValueText(weapon, ability, value, increase);
        }
    }

    private static string ValueText(Equipment weapon, EquipmentAbility ability, float value, float increase)
    {
        bool percent = ability.GetIntegerValue() == 1;
        string purple = DefaultTextColor.Purple.GetStringValue() ?? "";
        string text = (increase > 0, percent) switch
        {
            (true, true) => $"{value:P1}<color=#{purple}> +{increase:P1}</color>",
            (true, false) => $"{value}<color=#{purple}> +{increase}</color>",
            (false, true) => $"{value:P1}",
            _ => $"{value}",
        };
        if (ability == weapon.MainAbilityType && weapon.ImproveLevel >= 1)
        {
            text += $"<color=#{DefaultTextColor.Green.GetStringValue()}> +{weapon.ImproveValue}</color>";
        }

        return text;
    }
}
