using Orvanta.Client.Avatar;
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

// The friends' knights: which friends stand in the hall this visit, how they are dressed and stood up, and what they
// say when tapped.
public sealed partial class S003
{
    private const string StandState = "standState";
    private const string StandTrigger = "goStand";
    private const string StandingState = "Stand01";
    private const int StandingPose = 1;
    private const int FirstIdlePose = 6;
    private const int LastIdlePose = 8;

    /// <summary>Metres between the top of a friend's tap box and the tip of its bubble's tail.</summary>
    private const float BubbleLift = 0.6f;

    private readonly HashSet<ModelButton> _tapBound = [];

    /// <summary>Dresses the friends' knights again, and first the player's when asked.</summary>
    public Routine RefreshMemberAvatars(bool _updatePlayer)
    {
        if (_updatePlayer && Player is { } own)
        {
            var player = PlayerData.instance;
            own.SetupAvatar(player.KnightWithEquipment, player.Uid, defaultEnable: true, dissolveEffect: false);
            RunBound(SetAfterAvatarReady(own));
        }

        for (int slot = 0; slot < MemberAvatars.Count; slot++)
        {
            yield return Wait.For(RefreshMember(slot));
        }
    }

    /// <summary>Brings the player's knight back to its place, standing, as the knight's screen closes.</summary>
    public void StandPlayer()
    {
        if (Player is { } knight)
        {
            knight.Node.LocalPosition = Vector3.Zero;
            Stand(knight);
        }
    }

    /// <summary>
    /// Shows the player's knight again, standing where it stands, as a screen that hid it (the attribute tab, the hall
    /// of chivalry) goes.
    /// </summary>
    public void StandUpPlayer()
    {
        if (Player is { } knight)
        {
            Stand(knight);
        }
    }

    /// <summary>
    /// Puts the player's knight back in its place and in sight, for the tabs of the knight's screen that show it idle;
    /// one that stands already is left to its own motion.
    /// </summary>
    public void IdlePlayer()
    {
        if (Player is not { } knight)
        {
            return;
        }

        knight.Node.LocalPosition = Vector3.Zero;
        knight.Node.Active = true;
        if (knight.AnimatorBody?.Current.Name != StandingState)
        {
            Stand(knight);
        }
    }

    /// <summary>Stands a knight up once it is built, and lets it be tapped.</summary>
    private static Routine SetAfterAvatarReady(OrvantaAvatar avatar)
    {
        yield return Wait.While(() => avatar.IsAvatarLoading);
        Stand(avatar);
    }

    private static void Stand(OrvantaAvatar avatar)
    {
        avatar.Node.Active = true;
        avatar.AnimatorBody?.SetInteger(StandState, StandingPose);
        avatar.AnimatorBody?.SetTrigger(StandTrigger);
    }

    /// <summary>Each place takes a friend drawn from those left, until the places or the friends run out.</summary>
    private Routine FillMemberSlots(List<FriendData> friends)
    {
        foreach (ModelButton slot in Members)
        {
            if (friends.Count == 0)
            {
                yield break;
            }

            int drawn = Rng.Range(0, friends.Count);
            _members.Add(friends[drawn]);
            friends.RemoveAt(drawn);
            OrvantaAvatar? made = null;
            yield return OrvantaAvatar.Create(slot.Node, avatar => made = avatar);
            if (made is null)
            {
                _members.RemoveAt(_members.Count - 1);
                yield break;
            }

            made.Node.Active = false;
            MemberAvatars.Add(made);
        }
    }

    private Routine RefreshMember(int slot)
    {
        OrvantaAvatar avatar = MemberAvatars[slot];

        // The friend list may have come again meanwhile, with the friend's suit changed in the hall of chivalry.
        if (PlayerData.instance.GetFriendData(_members[slot].user_id) is not { } friend)
        {
            avatar.Node.Active = false;
            Members[slot].Node.GetInChildren<BoxCollider>(includeInactive: true)?.Enabled = false;
            yield break;
        }

        _members[slot] = friend;
        avatar.SetupAvatar(friend.KnightWithEquipment, friend.user_id, defaultEnable: false, dissolveEffect: false);
        yield return Wait.While(() => avatar.IsAvatarLoading);
        Stand(avatar);
        ModelButton button = Members[slot];
        if (button.cbFunction.Bindings.Count == 0 && _tapBound.Add(button))
        {
            button.cbFunction.AddListener(() => OnTapMember(slot));
        }

        button.Node.GetInChildren<BoxCollider>(includeInactive: true)?.Enabled = true;
    }

    /// <summary>A friend first says its own line, and after that the lines that knights of its job say.</summary>
    private void OnTapMember(int slot)
    {
        if (slot >= _members.Count || !MemberAvatars[slot].Node.Active)
        {
            return;
        }

        FriendData friend = _members[slot];
        string line = _showedDialogMemberIndexs.Contains(slot) ? JobLine(friend) : RichText.Escape(friend.Dialog?.Idle);
        if (!_showedDialogMemberIndexs.Contains(slot))
        {
            _showedDialogMemberIndexs.Add(slot);
        }

        Node model = Members[slot].Node;
        float height = model.GetInChildren<BoxCollider>()?.Bounds.Size.Y ?? 0;
        Vector3 overhead = model.Position + (Vector3.UnitY * (height + BubbleLift));
        OrvantaAvatar avatar = MemberAvatars[slot];
        UICanvasBase.LoadDetached<DialogUI>(DialogUI.ASSET_NAME, screen =>
        {
            screen.Setup(line, DialogEmotion.Normal, overhead, null);
            screen.Open();
            avatar.AnimatorBody?.Play($"Stand{Rng.Range(FirstIdlePose, LastIdlePose + 1):00}");
        });
    }

    private static string JobLine(FriendData friend)
    {
        List<int> lines = OrvantaTable.Job.Get((int)friend.job)?.GetMemberDialogIds().FindAll(id => id != 0) ?? [];
        return lines.Count == 0 ? "" : OrvantaTable.Dialog.LineOf(Rng.Pick(lines));
    }
}
