using System.Text.RegularExpressions;

namespace Orvanta.Journeys;

/// <summary>Finds text on the screen that no player should have to read.</summary>
public static partial class Proofreader
{
    /// <summary>The least height of a text, a half short of the 24 of the smallest type, for rounding.</summary>
    public const float SmallestType = 23.5f;

    /// <summary>How far two texts may reach into each other, as the share of the lower one's height.</summary>
    private const float Touch = 0.2f;

    /// <summary>The least room between two texts side by side, so that they do not read as one.</summary>
    private const float Gap = 8;

    /// <summary>How much smaller than its size a text may be drawn before it reads as shrunk.</summary>
    private const float ShrinkSlack = 0.5f;

    /// <summary>A text fainter than this is fading in or out, and another stands in its place.</summary>
    private const float HalfSeen = 0.5f;

    /// <summary>
    /// The layer of a battle's flying figures and words, which start at a random offset from the one they hit and
    /// drift and fade as they go, so that two of them meeting for a moment is no layout of a screen.
    /// </summary>
    private const string FlyingLayer = "dmgObjParant";

    /// <summary>The picture of the mark that asks a player to look at a control.</summary>
    private const string MarkSprite = "mark_dot";

    /// <summary>How far a mark may reach into its control's words before it hides a letter.</summary>
    private const float MarkTouch = 4;

    public static IEnumerable<string> Faults() =>
        (from label in Sight.Labels()
         let fault = FaultOf(label)
         where fault is not null
         select $"{label.Node.Path} {fault}: {label.Text.ReplaceLineEndings(" ")}").Concat(Collisions()).Concat(MarksOverText())
        .Concat(ShrunkInTheirLines()).Concat(LoneLastWords());

    /// <summary>
    /// Texts set side by side in a row at one size, of which one has shrunk to fit its room while its neighbours stand
    /// at full size: one line reads at one size, and a text too long for its room ends in an ellipsis instead.
    /// </summary>
    public static IEnumerable<string> ShrunkInTheirLines() =>
        from line in Sight.Labels().Where(static label => label.Node.Parent?.Get<LinearLayout>() is { Direction: Axis.Horizontal })
            .GroupBy(static label => (label.Node.Parent, label.FontSize))
        where line.Any(static label => !IsShrunk(label))
        from label in line.Where(IsShrunk)
        select $"{label.Node.Path} is shrunk to {label.FittedFontSize:0} in a line of {label.FontSize:0}: {label.Text}";

    private static bool IsShrunk(Label label) => label.FittedFontSize < label.FontSize - ShrinkSlack;

    /// <summary>Marks that stand over the words of the control they mark, instead of on its corner.</summary>
    public static IEnumerable<string> MarksOverText() =>
        from mark in World.FindAll<Image>()
        where mark.Sprite?.Name == MarkSprite && mark.Node.Parent is not null && Sight.IsVisible(mark.Node)
        let area = ((RectNode)mark.Node).ScreenArea
        from label in mark.Node.Parent!.GetAllInChildren<Label>()
        where label.IsRunning && label.Text != "" && Sight.IsVisible(label.Node)
        where label.ScreenTextArea.Intersect(area) is { Width: > MarkTouch, Height: > MarkTouch }
        select $"{mark.Node.Path} covers {label.Node.Path}: {label.Text.ReplaceLineEndings(" ")}";

    /// <summary>Texts of one screen that are drawn into each other, where they are not hidden by a mask.</summary>
    public static IEnumerable<string> Collisions()
    {
        var shown = Sight.Labels().Where(label => label.Color.A > HalfSeen)
            .Select(label => (label, area: Shown(label))).Where(text => text.area.Width > 0).ToList();
        return from first in shown.Select((text, index) => (text, index))
               from second in shown.Skip(first.index + 1)
               where Collide(first.text, second)
               select $"{first.text.label.Node.Path} runs into {second.label.Node.Path}: " +
                   $"{first.text.label.Text.ReplaceLineEndings(" ")} | {second.label.Text.ReplaceLineEndings(" ")}";
    }

    private static Rect Shown(Label label) => label.Node.GetInParents<Mask>() is { } mask
        ? label.ScreenTextArea.Intersect(mask.RectNode.ScreenArea)
        : label.ScreenTextArea;

    private static bool Collide((Label Label, Rect Area) first, (Label Label, Rect Area) second)
    {
        var widened = first.Area with { X = first.Area.X - Gap, Width = first.Area.Width + (2 * Gap) };
        var shared = widened.Intersect(second.Area);
        return shared.Width > 0 && shared.Height > Touch * Math.Min(first.Area.Height, second.Area.Height)
            && first.Label.Node.GetInParents<UICanvasBase>() == second.Label.Node.GetInParents<UICanvasBase>()
            && !ArePlacedTogether(first.Label.Node, second.Label.Node)
            && !(IsFlying(first.Label.Node) && IsFlying(second.Label.Node))
            && !EitherIsCovered(first.Label.Node, second.Label.Node, shared.Center);
    }

    /// <summary>
    /// Whether a box over one of the texts hides it at this point: what a tap there lands on within their own screen,
    /// past any page laid over the whole screen, belongs to the branch of one of them, below where their branches meet.
    /// </summary>
    private static bool EitherIsCovered(Node first, Node second, Vector2 point)
    {
        var meeting = first;
        while (!second.IsWithin(meeting))
        {
            meeting = meeting.Parent!;
        }

        var screen = first.GetInParents<UICanvasBase>()?.Node ?? meeting;
        if (Hits.At(point).FirstOrDefault(hit => hit.Node.IsWithin(screen)) is not { Node: { } top })
        {
            return false;
        }

        return top.IsWithin(BranchOf(first, meeting)) || top.IsWithin(BranchOf(second, meeting));
    }

    /// <summary>A row that sets texts side by side, such as "Lv." and its number, means the room it gives.</summary>
    private static bool ArePlacedTogether(Node first, Node second) =>
        first.Parent == second.Parent && first.Parent?.Get<LinearLayout>() is not null;

    private static bool IsFlying(Node? node)
    {
        while (node is not null && node.Name != FlyingLayer)
        {
            node = node.Parent;
        }

        return node is not null;
    }

    private static Node BranchOf(Node node, Node meeting)
    {
        while (node.Parent is { } parent && parent != meeting)
        {
            node = parent;
        }

        return node;
    }

    private static string? FaultOf(Label label) => label switch
    {
        _ when Leftover().IsMatch(label.Text) => "shows a placeholder or a key",
        _ when Foreign().IsMatch(label.Text) => "is not in English",
        _ when Unreleased().IsMatch(label.Text) => "asks for a click, hides a currency, or reads as a developer's note",
        { Overflows: true } => "does not fit",
        { FittedFontSize: < SmallestType and var size } => $"is only {size:0} high",
        _ => null,
    };

    [GeneratedRegex(@"\{\d+(:\w+)?\}|^[@$]\w+$|\\n|\b[A-Za-z]+_\w+|\bNaN\b|\bSystem\.")]
    private static partial Regex Leftover();

    /// <summary>
    /// A mouse's word among screens that say tap, the sign of no currency in particular, and the words of a
    /// developer's note about what this edition leaves out.
    /// </summary>
    [GeneratedRegex(@"\bClick\b|¤|\bstand-ins?\b|\bLocal store\b")]
    private static partial Regex Unreleased();

    [GeneratedRegex(@"[\p{IsCJKUnifiedIdeographs}\p{IsHiragana}\p{IsKatakana}]")]
    private static partial Regex Foreign();
}
