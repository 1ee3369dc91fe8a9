/*
 * Shows one comment in its writer's chosen colour and pops it in at a given place, resetting what
 * an earlier showing left, since items are reused.
 */
namespace Orvanta.Client.UI;

/// <summary>A comment that somebody left on a skill, with its writer's name.</summary>
public sealed class DanmakuItem : Component
{
    [Authored] private Label contentText = null!, nameText = null!;

    public void Set(BulletData comment)
    {
        contentText.Text = comment.content;
        contentText.Color = DanmakuInput.ColorOf((DanmakuInput.DanmakuColor)comment.color);
        nameText.Text = comment.friend_user_name;
    }

    public void PopIn(Vector2 place, float delay)
    {
        Tweens.Kill(Node);
        Node.Active = false;
        Node.LocalPosition = new Vector3(place, 0);
        Node.LocalScale = new Vector3(0.3f);
        // The node turns on only as the tween starts, so a comment stays unseen during its delay.
        Node.TweenScale(1, 0.3f).WithEase(Ease.OutBack).WithDelay(delay).OnStart(() => Node.Active = true);
    }
}
