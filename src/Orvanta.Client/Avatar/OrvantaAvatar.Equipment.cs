/*
 * Puts headgear, armour, wings and weapons on the knight. The first three are written to
 * KnightData and then loaded in a task. A weapon goes through SetupWeapon, which empties the hands
 * it needs and finds their points, and on to LoadSingleWeapon, which runs StartSetupWeapon for one
 * model after another. Each loaded model is attached to a hand's point and entered in that
 * WeaponHand, which UnloadWeapon empties. The two hands and currentWeapon carry the state from one
 * call to the next.
 */
namespace Orvanta.Client.Avatar;

/// <summary>Reports a weapon put in a hand; the model is null when that failed.</summary>
public delegate void WeaponCallback(Entity_Item.Param item, Node? model, bool isRightHand, bool visible);

// None of these sets the loading flag: a caller with several items waits for each callback before the next.
public sealed partial class OrvantaAvatar
{
    private const string RightHandPoint = "L4";
    private const string LeftHandPoint = "L5";

    private readonly WeaponHand rightHand = new();
    private readonly WeaponHand leftHand = new();
    /// <summary>
    /// The weapon last asked for through SetupWeapon, kept even when its model fails to load. The
    /// next call reads it to learn whether both hands were taken.
    /// </summary>
    private Entity_Item.Param? currentWeapon;

    /// <summary>Puts on headgear, armour or wings, and calls back once with whether a model was loaded.</summary>
    public void SetupEquipment(Entity_Item.Param item, Action<bool>? callback)
    {
        // A refusal still answers, since a caller such as BattleOutfit.PutOn waits for the
        // callback and would otherwise stall.
        if (RefusesSetup())
        {
            callback?.Invoke(false);
            return;
        }

        switch ((ItemFlag_0)item.flag_0)
        {
            // Headgear on a knight without a head point fails this guard and drops to the range
            // case below, which answers false and logs nothing.
            case ItemFlag_0.HEAD when HasHeadPoint():
                KnightData.HairItemId = item.id;
                Tasks.Run(ProcessSetupHair(GetGenderPostfix(item.tex_id), callback));
                break;
            case ItemFlag_0.BODY:
                KnightData.BodyItemId = item.id;
                Tasks.Run(LoadBodyAndSkin(GetGenderPostfix(item.tex_id), callback));
                break;
            case ItemFlag_0.BADGE:
                // Recorded by tex_id, not by id as the other two are, and before the load starts,
                // because LoadWings is given no name.
                KnightData.Wings = item.tex_id;
                Tasks.Run(LoadWings(callback));
                break;
            case >= ItemFlag_0.HEAD and <= ItemFlag_0.WEAPON_LEGEND:
                callback?.Invoke(false);
                break;
            default:
                Log.Error($"道具裝備旗標錯誤: flag_0={item.flag_0}");
                callback?.Invoke(false);
                break;
        }
    }

    /// <summary>Only a one-handed weapon goes where it is asked to; any other has its own hand.</summary>
    public void SetupWeapon(Entity_Item.Param item, bool isRightHand, WeaponCallback? callback)
    {
        if (RefusesSetup())
        {
            callback?.Invoke(item, null, isRightHand, true);
            return;
        }

        RefreshLegendWeapon();
        UnloadWeapon(isRightHand);
        // Tested before currentWeapon is replaced, because the old weapon counts too: a one-handed
        // weapon put in the right hand after a two-handed one clears both hands, but after another
        // one-handed one it leaves the left hand alone.
        if (TakesBothHands(item) || TakesBothHands(currentWeapon))
        {
            UnloadWeapon(!isRightHand);
        }

        currentWeapon = item;
        if (FindHands() && HasWeaponSlot(item))
        {
            Tasks.Run(LoadSingleWeapon(item, isRightHand, callback));
        }
        else
        {
            callback?.Invoke(item, null, isRightHand, true);
        }
    }

