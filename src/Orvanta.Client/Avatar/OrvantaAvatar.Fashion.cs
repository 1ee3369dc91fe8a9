namespace Orvanta.Client.Avatar;

public sealed partial class OrvantaAvatar
{
    private string PlainBodyName => KnightData.Body.GetStringValue() ?? "";

    private string PlainHairName => KnightData.HairStyle.GetStringValue() ?? "";

    public void ClearFashionSuitData()
    {
        UID = null;
        FashionSuit = null;
    }

    /// <summary>Puts a suit on or takes it off. The row is stored either way.</summary>
    public void SetupFashionSuit(bool isOn, Entity_Fashion.Param? suit, Action? callback, bool defaultActive)
    {
        if (!Refuses("SetupFashionSuit: 需要等avatar載入完成"))
        {
            Tasks.Run(ProcessSetupFashionSuit(isOn, suit, callback, internalProcess: false, defaultActive));
            FashionSuit = suit;
        }
    }

    /// <param name="callback">When armour goes back on, this is called twice: after the body and at the end.</param>
    /// <param name="internalProcess">Leaves the loading flag set, for the build that this is a step of.</param>
    public Routine ProcessSetupFashionSuit(
        bool isOn, Entity_Fashion.Param? suit, Action? callback, bool internalProcess, bool defaultActive)
    {
        IsAvatarLoading = true;
        Node.Active = false;
        yield return Wait.For(LoadBody(isOn ? suit?.body_id ?? PlainBodyName : WornBodyName()));
        if (!isOn && ItemRow(KnightData.BodyItemId) is not null)
        {
            callback?.Invoke();
        }

        yield return Wait.For(StartSetupBodySkinColor());
        string? suitHead = isOn ? HeadOf(suit) : null;
        yield return Wait.For(ProcessSetupHair(suitHead ?? HairOrHeadgearName(ShowsHeadWear(ofFashion: isOn))));
        yield return Wait.For(LoadWings());
        Node.Active = defaultActive && !IsDestroyed;
        PlayDefaultAnimation();
        IsAvatarLoading = internalProcess;
        callback?.Invoke();
    }

    public void SetupFashionHead(bool enable, Action? callback = null)
    {
        if (!Refuses("SetupFashionHead: 需要等avatar載入完成"))
        {
            ChangeHead(HeadOverSuit(enable), callback);
        }
    }

    public void EnableHairItem(bool enable, Action? callback = null)
    {
        if (IsAvatarLoading)
        {
            Log.Error("EnableHairItem: 需要等avatar載入完成");
            return;
        }

        ChangeHead(HairOrHeadgearName(enable), callback);
    }

    private static string? HeadOf(Entity_Fashion.Param? suit) => suit?.head_id is { Length: > 0 } head ? head : null;

    private static DisplayData? DisplayOf(string uid) => uid == PlayerData.instance.Uid
        ? PlayerData.instance.Display
        : PlayerData.instance.GetFriendData(uid)?.Display;

    /// <summary>The id of the suit that a user's knight is seen in; 0 for none.</summary>
    private static int ShownFashionOf(string uid)
    {
        PlayerData player = PlayerData.instance;
        List<int>? worn = uid == player.Uid ? player.Fashion_Dressed : player.GetFriendData(uid) switch
        {
            { Display.fashion_status: 1 } friend => friend.MemberFashion,
            var friend => friend?.Fashion,
        };
        return DisplayOf(uid)?.fashion_all == 1 ? worn?.FirstOrDefault() ?? 0 : 0;
    }

    private void ChangeHead(string name, Action? callback)
    {
        IsAvatarLoading = true;
        Tasks.Run(ProcessSetupHair(name, _ =>
        {
            Log.Guard(callback);
            IsAvatarLoading = false;
        }));
    }

    private bool ShowsHeadWear(bool ofFashion) => UID is null
        || DisplayOf(UID) is not { } display
        || (ofFashion ? display.fashion_head : display.equipment_head) == 1;

    private string? ItemModelName(int itemId) => ItemRow(itemId) is { } item ? GetGenderPostfix(item.tex_id) : null;

    private string WornBodyName() => ItemModelName(KnightData.BodyItemId) ?? PlainBodyName;

    private string HairOrHeadgearName(bool showsHeadgear) =>
        (showsHeadgear ? ItemModelName(KnightData.HairItemId) : null) ?? PlainHairName;

    /// <summary>
    /// The head over a fashion suit: its own headpiece when its headwear shows, or, for a suit that has none, the
    /// knight's helmet, as trying the suit on shows it; the plain hair when the headwear is hidden or no suit is worn.
    /// </summary>
    private string HeadOverSuit(bool shown) =>
        shown && FashionSuit is not null ? HeadOf(FashionSuit) ?? HairOrHeadgearName(true) : PlainHairName;

    private string WornHeadName()
    {
        bool shown = ShowsHeadWear(ofFashion: FashionSuit is not null);
        return FashionSuit is null ? HairOrHeadgearName(shown) : HeadOverSuit(shown);
    }
}
