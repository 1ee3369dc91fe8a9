/*
 * Expands a file's markup by recursion, working out values as it goes. Expand treats the file as a
 * definition called without arguments. ExpandAll walks a list of siblings and settles conditions,
 * ExpandOne acts on an element's name, and Loop and Use come back to ExpandAll with a scope of
 * their own. Use then merges the caller's attributes and children into the body. One random
 * generator serves the whole run, so an added draw changes those after it.
 */
using System.Text.RegularExpressions;

namespace Orvanta.Content;

/// <summary>Turns one file into plain markup: definitions, loops and expressions first, then styles.</summary>
internal sealed partial class Expander(Library library, string seed)
{
    private const int MaxDepth = 64;

    // Seeded by the file's name, so that a file always gives the same result.
    private readonly Random random = new(seed.Aggregate(17, (hash, letter) => unchecked((hash * 31) + letter)));
    private int depth;

    public List<Markup> Expand(Markup root)
    {
        var file = new Definition("", root, [root], library.Globals);
        // The empty call makes each parameter take its fallback. The result is a list, because a
        // root may turn into no element or several.
        var expanded = ExpandAll(file.Body, BindParameters(file, new Markup("")));
        expanded.ForEach(ApplyStyles);
        return expanded;
    }

    private static void Override(Markup target, IEnumerable<KeyValuePair<string, string>> attributes)
    {
        foreach (var (name, value) in attributes)
        {
            // Moved to the end, because attributes take effect in order. Ids add up.
            bool had = target.Attributes.Remove(name, out string? earlier);
            target.Attributes[name] = had && name == "id" ? $"{value} {earlier}" : value;
        }
    }

    /// <summary>Puts a user's children where the slots are, and returns those that found none.</summary>
    private static List<Markup> FillSlots(List<Markup> body, List<Markup> children)
    {
        // Backwards, so that removing and inserting leave the places still to visit unmoved.
        // Inserted children are not searched, so a Slot among them stays for the enclosing
        // definition to fill.
        for (int i = body.Count - 1; i >= 0; i--)
        {
            if (body[i].Name != "Slot")
            {
                children = FillSlots(body[i].Children, children);
                continue;
            }

            string? name = body[i].Attributes.GetValueOrDefault("name");
            var fitting = children.FindAll(child => child.Attributes.GetValueOrDefault("in-slot") == name);
            children = [.. children.Except(fitting)];
            fitting.ForEach(child => child.Attributes.Remove("in-slot"));
            body.RemoveAt(i);
            body.InsertRange(i, fitting);
        }

        return children;
    }

    private static IEnumerable<string[]> Rows(string text, int columns)
    {
        // With two columns, 'a 1; b 2' gives [a, 1] and [b, 2]. With one, a ';' lets values hold
        // spaces, as in 'red fox; hen'.
        if (columns > 1 || text.Contains(';'))
        {
            return text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(row => columns == 1 ? [row] : Cell().Matches(row).Select(m => m.Value.Trim('\'')).ToArray());
        }

        // A word such as 2..4 includes both ends: 2, 3, 4. One that runs down, such as 4..2, gives
        // no rows, since the count is held at 0.
        return Values.Words(text).SelectMany(word => word.Split("..") is [var first, var last]
            ? Enumerable.Range(int.Parse(first), Math.Max(0, int.Parse(last) - int.Parse(first) + 1))
                .Select(n => $"{n}")
            : [word]).Select(value => new[] { value });
    }

    [GeneratedRegex(@"'[^']*'|\S+")]
    private static partial Regex Cell();

    private List<Markup> ExpandAll(IReadOnlyList<Markup> elements, Scope outer)
    {
        // Let and Define write into the scope, so siblings that hold one get their own. A Let
        // inside an If is therefore unknown after that If.
        var scope = elements.Any(element => element.Name is "Let" or "Define") ? new Scope(outer) : outer;
        var output = new List<Markup>();
        bool lastTestHeld = true;
        foreach (var element in elements)
        {
            try
            {
                if (element.Name is "If" or "Else")
                {
                    bool isOpen = element.Name == "If" || !lastTestHeld;
                    bool holds = isOpen && Test(element.Attributes.GetValueOrDefault("test"), scope);
                    // Stays true once a branch is taken, so each later Else is skipped without
                    // evaluating its test. It starts true, so an Else with no If before it gives
                    // nothing.
                    lastTestHeld = holds || !isOpen;
                    output.AddRange(holds ? ExpandAll(element.Children, scope) : []);
                }
                else if (Test(element.Attributes.GetValueOrDefault("if"), scope))
                {
                    output.AddRange(ExpandOne(element, scope));
                }
            }
            catch (FormatException exception)
            {
                throw element.Error(exception.Message);
            }
        }

        return output;
    }

