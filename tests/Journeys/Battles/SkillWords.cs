namespace Orvanta.Journeys;

/// <summary>
/// What every row or card of a skill keeps to, in a battle's list of orders or in a knight's page of skills: its
/// description is set at the theme's small type at full pitch, with room for two lines of it at that size (a longer one
/// may shrink, never under the smallest type), and a level on a tag of its own lies inside the row, clear of its rim.
/// </summary>
public static class SkillWords
{
    /// <summary>The theme's small type, 26, less a half for rounding: the size of the description in any list.</summary>
    public const float BodyType = 25.5f;

    /// <summary>How far a tag keeps inside its row's edge: the rim and a margin beyond it.</summary>
    public const float TagMargin = 8;

    /// <summary>A line's height in ems at full pitch.</summary>
    private const float LineHeight = 1.2f;

    /// <summary>The blank under the last line's letters, in ems, which may stick out of the box.</summary>
    private const float Leading = 0.2f;

    /// <summary>The faults of one skill's row, each naming the skill.</summary>
    public static IEnumerable<string> Faults(string skill, RectNode row, Label words, RectNode? tag = null)
    {
        if (words.FontSize < BodyType || words.FittedFontSize < Proofreader.SmallestType)
        {
            yield return $"{skill}'s description set at {words.FontSize:0.#} and shown at {words.FittedFontSize:0.#}, " +
                $"not at the small type of {BodyType + 0.5f:0} and never under 24";
        }

        if (words.LineSpacing < 1)
        {
            yield return $"{skill}'s description squeezed to a line pitch of {words.LineSpacing:0.##}";
        }

        // Two lines at full pitch: the first line whole and the second's letters, without the blank under them.
        float twoLines = words.FontSize * ((2 * LineHeight) - Leading);
        float room = ((RectNode)words.Node).Size.Y;
        if (room + 0.5f < twoLines)
        {
            yield return $"{skill}'s row with room for {room:0} of description, not the {twoLines:0} of two lines";
        }

        if (tag is not null)
        {
            var (inside, shown) = (row.ScreenArea.Shrunk(TagMargin - 0.5f), tag.ScreenArea);
            if (shown.X < inside.X || shown.Y < inside.Y || shown.Max.X > inside.Max.X || shown.Max.Y > inside.Max.Y)
            {
                yield return $"{skill}'s level tag at {shown}, not {TagMargin:0} inside its row {row.ScreenArea}";
            }
        }
    }
}
