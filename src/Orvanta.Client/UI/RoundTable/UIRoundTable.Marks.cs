using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

public sealed partial class UIRoundTable
{
    private const float BubblePopSeconds = 0.3f;
    private const float BubbleStartScale = 0.2f;
    private const float BubbleSeconds = 4;
    private const float FinishSeconds = 0.8f;
    private const float HushSeconds = 0.1f;

    private readonly Dictionary<int, Node> _tips = [];

    [Authored] private Node Dialog = null!;
    [Authored] private Label DialogText = null!;
    [Authored] private Node TipPanel = null!;
    [Authored] private Node JoinBattleEffect = null!;
    [Authored] private Node DialogEffect = null!;
    [Authored] private Node FriendshipEffect = null!;
    [Authored] private Node DialogFinishEffect = null!;

    /// <summary>Rebuilds the mark over every hero from its present state.</summary>
    public void UpdateTip()
    {
        foreach (var button in _heroButtons)
        {
            _tips.Remove(button.Group, out var old);
            old?.Destroy();
            if (MarkOf(button.State) is not { } model)
            {
                continue;
            }

            var mark = model.Instantiate(TipPanel);
            mark.Position = button.TipPosition;
            mark.Active = true;
            _tips[button.Group] = mark;
        }
    }

    /// <summary>
    /// While a hero speaks, the marks over the heroes fade away, so that the speech bubble and its tail stand clear of
    /// them: the speaker's own mark stands just where the tail points.
    /// </summary>
    public void HushMarks(bool hushed)
    {
        if (TipPanel.IsAlive())
        {
            TipPanel.GetOrAdd<Group>().FadeTo(hushed ? 0 : 1, HushSeconds);
        }
    }

    public void AddDialogFinishEffect(Vector3 worldPosition)
    {
        var effect = DialogFinishEffect.Instantiate(TipPanel);
        effect.Position = worldPosition;
        effect.Active = true;
        Tasks.After(FinishSeconds, effect.Destroy, this);
    }

    private Node? MarkOf(HeroState state) => state switch
    {
        HeroState.Friendship => FriendshipEffect,
        HeroState.Dialog => DialogEffect,
        HeroState.JoinBattle => JoinBattleEffect,
        _ => null,
    };

    /// <summary>The joining hero's line in the bubble; a second join before it closes keeps it open longer.</summary>
    private void ShowDialog(int msgId)
    {
        if (OrvantaTable.Dialog.Get(msgId) is not { } line)
        {
            return;
        }

        DialogText.Text = OrvantaTableUtility.WithPlayerName(line.dialog_a);
        Dialog.Active = true;
        Dialog.LocalScale = Vector3.One * BubbleStartScale;
        Dialog.TweenScale(1, BubblePopSeconds).WithEase(Ease.OutBack);
        string tag = $"{Dialog.InstanceId}";
        Tasks.Stop(tag);
        Tasks.Run(CloseBubbleLater(), tag);
    }

    private Routine CloseBubbleLater()
    {
        yield return Wait.Seconds(BubbleSeconds);
        if (Node.IsAlive() && Dialog.IsAlive())
        {
            Dialog.Active = false;
        }
    }
}
