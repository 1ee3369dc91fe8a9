/*
 * Loads, attaches and discards the models of body, face, hair and wings, each kept as a node with
 * a HeldAsset for its reference. The body comes first, because face and hair hang on its head
 * point and wings on another of its points. When the body is replaced, those parts wait hidden
 * under the avatar's own node and are moved onto the new one. A new model takes over only after
 * its asset has arrived, so a failed load leaves the old one in place.
 */
namespace Orvanta.Client.Avatar;

public sealed partial class OrvantaAvatar
{
    private const string HeadPoint = "L11";
    private const string WingsPoint = "L2";

    private readonly HeldAsset currentBody = new(AB_NAME_BODY);
    private readonly HeldAsset currentFace = new(AB_NAME_FACE);
    private readonly HeldAsset currentHair = new(AB_NAME_HAIR);
    private readonly HeldAsset currentWings = new(AB_NAME_WINGS);
    private Node? goBody;
    private Node? goFace;
    private Node? goHair;
    private Node? goWings;
    /// <summary>
    /// Set when a body is attached and cleared in UnloadBody, so null tells the material routines
    /// that there is nothing to colour.
    /// </summary>
    private Renderer? rendererBody;
    private Renderer? rendererFace;
    private Renderer? rendererHair;

    /// <summary>The model on the knight's head now: its hair, a helmet or a suit's headpiece; null before one loads.</summary>
    public string? HeadModel => currentHair.Name;

    /// <summary>The middle of the head, where face and hair hang; null without a body.</summary>
    public Node? transParentFaceAndHair { get; private set; }

    public void UnloadAvatar()
    {
        // Wings, face and hair go before the body, so that UnloadBody finds nothing left to set
        // aside.
        UnloadWings();
        UnloadFace();
        UnloadHair();
        UnloadHairMaterial();
        UnloadBody();
        UnloadBodyMaterial();
        UnloadWeapon(isRightHand: true);
        UnloadWeapon(isRightHand: false);
    }

    /// <summary>Face, hair and wings are kept aside for the next body.</summary>
    public void UnloadBody()
    {
        // This must come before the body is destroyed, or the parts hanging on it would be
        // destroyed with it.
        MoveAll(Node, shown: false, goFace, goHair, goWings);
        Discard(ref goBody, currentBody);
        AnimatorBody = null;
        transParentFaceAndHair = null;
        rendererBody = null;
    }

    public void UnloadFace()
    {
        UnloadFaceMaterial();
        UnloadEyeBrowMaterial();
        UnloadEyeMaterial();
        UnloadMouthMaterial();
        Discard(ref goFace, currentFace);
        rendererFace = null;
    }

    /// <summary>
    /// The hair's material is not released here: ProcessSetupHair calls this after the new colour
    /// has loaded, and would otherwise give that colour back.
    /// </summary>
    public void UnloadHair()
    {
        Discard(ref goHair, currentHair);
        rendererHair = null;
    }

    public void UnloadWings() => Discard(ref goWings, currentWings);

    private static void Discard(ref Node? model, HeldAsset asset)
    {
        // Hidden first, because a destroyed model lingers until the end of the frame. The field is
        // cleared and the reference released even if the node is already gone.
        if (model.IsAlive())
        {
            model.Active = false;
            model.Destroy();
        }

        model = null;
        asset.Release();
    }

    private static void MoveAll(Node parent, bool shown, params Node?[] models)
    {
        foreach (Node? model in models)
        {
            model?.SetParent(parent);
            model?.Active = shown;
        }
    }

    private static Renderer? RendererOf(Node model) => model.GetInChildren<Renderer>(includeInactive: true);

    private Node Attach(Node template, Node? point)
    {
        Node model = template.Instantiate(point ?? Node);
        model.SetLayerRecursively(thisLayer);
        return model;
    }

    // A replaced body lingers until the end of the frame, so the search keeps to the current one.
    private Node? FindPoint(string name) => goBody is null ? null : OrvantaUtility.FindChildByRecursive(goBody, name);

    private bool HasHeadPoint()
    {
        if (transParentFaceAndHair is null && !IsDestroyed)
        {
            Log.Error("找不到L11, 會導致無法設定Face, Hair位置");
        }

        return transParentFaceAndHair is not null;
    }

