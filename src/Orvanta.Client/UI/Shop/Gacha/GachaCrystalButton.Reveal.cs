using Orvanta.Client.Avatar;

namespace Orvanta.Client.UI;

// The break: the item's model is loaded into the open crystal, a second before it shows, and the crystal turns to face
// the player. A model that will not load, even on a second try, leaves the crystal open and empty.
public sealed partial class GachaCrystalButton
{
    private const float RevealDelay = 1;
    private const float RetryDelay = 1;
    private const float FinalTurnSeconds = 3;
    private const float FinalTurnFrom = 40;
    private const string GripPoint = "L16";
    private static readonly Vector3 WeaponPlace = new(0, 0, 0.3f);

    /// <summary>How far above its crystal's middle a revealed weapon may reach, in the crystal's own units.</summary>
    private const float HighestReach = 0.9f;

    /// <summary>The height of the open crystal's shard tips above its middle, on which a revealed weapon rests.</summary>
    public const float RestHeight = 0.06f;

    private Node? goItem;
    private string currentAbName = "";
    private string currentAssetName = "";

    /// <summary>Puts the item's model on a render layer, as the stage's snapshot of one item asks.</summary>
    public void SetItemLayer(OrvantaLayer layer) => goItem?.SetLayerRecursively(layer);

    public bool HasItemModel => goItem is not null;

    /// <summary>Whether the open crystal is still swinging round to face the player.</summary>
    public bool IsTurning => tweenRotation_1 is { IsComplete: false, IsKilled: false };

    /// <summary>The revealed weapon's model, once it is there.</summary>
    public Node? ItemModel => goItem;

    /// <summary>Where the revealed item's model stands in the stage, once it is there.</summary>
    public Bounds? ItemBounds => goItem is null ? null : BoundsOf(goItem);

    /// <summary>Loads the model of the item behind the break, and shows it with the reveal's effect.</summary>
    private Routine StartLoadItem()
    {
        if (itemParam is not { } row)
        {
            yield break;
        }

        if (row.GetItemType() == ItemType.KNOWLEDGE_FRAGMENT)
        {
            PlayLastEffect(row.star);
            yield return Wait.Seconds(RevealDelay);
            SetupCrystal(Type.Finish_1, Type.Finish_2);
            FinalTurn();
            yield break;
        }

        bool isOther = row.GetItemType() is ItemType.ATTRIBUTE_STONE or ItemType.IMPROVE_STONE;
        string bundle = isOther ? AB_NAME_OTHERS : AB_NAME_WEAPON;
        string name = row.GetTexId(isRightHand: true);
        Node? template = null;
        yield return Wait.For(ResourceManager.instance.StartLoad<Node>(bundle, name, (_, _, loaded) => template = loaded));
        if (template is null)
        {
            yield return Wait.For(StartReLoad(bundle, name, loaded => template = loaded));
        }
        else
        {
            (currentAbName, currentAssetName) = (bundle, name);
        }

        if (template is null)
        {
            Log.Error("GachaCrystalButton: no model " + name);
            FinalTurn();
            yield break;
        }

        goItem = template.Instantiate(isOther ? offsetCrystal_0 : offsetCrystal_1);
        goItem.Active = false;
        goItem.SetLayerRecursively(OrvantaLayer.GachaResult);
        if (!isOther)
        {
            PlaceWeapon(goItem, row, TurnOf(name));
            KeepWithinReach(goItem);
            RestOnTheShards(goItem);
        }

        PlayLastEffect(row.star);
        yield return Wait.Seconds(RevealDelay);
        SetupCrystal(Type.Finish_2, Type.NONE);
        goItem.Active = true;
        FinalTurn();
    }

    /// <summary>The turn about its upright that shows a weapon's broad side, by the kind of its model.</summary>
    public Quaternion TurnOf(string modelName) => WeaponTurn.Of(modelName);

    // The weapon turns about its grip, which stays where the crystal holds it.
    private static void PlaceWeapon(Node model, Entity_Item.Param row, Quaternion turn)
    {
        model.LocalRotation = turn;
        model.LocalPosition = WeaponPlace;
        if (OrvantaUtility.FindChildByRecursive(model, GripPoint) is { } grip)
        {
            model.LocalPosition -= Vector3.Transform(grip.LocalPosition, turn);
        }

        if (row.model_scale != 0)
        {
            model.LocalScale = new Vector3(row.model_scale);
        }
    }

    /// <summary>
    /// A long weapon grows smaller until it reaches no higher than its crystal allows, so that in a ten draw it stays
    /// clear of the names of the row above.
    /// </summary>
    private void KeepWithinReach(Node model)
    {
        float reach = BoundsOf(model).Max.Y - Node.Position.Y;
        float allowed = HighestReach * Node.LocalScale.Y;
        if (reach > allowed)
        {
            model.LocalScale *= allowed / reach;
        }
    }

    /// <summary>
    /// A weapon held below its middle, such as a shield, is lifted until its foot rests on the shards' tips rather
    /// than sinking into the crystal; one whose foot is higher stays where its grip puts it.
    /// </summary>
    private void RestOnTheShards(Node model)
    {
        var bounds = BoundsOf(model);
        float foot = bounds.Min.Y - Node.Position.Y;
        float rest = RestHeight * Node.LocalScale.Y;
        if (foot < rest)
        {
            float top = bounds.Max.Y - Node.Position.Y;
            float allowed = HighestReach * Node.LocalScale.Y;
            float room = allowed - rest;
            if (top - foot > room)
            {
                model.LocalScale *= room / (top - foot);
                bounds = BoundsOf(model);
                foot = bounds.Min.Y - Node.Position.Y;
            }

            model.Position += new Vector3(0, rest - foot, 0);
        }
    }

    private static Bounds BoundsOf(Node model) => model.GetAllInChildren<Renderer>(includeInactive: true)
        .Aggregate(Bounds.Empty, static (all, part) => all.Include(part.Bounds.Min).Include(part.Bounds.Max));

    private Routine StartReLoad(string abName, string assetName, Action<Node?> onFinished)
    {
        Log.Error($"StartReLoad: abName={abName}, assetName={assetName}");
        yield return Wait.Seconds(RetryDelay);
        Node? loaded = null;
        yield return Wait.For(ResourceManager.instance.StartLoad<Node>(abName, assetName, (_, _, node) => loaded = node));
        if (loaded is null)
        {
            Log.Error($"StartReLoad: 重新下載失敗abName={abName}, assetName={assetName}");
        }
        else
        {
            (currentAbName, currentAssetName) = (abName, assetName);
        }

        onFinished(loaded);
    }

    private void PlayLastEffect(int itemParamStar) => SetupEffect(RevealEffect(itemParamStar));

    /// <summary>The open crystal swings in from the side that the taps spun it to.</summary>
    private void FinalTurn()
    {
        tweenRotation_1?.Kill();
        if (crystalRotateVelocity != 0)
        {
            float from = crystalRotateVelocity > 0 ? -FinalTurnFrom : FinalTurnFrom;
            finishCrystal.LocalRotation = Rotations.Euler(0, from, 0);
        }

        tweenRotation_1 = finishCrystal.TweenLocalRotation(Vector3.Zero, FinalTurnSeconds);
    }

    private void UnloadItem()
    {
        if (currentAssetName == "")
        {
            return;
        }

        goItem?.Destroy();
        ResourceManager.instance.Unload(currentAbName, currentAssetName);
        (goItem, currentAbName, currentAssetName) = (null, "", "");
    }
}
