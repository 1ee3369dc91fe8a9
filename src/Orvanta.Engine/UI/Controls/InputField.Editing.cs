/*
 * Applies keys and typed text to the field through a selection between anchor and caret, both
 * UTF-16 indices into Text. Press turns a key into a new selection, an edit, or a blur followed by
 * its signal; typed and pasted text goes through Insert. Edits end in Replace, which assigns Text,
 * whose setter redraws and raises Changed.
 */
using System.Globalization;
using System.Text;

namespace Orvanta.Engine;

public partial class InputField
{
    /// <summary>The end of the selection that stays put.</summary>
    private int anchor;

    private int caret;

    private Range Selection => Math.Min(anchor, caret)..Math.Max(anchor, caret);

    public void Select(int from, int to)
    {
        (anchor, caret) = (Math.Clamp(from, 0, Text.Length), Math.Clamp(to, 0, Text.Length));
        ShowText();
    }

    internal void Insert(string typed)
    {
        // Selected text is about to be replaced, so its length counts as room: a limit of 10 with
        // 8 characters, 3 of them selected, leaves 5.
        int room = CharacterLimit > 0 ? CharacterLimit - Text.Length + Math.Abs(caret - anchor) : int.MaxValue;
        var accepted = new StringBuilder();
        foreach (var rune in typed.ReplaceLineEndings(Kind == InputKind.Multiline ? "\n" : " ").EnumerateRunes())
        {
            if (accepted.Length + rune.Utf16SequenceLength > room)
            {
                // A surrogate pair that only half fits is left out whole, and so is everything
                // after it.
                break;
            }

            accepted.Append(Accepts(rune) ? rune.ToString() : "");
        }

        // Input that is refused entirely leaves the selection undeleted.
        if (accepted.Length > 0)
        {
            Replace(accepted.ToString());
        }
    }

    internal void Press(Key key)
    {
        bool extends = Input.IsHeld(Key.Shift);
        switch (key)
        {
            case Key.Enter when extends && Kind == InputKind.Multiline:
                Insert("\n");
                break;
            case Key.Enter:
                Blur();
                Submitted.Raise(Text);
                break;
            case Key.Escape:
                Blur();
                Cancelled.Raise();
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, only the caret moves, so that the neighbouring character
                // becomes the selection that Replace removes.
                caret = anchor == caret ? Neighbour(forward: key == Key.Delete) : caret;
                Replace("");
                break;
            case Key.Left or Key.Right or Key.Up or Key.Down or Key.Home or Key.End:
                int index = Destination(key, collapses: !extends && anchor != caret);
                Select(extends ? anchor : index, index);
                break;
            case var _ when Input.IsHeld(Key.Control):
                PressShortcut(key);
                break;
        }
    }

    private void PressShortcut(Key key)
    {
        if (key == Key.A)
        {
            Select(0, Text.Length);
        }
        else if (key == Key.V)
        {
            Insert(App.Clipboard);
        }
        else if (key is Key.C or Key.X && anchor != caret && Kind != InputKind.Password)
        {
            App.Clipboard = Text[Selection];
            if (key == Key.X)
            {
                Replace("");
            }
        }
    }

    private bool Accepts(Rune rune) =>
        Kind == InputKind.Digits ? rune.Value is >= '0' and <= '9' : rune.Value == '\n' || !Rune.IsControl(rune);

    /// <summary>
    /// When collapsing, a selection from 2 to 5 goes to 2 on Left and to 5 on Right, without a
    /// further step.
    /// </summary>
    private int Destination(Key key, bool collapses) => key switch
    {
        Key.Left => collapses ? Selection.Start.Value : Neighbour(forward: false),
        Key.Right => collapses ? Selection.End.Value : Neighbour(forward: true),
        Key.Up => Display.IndexOnOtherLine(caret, -1),
        Key.Down => Display.IndexOnOtherLine(caret, 1),
        Key.Home => 0,
        _ => Text.Length,
    };

    /// <summary>The next place for the caret, stepping over whole characters as the player sees them.</summary>
    private int Neighbour(bool forward) => forward
        ? caret + StringInfo.GetNextTextElementLength(Text, caret)
        : StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < caret);

    private void Replace(string replacement)
    {
        // Built before the indices move, because Selection is computed from them.
        string edited = Text[..Selection.Start] + replacement + Text[Selection.End..];
        anchor = caret = Selection.Start.Value + replacement.Length;
        Text = edited;
        // The setter does nothing when the edited text equals the old, yet the caret may have
        // moved.
        ShowText();
    }
}