    public void UnloadWeapon(bool isRightHand) => HandOf(isRightHand).Unload();

    /// <summary>
    /// The visible flag is only passed on to the callback; the model is not hidden here.
    /// </summary>
    public Routine StartSetupWeapon(
        Entity_Item.Param item, string suffix, bool isRightHand, bool visible, WeaponCallback? callback)
    {
        string name = item.tex_id + suffix;
        Node? model = null;
        void Take(Node template)
        {
            // The points may be gone by the time the load ends. No hand would then hold the asset,
            // so its reference is given back at once and the callback gets a null model.
            if (rightHand.Point is null || leftHand.Point is null)
            {
                UnloadResource(AB_NAME_WEAPON, name);
                return;
            }

            model = Attach(template, HandOf(isRightHand).Point);
            model.Name = name;
            HandOf(isRightHand).Add(model, name);
        }

        return Fetch<Node>(AB_NAME_WEAPON, name, Take, loaded =>
        {
            if (!loaded && !IsDestroyed)
            {
                Log.Error("無法載入武器資源 assetName=" + name);
            }

            if (callback.IsNotNullOrDestroyed())
            {
                callback(item, model, isRightHand, visible);
            }
        });
    }

    /// <summary>
    /// A null item, as before the first weapon, takes no hands.
    /// </summary>
    private static bool TakesBothHands(Entity_Item.Param? item) =>
        (ItemFlag_0?)item?.flag_0 is ItemFlag_0.WEAPON_TWO_HAND or ItemFlag_0.WEAPON_SPECIAL;

    private static bool HasWeaponSlot(Entity_Item.Param item)
    {
        bool isWeapon = (ItemFlag_0)item.flag_0 is >= ItemFlag_0.WEAPON and <= ItemFlag_0.WEAPON_SPECIAL;
        if (!isWeapon)
        {
            Log.Error($"裝備旗標錯誤: flag_0={item.flag_0}");
        }

        return isWeapon;
    }

    /// <summary>The models that show a weapon: the ending of each one's name, and its hand.</summary>
    private static (string Suffix, bool IsRightHand)[] ModelsOf(Entity_Item.Param item, bool isRightHand) =>
        ((ItemFlag_0)item.flag_0, item.GetItemType()) switch
        {
            (ItemFlag_0.WEAPON, _) => [(isRightHand ? "r" : "l", isRightHand)],
            (ItemFlag_0.WEAPON_SPECIAL, ItemType.FIST_CLAWS) => [("r", true), ("l", false)],
            (ItemFlag_0.WEAPON_SPECIAL, not ItemType.GUITAR) => [],
            _ => [("", false)],
        };

    private WeaponHand HandOf(bool isRightHand) => isRightHand ? rightHand : leftHand;

    /// <summary>
    /// Looks both points up anew for each weapon, and needs both even if only one hand is to be
    /// filled.
    /// </summary>
    private bool FindHands()
    {
        rightHand.Point = FindPoint(RightHandPoint);
        leftHand.Point = FindPoint(LeftHandPoint);
        bool found = rightHand.Point is not null && leftHand.Point is not null;
        if (!found && !IsDestroyed)
        {
            Log.Error("找不到模型的 L4, L5 不會設定武器");
        }

        return found;
    }

    private Routine LoadSingleWeapon(Entity_Item.Param item, bool isRightHand, WeaponCallback? callback)
    {
        Entity_Item.Param shown = LegendOr(item, isRightHand);
        // Hands and endings follow the item asked for, while the name comes from the one shown.
        // Claws with the tex_id "x" and no substitute load "xr" and then "xl".
        var models = ModelsOf(item, isRightHand);
        foreach (var model in models)
        {
            // Only the last model reports, so a pair of claws answers once, when both have been
            // tried.
            WeaponCallback? report = model == models[^1] ? callback : null;
            yield return Wait.For(StartSetupWeapon(shown, model.Suffix, model.IsRightHand, visible: true, report));
        }
    }
}