    /// <summary>
    /// The skin step runs even if the body failed to load; it then colours the body still on, if
    /// there is one, and onDone gets false.
    /// </summary>
    private Routine LoadBodyAndSkin(string name, Action<bool>? onDone = null)
    {
        bool hasBody = false;
        yield return Wait.For(LoadBody(name, loaded => hasBody = loaded));
        yield return Wait.For(StartSetupBodySkinColor(hasSkin => onDone?.Invoke(hasBody && hasSkin)));
    }

    private Routine LoadBody(string name, Action<bool>? onDone = null) => Fetch<Node>(AB_NAME_BODY, name, template =>
    {
        // UnloadBody releases whatever currentBody holds, so it has to run before Hold records the
        // new name.
        UnloadBody();
        currentBody.Hold(name);
        // The weapons are not put back here, so a caller that wants them must set them up again.
        UnloadWeapon(isRightHand: true);
        UnloadWeapon(isRightHand: false);
        goBody = Attach(template, Node);
        rendererBody = RendererOf(goBody);
        AnimatorBody = goBody.GetInChildren<Animator>(includeInactive: true);
        // The rig follows the gender in KnightData at this moment, so the looks must be set before
        // the body arrives.
        AnimatorBody?.Controller = AnimctrlRig;
        AnimatorBody?.Enabled = enableAnimamtor;
        // FindPoint searches goBody, so the new body must already be in that field.
        transParentFaceAndHair = FindPoint(HeadPoint);
        if (HasHeadPoint())
        {
            MoveAll(transParentFaceAndHair!, shown: true, goFace, goHair);
        }

        PlaceWings();
    }, onDone);

    private Routine LoadFace()
    {
        string name = KnightData.Face.GetStringValue() ?? "";
        return Fetch<Node>(AB_NAME_FACE, name, template =>
        {
            // This also releases the four face materials, so they have to be loaded after the
            // face, as Build does.
            UnloadFace();
            currentFace.Hold(name);
            goFace = Attach(template, transParentFaceAndHair);
            rendererFace = RendererOf(goFace);
        });
    }

    /// <summary>Loads hair or headgear. The old stays on until the new has its colour.</summary>
    private Routine ProcessSetupHair(string name, Action<bool>? onDone = null)
    {
        Node? hair = null;
        yield return Wait.For(Fetch<Node>(AB_NAME_HAIR, name, template => hair = Attach(template, Node)));
        // Still null when the load failed or the avatar was destroyed; the old hair then stays
        // untouched.
        if (hair is null)
        {
            onDone?.Invoke(false);
            yield break;
        }

        bool coloured = false;
        hair.Active = false;
        // The new renderer is passed along because rendererHair still belongs to the old hair.
        yield return Wait.For(StartSetupHairColor(RendererOf(hair), result => coloured = result));
        if (IsDestroyed)
        {
            // currentHair has not taken the new name yet, so UnloadAvatar cannot release it and it
            // is given back here.
            UnloadResource(AB_NAME_HAIR, name);
        }
        else
        {
            UnloadHair();
            currentHair.Hold(name);
            (goHair, rendererHair) = (hair, RendererOf(hair));
            // Without a head point the hair waits hidden under the avatar's node, until LoadBody
            // moves it onto a head.
            MoveAll(transParentFaceAndHair ?? Node, shown: transParentFaceAndHair is not null, hair);
        }

        // False can also mean that the new hair is on but its colour failed.
        onDone?.Invoke(coloured);
    }

    private Routine LoadWings(Action<bool>? onDone = null)
    {
        // A knight without wings gets false with no load, and wings already on are left alone.
        if (KnightData.Wings is not { Length: > 0 } name)
        {
            onDone?.Invoke(false);
            yield break;
        }

        yield return Wait.For(Fetch<Node>(AB_NAME_WINGS, name, template =>
        {
            UnloadWings();
            currentWings.Hold(name);
            goWings = Attach(template, Node);
            PlaceWings();
        }, onDone));
    }

    /// <summary>
    /// Called from both LoadBody and LoadWings, so the wings reach their point whichever of the two
    /// arrives last.
    /// </summary>
    private void PlaceWings()
    {
        if (goWings is null)
        {
            return;
        }

        if (FindPoint(WingsPoint) is { } transParentWings)
        {
            MoveAll(transParentWings, shown: true, goWings);
        }
        else
        {
            Log.Error("找不到 L2，無法設定 Wings 位置！！");
        }
    }
}
