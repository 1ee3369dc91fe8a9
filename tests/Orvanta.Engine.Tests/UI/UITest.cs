/*
 * Gives UI tests a screen made from markup and the gestures to work it. Show must come before At,
 * The and the Tap that takes a name, as these search the screen it stores. Each gesture queues its
 * input and ends with a Step, so its effects can be read on return.
 */
namespace Orvanta.Engine.Tests;

/// <summary>A test that shows a screen and works it with the pointer and keys.</summary>
public abstract class UITest : EngineTest
{
    protected Node Screen { get; private set; } = null!;

    /// <summary>
    /// Move, press and release all fall into one frame.
    /// </summary>
    protected static void Tap(Vector2 point)
    {
        Input.MovePointer(point);
        Input.SetButton(true);
        Input.SetButton(false);
        Step();
    }

    /// <summary>
    /// Each fifth of the way gets its own frame, so a drag of 150 moves 30 a frame. Without the
    /// release the button is still down on return, and the caller has to let it go.
    /// </summary>
    protected static void Drag(Vector2 from, Vector2 by, bool release = true)
    {
        const int Moves = 5;
        Input.MovePointer(from);
        Input.SetButton(true);
        for (int i = 1; i <= Moves; i++)
        {
            Input.MovePointer(from + (by * i / Moves));
            Step();
        }

        Input.SetButton(!release);
        Step();
    }

    /// <summary>
    /// The keys go down in the order given, so a modifier must come first.
    /// </summary>
    protected static void Press(params Key[] chord)
    {
        Array.ForEach(chord, key => Input.SetKey(key, down: true));
        Array.ForEach(chord, key => Input.SetKey(key, down: false));
        Step();
    }

    protected static void Near(Rect expected, Rect actual) => Assert.True(
        Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max) < 0.1f,
        $"Expected {expected}, found {actual}");

    /// <summary>
    /// The Step lets the new screen take effect before its areas are read.
    /// </summary>
    protected void Show(string children)
    {
        Screen = TemplateReader.Parse($"<Screen>{children}</Screen>").Instantiate();
        Step();
    }

    /// <summary>
    /// A name that is not found passes as null and fails at its first use.
    /// </summary>
    protected RectNode At(string name) => (RectNode)Screen.FindDeep(name)!;

    protected T The<T>(string name)
        where T : class => At(name).Require<T>();

    protected void Tap(string name) => Tap(At(name).ScreenArea.Center);
}
