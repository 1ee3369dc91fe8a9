namespace Orvanta.Journeys;

/// <summary>
/// Taps, drags and presses Escape at random, and counts the screens that it comes to. It will do anything but quit or
/// delete the account.
/// </summary>
public sealed class Monkey(Player player, ScreenCensus? census = null)
{
    private const int QuitMessage = 1223;
    private const int Remembered = 80;

    private readonly Random dice = new(player.Seed);
    private readonly Queue<string> latest = new();

    /// <summary>The last things it did, for the report of a failure.</summary>
    public string Trail => string.Join('\n', latest);

    /// <summary>Whether this control would end the game or the account.</summary>
    public static bool IsFatal(Node control) => control.Name switch
    {
        "confirmButton" => control.GetInParents<MsgBox>()?.Node.FindDeep("contentText")?.Get<Label>()?.Text
            == OrvantaTable.Message.GetText(QuitMessage),
        "confirmBtn" => control.GetInParents<SettingsUI>() is not null,
        _ => false,
    };

    public void Act()
    {
        switch (dice.Next(100))
        {
            case < 50:
                Tap(SomeControl());
                break;
            case < 62:
                Tap(Anywhere());
                break;
            case < 72:
                TapInHaste(SomeControl(), null);
                break;
            case < 82:
                TapInHaste(SomeControl(), SomeControl());
                break;
            case < 90:
                Drag(SomeControl(), Anywhere());
                break;
            default:
                Note("Escape");
                player.Press(Key.Escape);
                break;
        }

        // Mostly before the screen has settled, and now and then long enough for the game to get somewhere.
        player.Step(dice.Next(dice.Next(8) == 0 ? 45 : 6));
        census?.Look();
    }

    private static Node? ControlAt(Vector2 point) => Hits.TapTarget(Hits.Top(point)?.Node);

    private Vector2 Anywhere() => new Vector2(dice.NextSingle(), dice.NextSingle()) * Canvases.Size;

    private Vector2 SomeControl()
    {
        Node[] controls = [.. World.AllNodes().Where(node => node.Get<ITapHandler>() is not null)];
        dice.Shuffle(controls);
        return controls.Select(Sight.AimAt).FirstOrDefault(point => point is not null) ?? Anywhere();
    }

    private void Tap(Vector2 point)
    {
        if (MayPress("tap", point))
        {
            player.TapAt(point);
        }
    }

    /// <summary>A second tap, on the same spot or another, before the first has had its effect.</summary>
    private void TapInHaste(Vector2 first, Vector2? second)
    {
        Tap(first);
        Tap(second ?? first);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        if (MayPress("drag", from))
        {
            player.Drag(from, to, frames: dice.Next(1, 6));
        }
    }

    private bool MayPress(string gesture, Vector2 point)
    {
        census?.Look();
        Node? control = ControlAt(point);
        Note($"{gesture} {control?.Path ?? "nothing"}");
        return control is null || !IsFatal(control);
    }

    private void Note(string deed)
    {
        latest.Enqueue($"[{Time.FrameCount}] {deed}");
        if (latest.Count > Remembered)
        {
            latest.Dequeue();
        }
    }
}