    private List<Markup> ExpandOne(Markup element, Scope scope)
    {
        switch (element.Name)
        {
            case "Define":
                string name = element.Attributes.GetValueOrDefault("name", "");
                // Keeps the scope where it is written, so the body sees the names around the
                // definition and not those around its use.
                scope.Definitions[name] = new Definition(name, element, element.Children, scope);
                return [];
            case "Let":
                foreach (var (variable, text) in element.Attributes.Where(pair => pair.Key != "if"))
                {
                    // Stored at once, so a later attribute can use an earlier one: with a as '2',
                    // '{a + 1}' in b gives 3.
                    scope.Variables[variable] = Interpolate(text, scope);
                }

                return [];
            case "For":
                return Loop(element, scope);
            case "Include":
                var call = Copy(element, scope);
                call.Attributes.Remove("src", out string? source);
                return Use(scope.Definition(source ?? "") ?? library.FindFile(source ?? ""), call);
            default:
                var copy = Copy(element, scope);
                // Only names with a capital are looked up. The scope hides a definition's name
                // inside its own body, so there it ends as the plain element instead of recurring.
                return char.IsUpper(element.Name[0]) && scope.Definition(element.Name) is { } definition
                    ? Use(definition, copy)
                    : [copy];
        }
    }

    private List<Markup> Loop(Markup loop, Scope outer)
    {
        string Attribute(string name) => Interpolate(
            loop.Attributes.GetValueOrDefault(name) ?? throw loop.Error($"<For> needs '{name}'"), outer);

        string[] names = Values.Words(Attribute("each"));
        var output = new List<Markup>();
        foreach (var (index, row) in Rows(Attribute("in"), names.Length).Index())
        {
            if (row.Length != names.Length)
            {
                throw loop.Error($"the row '{string.Join(' ', row)}' does not have {names.Length} values");
            }

            var scope = new Scope(outer);
            scope.Variables[loop.Attributes.GetValueOrDefault("index", "index")] = $"{index}";
            foreach (var (name, value) in names.Zip(row))
            {
                scope.Variables[name] = value;
            }

            output.AddRange(ExpandAll(loop.Children, scope));
        }

        return output;
    }

    private List<Markup> Use(Definition definition, Markup call)
    {
        if (++depth > MaxDepth)
        {
            throw call.Error("this includes itself");
        }

        // Binding takes the parameters out of the call, so that only the other attributes reach
        // the roots below.
        var body = ExpandAll(definition.Body, BindParameters(definition, call));
        depth--;
        // Comes before the slots are filled, since a Slot among the roots would put the caller's
        // children there and give them these attributes too.
        body.ForEach(root => Override(root, call.Attributes));
        var unplaced = FillSlots(body, call.Children);
        body.FirstOrDefault()?.Children.AddRange(unplaced);
        return body;
    }

    /// <summary>Takes the call's attributes that are parameters out of it.</summary>
    private Scope BindParameters(Definition definition, Markup call)
    {
        var scope = new Scope(definition.Scope) { Expanding = definition.Head.Name == "Define" ? definition : null };
        foreach (var (name, fallback) in definition.Parameters)
        {
            // Copy has already worked out given values in the caller's scope. A fallback is worked
            // out here and can use the parameters before it: with size 10, '{size / 2}' gives 5.
            scope.Variables[name] = call.Attributes.Remove(name, out string? given)
                ? given
                : Interpolate(fallback, scope);
        }

        return scope;
    }

    /// <summary>
    /// Children are expanded in the caller's scope, before a definition is applied. An attribute
    /// left out for being empty makes BindParameters use the fallback.
    /// </summary>
    private Markup Copy(Markup element, Scope scope)
    {
        var copy = new Markup(element.Name, element.File, element.Line) { Text = Interpolate(element.Text, scope) };
        foreach (var (name, text) in element.Attributes.Where(pair => pair.Key is not ("if" or "params")))
        {
            // An attribute that only passes on an empty parameter is as good as unwritten.
            if (Interpolate(text, scope) is var value && (value != "" || text == ""))
            {
                copy.Attributes[name] = value;
            }
        }

        copy.Children.AddRange(ExpandAll(element.Children, scope));
        return copy;
    }

    /// <summary>
    /// No test counts as true. A text with braces is only filled in and then judged, so '{n}' fails
    /// when n is 0; without braces the whole text is an expression.
    /// </summary>
    private bool Test(string? test, Scope scope) => test is null || Expression.IsTrue(
        test.Contains('{') ? Interpolate(test, scope) : Expression.Evaluate(test, scope, random));

    private string Interpolate(string text, Scope scope) => Expression.Interpolate(text, scope, random);
}
