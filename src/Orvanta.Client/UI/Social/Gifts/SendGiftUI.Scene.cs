using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

// The gift scene: the knight turns to the camera, takes the gift box and reacts, and the friend gives something back.
public sealed partial class SendGiftUI
{
    public const string CameraAnchor = "getGift";

    private const string GiftBoxBundle = "others";
    private const string GiftBoxAsset = "o015";
    private const string GiftTag = "gift";
    private const float TurnSeconds = 1;
    private const float CameraSeconds = 1.2f;
    private const float ReactionStartSeconds = 1;

    private static readonly Vector3 FacingCamera = new(0, -90, 0);
    private static readonly int GoGiftGood = Animator.Hash("goGiftGood");
    private static readonly int GoGiftBad = Animator.Hash("goGiftBad");
    private static readonly int GoBattle = Animator.Hash("goBattle");

    private TaskHandle? _sequence;
    private bool _finished;
    private Animator? _giftBox;
    private Node? _giftBoxModel;
    private bool _giftBoxLoaded;
    private Quaternion _avatarFacing = Quaternion.Identity;
    private List<Node> _hiddenWeapons = [];

    /// <summary>Whether the knight is in the gift scene; the tour and the journeys wait on it.</summary>
    public bool IsPlayingScene => _skipPanel.Active;

    private string SceneTag => $"{InstanceID}";

    private Animator? Body => _avatar.IsAlive() ? _avatar.AnimatorBody : null;

    /// <summary>What the friend gave back, as the pop-up shows it; nothing when the reply names nothing.</summary>
    public static Item? ReturnedGift(List<ItemData>? added) =>
        added is [var first, ..] ? UIGetGift.Received(first.item_id) : null;

    /// <summary>
    /// The skip button: the knight stops reacting, and the pop-up follows at once. Pressed while the camera still
    /// moves, it leaves out the reaction when the camera arrives.
    /// </summary>
    public void SkipAnim()
    {
        _skip = true;
        _skipPanel.Active = false;
        if (_sequence is not { IsRunning: true })
        {
            return;
        }

        Tasks.Stop(SceneTag);
        if (Body?.Current.Tag == GiftTag)
        {
            Body.SetTrigger(GoBattle);
        }

        AnimFinish();
    }

    private Routine PlayGiftScene(DSendGift reply)
    {
        var returned = ReturnedGift(reply.AddItem);
        _finished = false;
        _mainPanel.Active = false;
        imageBg.Enabled = false;
        _chivalryUI?.Close(true);
        if (_friend is { } friend)
        {
            _chivalryUI?.StartCountdownGiftTimePort(friend);
        }

        // The knight stands where the hall's anchor says, turned as it is: it turns from there towards the camera.
        if (_avatar is { } avatar)
        {
            _avatarFacing = avatar.Node.Rotation;
            var turned = ChivalryUIAnchor.CurrentAnchor.Node.Rotation * Rotations.Euler(FacingCamera);
            avatar.Node.TweenRotation(turned, TurnSeconds).WithEase(Ease.OutExpo);
        }

        yield return Wait.Until(() => _uiGetGift is not null || IsDestroyed);
        _uiGetGift?.Set(returned, OnPopUpClosed);
        var anchor = GiftCameraAnchor();
        if (anchor is null)
        {
            AnimFinish();
            yield break;
        }

        _skipPanel.Active = true;
        bool moved = false;
        OrvantaCamera.instance.ZoomIn(anchor, CameraSeconds).OnKill(() => moved = true);
        yield return Wait.Until(() => moved);
        if (_skip)
        {
            AnimFinish();
            yield break;
        }

        _sequence = Tasks.Run(GiftSequence(IsGoodGift()), SceneTag);
    }

    /// <summary>A gift whose scene can no longer play: the hall, if it is still there, counts down to the next gift.</summary>
    private void DropGiftScene(FriendData friend)
    {
        if (this.IsAlive() && _chivalryUI.IsAlive())
        {
            _chivalryUI.StartCountdownGiftTimePort(friend);
        }
    }

    /// <summary>The scene's place for filming the gift, which stands beside the place of the hall's knight.</summary>
    public static Node? GiftCameraAnchor() => ChivalryUIAnchor.Exists
        ? ChivalryUIAnchor.CurrentAnchor.Node.Parent?.FindDeep(CameraAnchor)
        : null;

    private bool IsGoodGift() => _gift is { } gift && _friend is { } friend &&
        GiftRules.Pleases(OrvantaTable.Return.GetWeighting(gift.ItemId, friend));

