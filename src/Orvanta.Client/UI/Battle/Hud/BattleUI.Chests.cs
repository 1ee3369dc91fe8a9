using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

public sealed partial class BattleUI
{
    /// <summary>How long the light takes from a chest to its counter, which waits for it.</summary>
    private const float FlightSeconds = 0.5f;

    [Authored] private Image woodDrop = null!, silverDrop = null!, goldDrop = null!, rainbowDrop = null!;
    [Authored] private Label woodDropText = null!, silverDropText = null!;
    [Authored] private Label goldDropText = null!, rainbowDropText = null!;

    private (Image Icon, Label Count)[] ChestCounters =>
    [
        (woodDrop, woodDropText), (silverDrop, silverDropText), (goldDrop, goldDropText),
        (rainbowDrop, rainbowDropText),
    ];

    /// <param name="dropIndex">The kind of chest that fell. Only those above wood are made a fuss of.</param>
    public void UpdateDropInfo(int dropIndex, Node? treasueCaseObj)
    {
        if (dropIndex is < 1 or >= BattleMainArgs.ChestKinds)
        {
            foreach (var (kind, counter) in ChestCounters.Index())
            {
                counter.Icon.Node.Active = battleMainRef.dropInfo[kind] > 0;
            }

            ShowChestCounts();
            return;
        }

        var (icon, count) = ChestCounters[dropIndex];
        if (icon.Node.Active)
        {
            Tasks.Run(BumpChestCount(count, ChestCount(dropIndex)));
        }
        else
        {
            FadeInChest(icon, count);
            ShowChestCounts();
        }

        if (treasueCaseObj.IsAlive())
        {
            Tasks.Run(FlyToCounter(treasueCaseObj.Position, icon.Node));
        }
    }

    /// <summary>Takes the counters off the screen until the next battle counts its chests again.</summary>
    public void HideChestCounters()
    {
        foreach (var (icon, _) in ChestCounters)
        {
            icon.Node.Active = false;
        }
    }

    private static void FadeInChest(Image icon, Label count)
    {
        // It takes its place in the row at once, unseen, so that the light knows where to fly.
        icon.Node.Active = true;
        foreach (Graphic part in (Graphic[])[icon, count])
        {
            part.Color = Color.White.WithAlpha(0);
            part.TweenColor(Color.White, 0.8f).WithEase(Ease.InCirc).WithDelay(FlightSeconds);
        }
    }

    private string ChestCount(int kind) => $"x{battleMainRef.dropInfo[kind]}";

    private void ShowChestCounts()
    {
        foreach (var (kind, counter) in ChestCounters.Index())
        {
            counter.Count.Text = ChestCount(kind);
        }
    }

    /// <param name="text">Read when the chest falls: the battle may have been left by the time the light arrives.</param>
    private static Routine BumpChestCount(Label count, string text)
    {
        count.Node.LocalScale = Vector3.One;
        yield return Wait.Seconds(FlightSeconds);
        count.Node.PunchScale(new Vector3(1.3f), 0.6f).OnComplete(() => count.Node.LocalScale = Vector3.One);
        yield return Wait.Seconds(0.6f);
        count.Text = text;
    }

    private Routine FlyToCounter(Vector3 chest, Node counter)
    {
        Layouts.Rebuild((RectNode)counter.Parent!);
        Vector3 viewport = battleMainRef.MainCamera.WorldToViewportPoint(chest);
        chestLight?.ShowAt(Node, ScreenEffects.ViewportToCoordinate(viewport));
        chestLight?.FlyTo(counter.Position, FlightSeconds, new Vector3(viewport.X - 0.5f, viewport.Y - 0.5f, 0));
        yield return Wait.Seconds(FlightSeconds);
        chestBurst?.ShowAt(counter, new Vector2(0, 100));
        yield return Wait.Seconds(1);
        chestBurst?.Active = false;
    }
}
