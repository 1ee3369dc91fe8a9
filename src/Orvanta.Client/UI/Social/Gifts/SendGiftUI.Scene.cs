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

    private Animator? Body => _avatar?.AnimatorBody;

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
        yield return Wait.For(Tasks.Run(ResourceManager.instance.StartLoad<Node>(
            GiftBoxBundle, GiftBoxAsset, (_, _, loaded) => template = loaded)));
        _giftBoxLoaded = template is not null;
        if (template is not null && _avatarLeftHand is { } hand && _avatar is { } avatar)
        {
            _giftBoxModel = template.Instantiate(hand);
            _giftBoxModel.SetLayerRecursively(avatar.Layer);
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
        _giftBoxModel?.Destroy();
        (_giftBoxModel, _giftBox) = (null, null);
        if (_giftBoxLoaded)
        {
            ResourceManager.instance.Unload(GiftBoxBundle, GiftBoxAsset);
            _giftBoxLoaded = false;
        }

        ShowWeapons();
        _dialog.Active = false;
        _skipPanel.Active = false;
        _uiGetGift?.Open(UIGetGift.GetGiftType.Feedback, _friend?.name);
    }

    private void OnPopUpClosed()
    {
        _uiGetGift = null;
        _avatar?.Node.Rotation = _avatarFacing;
        Node.Active = false;
        EventManager.Send(
            EventID.SetSceneUI, SceneUI.Chivalry, ChivalryUI.SideLayout.CharacterInfo, 0, true);
    }

    private void HideWeapons()
    {
        _hiddenWeapons = [.. new[] { _avatarLeftHand, _avatarRightHand }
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
