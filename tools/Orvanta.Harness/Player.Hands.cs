namespace Orvanta.Harness;

public sealed partial class Player
{
    /// <summary>Waits until a screen or other component is running and visible.</summary>
    public T WaitFor<T>(float seconds = 30)
        where T : Component
    {
        WaitUntil(() => Visible<T>() is not null, typeof(T).Name, seconds);
        return Visible<T>()!;
    }

    public T? Visible<T>()
        where T : Component => World.FindAll<T>().FindLast(found => Sight.IsVisible(found.Node));

    public void WaitUntilGone<T>(float seconds = 30)
        where T : Component => WaitUntil(() => Visible<T>() is null, $"{typeof(T).Name} to go", seconds);

    public bool Sees(string text) => Sight.Labels().Any(label => label.Text.Contains(text));

    public void WaitForText(string text, float seconds = 30) =>
        WaitUntil(() => Sees(text), $"the text '{text}'", seconds);

    public bool CanTap(string query) => Sight.Find(query).Any(node => Sight.AimAt(node) is not null);

    /// <summary>
    /// Taps the first reachable match of a query (see <see cref="Sight.Find"/>), once it stands still.
    /// </summary>
    public void Tap(string query, float seconds = 30) => TapAt(Aim(() => Sight.Find(query), query, seconds));

    public void Tap(Node node, float seconds = 30) => TapAt(Aim(() => [node], node.Path, seconds));

    /// <summary>Taps the control that has this caption.</summary>
    public void TapText(string caption, float seconds = 30) => TapAt(Aim(
        () => Sight.Labels().Where(label => label.Text == caption).Select(label => label.Node),
        $"'{caption}'",
        seconds));

    /// <summary>Two taps on one spot in quick succession, as an impatient player gives.</summary>
    public void DoubleTap(string query) => DoubleTapAt(Aim(() => Sight.Find(query), query, 30));

    public void DoubleTap(Node node) => DoubleTapAt(Aim(() => [node], node.Path, 30));

    /// <param name="point">On the 1920x1080 screen, from its bottom left.</param>
    public void TapAt(Vector2 point) => Hold(point, FrameSeconds, () => { });

    /// <summary>Presses a control, does something while it is held, and lets go.</summary>
    public void Hold(string query, float seconds, Action meanwhile) =>
        Hold(Aim(() => Sight.Find(query), query, 30), seconds, meanwhile);

    public void Drag(string query, Vector2 offset)
    {
        var from = Aim(() => Sight.Find(query), query, 30);
        Drag(from, from + offset);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 8) => Hold(from, FrameSeconds, () =>
    {
        for (int i = 1; i <= frames; i++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
    });

    /// <summary>Turns the wheel over a list; down is negative.</summary>
    public void Scroll(string query, float steps)
    {
        Input.MovePointer(Aim(() => Sight.Find(query), query, 30));
        Input.Scroll(new Vector2(0, steps));
        Wait(0.5f);
    }

    public void Press(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    /// <summary>Replaces the text of the field that has the keyboard.</summary>
    public void Type(string text)
    {
        Input.SetKey(Key.Control, true);
        Press(Key.A);
        Input.SetKey(Key.Control, false);
        Press(Key.Backspace);
        Input.Type(text);
        Step();
    }

    private void DoubleTapAt(Vector2 spot)
    {
        TapAt(spot);
        TapAt(spot);
    }

    private void Hold(Vector2 point, float seconds, Action meanwhile)
    {
        Input.MovePointer(point);
        Input.SetButton(true);
        Wait(seconds);
        meanwhile();
        Input.SetButton(false);
        Step();
    }

    private Vector2 Aim(Func<IEnumerable<Node>> candidates, string what, float seconds)
    {
        const float Still = 12;
        Vector2? point = null;
        WaitUntil(
            () =>
            {
                var before = point;
                point = candidates().Select(Sight.AimAt).FirstOrDefault(found => found is not null);
                return (point - before)?.Length() < Still;
            },
            $"to be able to tap {what}",
            seconds);
        return point!.Value;
    }
}
