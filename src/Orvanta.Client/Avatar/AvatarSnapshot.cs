namespace Orvanta.Client.Avatar;

/// <summary>Takes knights' portraits, one at a time, and keeps each as a file named after its user.</summary>
public sealed class AvatarSnapshot : TSingleton<AvatarSnapshot>
{
    public const int SNAPSHOT_RES = 256;

    private const string Folder = ".AvatarSnapshot";
    private const float TurnDegrees = 15;

    private bool waitCreateSnapshot;

    /// <summary>What the next portrait shows of headgear and fashion, in place of the knight's own setting.</summary>
    public DisplayData? TempDisplaySetting { get; set; }

    /// <summary>Relative to the data folder. The id is the server's, so it is escaped into a plain file name.</summary>
    public static string GetPngPath(string uid)
    {
        string path = $"{Folder}/{Uri.EscapeDataString(uid)}.png";
        Log.Info(path);
        return path;
    }

    /// <summary>Beside the picture: the look that it shows.</summary>
    public static string GetLookPath(string uid) => $"{Folder}/{Uri.EscapeDataString(uid)}.look";

    public static Texture? GetCachedSnapshot(string uid)
    {
        Texture? picture = Files.ReadBytes(GetPngPath(uid)) is { } png ? Texture.FromImage(png) : null;
        picture?.Name = uid;
        return picture;
    }

    public void GetOrCreateSnapshot(PlayerData player, Action<Texture?>? callback) =>
        GetOrCreate(player.Uid, player.KnightWithEquipment, player.Fashion_Dressed, callback);

    public void GetOrCreateSnapshot(FriendData friend, Action<Texture?>? callback) => GetOrCreate(
        friend.user_id,
        friend.KnightWithEquipment,
        friend.Display.fashion_status == 0 ? friend.Fashion : friend.MemberFashion,
        callback);

    /// <summary>Takes a new portrait, which replaces the stored one.</summary>
    public void CreateSnapshot(string uid, KnightData knight, Action<Texture?>? callback)
    {
        Node.Active = true;
        // Knights asked for together are pictured one after another; meanwhile the parts of all of them load side
        // by side, so that each build finds its own open and the strip fills in a moment, not a second a knight.
        var ahead = PrefetchedParts.Start(OrvantaAvatar.PartsOf(knight, uid));
        RunBound(StartCreateSnapshot(uid, knight, picture =>
        {
            ahead.Release();
            callback.SafeInvoke(picture);
        }));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsInstance)
        {
            Node.Position = PortraitStudio.Position;
            Node.Active = false;
        }
    }

    /// <summary>
    /// A stored portrait serves while it shows the knight's look of now. One of an earlier look, or that says nothing of
    /// its look, is taken again, and so is one that was taken blank where nothing is drawn, once there is a screen.
    /// </summary>
    private void GetOrCreate(string uid, KnightData knight, List<int> fashion, Action<Texture?>? callback)
    {
        knight.Fashion = fashion;
        if (Files.ReadText(GetLookPath(uid)) == SnapshotLook.Of(uid, knight, TempDisplaySetting) &&
            GetCachedSnapshot(uid) is { } stored && !(Graphics.Device is not null && SnapshotLook.IsBlank(stored)))
        {
            callback.SafeInvoke(stored);
            return;
        }

        CreateSnapshot(uid, knight, callback);
    }

    private Routine StartCreateSnapshot(string uid, KnightData knight, Action<Texture?>? callback)
    {
        yield return Wait.While(() => waitCreateSnapshot);
        waitCreateSnapshot = true;
        OrvantaAvatar? avatar = null;
        yield return OrvantaAvatar.Create(Node, created => avatar = created);
        if (avatar is not null)
        {
            yield return Wait.For(Pose(avatar, uid, knight));
        }

        Texture? picture = null;
        if (avatar is { IsAvatarLoadSuccess: true, transParentFaceAndHair: { } head })
        {
            picture = PortraitStudio.Take(head.Position, SNAPSHOT_RES, TurnDegrees);
            if (!Files.WriteBytes(GetPngPath(uid), picture.EncodePng(), durable: false) ||
                !Files.WriteBytes(GetLookPath(uid), SnapshotLook.Bytes(uid, knight, TempDisplaySetting), durable: false))
            {
                Log.Error($"The portrait of {uid} could not be stored.");
            }
        }
        else
        {
            Log.Error($"The avatar of {uid} failed to load, so no picture is taken.");
        }

        avatar?.Node.DestroyNow();
        waitCreateSnapshot = false;
        TempDisplaySetting = null;
        callback.SafeInvoke(picture);
    }

    private Routine Pose(OrvantaAvatar avatar, string uid, KnightData knight)
    {
        avatar.EnableAnimator = false;
        avatar.Layer = OrvantaLayer.AvatarSnapshot;
        avatar.SetupAvatar(knight, uid, defaultEnable: true, dissolveEffect: false);
        yield return Wait.While(() => avatar.IsAvatarLoading);

        PlayerData player = PlayerData.instance;
        FriendData? friend = uid == player.Uid ? null : player.GetFriendData(uid);
        DisplayData display = TempDisplaySetting ??= friend?.Display ?? player.Display;
        int suits = friend is null ? player.Fashion_Dressed.Count : friend.Fashion.Count + friend.MemberFashion.Count;
        if (suits > 0 && display.fashion_all == 1)
        {
            avatar.SetupFashionHead(display.fashion_head == 1);
        }
        else
        {
            avatar.EnableHairItem(display.equipment_head == 1);
        }

        yield return Wait.While(() => avatar.IsAvatarLoading);
    }
}
