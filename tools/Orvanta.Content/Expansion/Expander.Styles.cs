/*
 * Walks a markup tree from the top and folds styles into each element: first those it names, then
 * the usual one for its element name. Children follow, including those that a style brought in.
 * What already stands on the element wins over what a style adds.
 */
namespace Orvanta.Content;

internal sealed partial class Expander
{
    private void ApplyStyles(Markup element)
    {
        // SVG has a style attribute of its own.
        if (element.Name == "svg")
        {
            return;
        }

        try
        {
            ApplyNamedStyles(element);
            if (library.FindStyle("", element.Name) is { } usual)
            {
                ApplyStyle(element, usual);
            }
        }
        catch (FormatException exception)
        {
            throw element.Error(exception.Message);
        }

        element.Children.ForEach(ApplyStyles);
    }

    // From the last to the first, each slipping in beneath what is already there.
    private void ApplyNamedStyles(Markup element)
    {
        element.Attributes.Remove("style", out string? names);
        foreach (string name in Values.Words(names ?? "").Reverse())
        {
            ApplyStyle(element, library.FindStyle(name, element.Name) ?? throw element.Error($"no style '{name}'"));
        }
    }

    private void ApplyStyle(Markup element, Definition style)
    {
        var styled = Copy(style.Head, BindParameters(style, element));
        // These two describe the style itself. They are removed before the element's attributes
        // are laid over, so that an element's own name survives.
        styled.Attributes.Remove("name");
        styled.Attributes.Remove("for");
        Override(styled, element.Attributes);
        var unplaced = FillSlots(styled.Children, [.. element.Children]);

        element.Attributes.Clear();
        Override(element, styled.Attributes);
        element.Children.Clear();
        element.Children.AddRange([.. styled.Children, .. unplaced]);
        // The style's head may have brought a style attribute with it, which is resolved here,
        // beneath this style.
        ApplyNamedStyles(element);
    }
}