    private Routine GiftSequence(bool good)
    {
        HideWeapons();
        Node? template = null;
        bool wanted = true;
        try
        {
            // A box that comes after the scene has been skipped, or has gone with its screen, is given back at once.
            yield return Wait.For(Tasks.Run(ResourceManager.instance.StartLoad<Node>(GiftBoxBundle, GiftBoxAsset,
                (_, _, loaded) =>
                {
                    if (wanted)
                    {
                        (template, _giftBoxLoaded) = (loaded, loaded is not null);
                    }
                    else if (loaded is not null)
                    {
                        ResourceManager.instance.Unload(GiftBoxBundle, GiftBoxAsset);
                    }
                })));
        }
        finally
        {
            wanted = false;
        }

        // While the box came the screen may have gone with the hall, or the knight with it: the scene cannot play on.
        if (IsDestroyed || !_avatar.IsAlive())
        {
            DropGiftBox();
            if (!IsDestroyed)
            {
                AnimFinish();
            }

            yield break;
        }

        // A knight dressed anew meanwhile has new bones; without a hand it reacts with no box.
        if (template is not null && LiveBone(ref _avatarLeftHand, LeftHandBone) is { } hand)
        {
            _giftBoxModel = template.Instantiate(hand);
            _giftBoxModel.SetLayerRecursively(_avatar.Layer);
            _giftBox = _giftBoxModel.GetInChildren<Animator>();
        }

        Body?.SetTrigger(good ? GoGiftGood : GoGiftBad);
        bool male = _friend?.KnightData.Gender != EGender.Female;
        _giftBox?.SetTrigger($"{(male ? "boy" : "girl")}_stand1{(good ? 2 : 1)}");
        _dialog.Active = true;
        _dialogText.Text = _gift is { } gift && _friend is { } friend
            ? OrvantaTable.Return.GetDialog(gift.ItemId, friend)
            : "";
        yield return Wait.Frame;

        // The trigger is taken up as the animator next moves on; the reaction lasts while its state carries the tag.
        float waited = 0;
        while (Body is { } body && body.Current.Tag != GiftTag && waited < ReactionStartSeconds)
        {
            waited += Time.Delta;
            yield return Wait.Frame;
        }

        while (Body?.Current.Tag == GiftTag)
        {
            yield return Wait.Frame;
        }

        _skipPanel.Active = false;
        AnimFinish();
    }

    /// <summary>The knight puts the gift away and the pop-up shows what the friend gave back.</summary>
    private void AnimFinish()
    {
        if (_finished)
        {
            return;
        }

        _finished = true;
        DropGiftBox();
        ShowWeapons();
        _dialog.Active = false;
        _skipPanel.Active = false;
        _uiGetGift?.Open(UIGetGift.GetGiftType.Feedback, _friend?.name);
    }

    /// <summary>The gift box out of the knight's hand, and its template given back.</summary>
    private void DropGiftBox()
    {
        if (_giftBoxModel.IsAlive())
        {
            _giftBoxModel.Destroy();
        }

        (_giftBoxModel, _giftBox) = (null, null);
        if (_giftBoxLoaded)
        {
            ResourceManager.instance.Unload(GiftBoxBundle, GiftBoxAsset);
            _giftBoxLoaded = false;
        }
    }

    private void OnPopUpClosed()
    {
        _uiGetGift = null;
        if (_avatar.IsAlive())
        {
            _avatar.Node.Rotation = _avatarFacing;
        }

        Node.Active = false;
        EventManager.Send(
            EventID.SetSceneUI, SceneUI.Chivalry, ChivalryUI.SideLayout.CharacterInfo, 0, true);
    }

    /// <summary>A bone of the friend's knight; a knight dressed anew has new bones, which are found again.</summary>
    private Node? LiveBone(ref Node? bone, string name)
    {
        if (!bone.IsAlive() && _avatar.IsAlive())
        {
            bone = OrvantaUtility.FindChildByRecursive(_avatar.Node, name);
        }

        return bone.IsAlive() ? bone : null;
    }

    private void HideWeapons()
    {
        var hands = new[] { LiveBone(ref _avatarLeftHand, LeftHandBone), LiveBone(ref _avatarRightHand, RightHandBone) };
        _hiddenWeapons = [.. hands
            .OfType<Node>()
            .SelectMany(hand => hand.Children)
            .Where(weapon => weapon.Active)];
        _hiddenWeapons.ForEach(weapon => weapon.Active = false);
    }

    private void ShowWeapons()
    {
        _hiddenWeapons.ForEach(weapon => weapon.Active = weapon.IsAlive());
        _hiddenWeapons = [];
    }
}
