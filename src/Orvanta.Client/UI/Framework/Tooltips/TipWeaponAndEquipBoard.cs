namespace Orvanta.Client.UI;

/// <summary>The tooltip of a piece of equipment: its full panel, and signs for what it allows.</summary>
public sealed class TipWeaponAndEquipBoard : BaseTipBoard
{
    [Authored] private UIEquipmentForTip EquipInfoBoard = null!;
    [Authored] private Image Icon_Gender = null!;
    [Authored] private Image Icon_Job = null!;
    [Authored] private Image Icon_CanEnhance = null!;
    [Authored] private Image Icon_CanGive = null!;
    [Authored] private Image Icon_CanSell = null!;
    [Authored] private Sprite Sprite_Gender = null!;
    [Authored] private Sprite Sprite_CanEnhance = null!;
    [Authored] private Sprite Sprite_CanGive = null!;
    [Authored] private Sprite Sprite_CanSell = null!;

    /// <summary>
    /// The board's height as authored, with a well for the most lines that a piece has; the template may leave it to
    /// the board's own. Authored, so that a copy of a board already fitted to a short piece keeps it.
    /// </summary>
    [Authored(Optional = true)] private float tallest;

    public override void Appear(TipPayload args)
    {
        if (OrvantaTable.Item.Get(args.Equipment?.ItemId ?? args.TableID) is not { } row)
        {
            return;
        }

        EquipInfoBoard.Set(args.Equipment ?? new Equipment(row), args.UsePreview);
        FitToLines();
        bool isForMen = row.gender == (int)EquipLimitGender.MaleOnly;
        Icon_Gender.Node.Active = isForMen || row.gender == (int)EquipLimitGender.FemaleOnly;
        Icon_Gender.OverrideSprite = isForMen ? Sprite_Gender : null;
        Icon_Job.Node.Active = row.job != 0;
        Icon_CanEnhance.OverrideSprite = row.CanBeEnhanced() ? null : Sprite_CanEnhance;
        Icon_CanGive.OverrideSprite = row.return_id == 0 ? Sprite_CanGive : null;
        Icon_CanSell.OverrideSprite = row.des_count == 0 ? Sprite_CanSell : null;
        LateAppear(args);
    }

    /// <summary>A piece of few lines stands on a board that ends under them, not in a well meant for many.</summary>
    private void FitToLines()
    {
        if (tallest <= 0)
        {
            tallest = Panel.Height;
        }

        Panel.Height = tallest;
        Panel.Height = tallest - EquipInfoBoard.SpareWellHeight();
    }
}
