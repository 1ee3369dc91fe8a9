/*
 * Turns the text of a signal's attribute into bindings on that signal. Bind splits the text at
 * semicolons, and Parse matches each call against the pattern, deals with show and hide itself,
 * and otherwise searches from the start node outwards for a method that fits. Arguments are parsed
 * once, at binding and not when the signal fires, and a call that fits nothing throws a
 * FormatException.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Orvanta.Engine;

/// <summary>Reads a signal's attribute, such as <c>OnClickTab(1); #list.Clear; show(#panel); hide(#hint)</c>.</summary>
internal static partial class BindingParser
{
    /// <summary>
    /// DeclaredOnly suits Methods, which climbs the base types itself; a lookup on the derived type
    /// alone would miss their private methods.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    private static readonly MethodInfo SetActive = typeof(Node).GetMethod(nameof(Node.SetActive))!;

    public static void Bind(SignalBase signal, string text, Node node)
    {
        foreach (string call in text.Split(';', Tidy))
        {
            signal.Bind(Parse(call, signal.ValueType, node));
        }
    }

    private static Binding Parse(string call, Type? valueType, Node node)
    {
        if (Call().Match(call) is not { Success: true, Groups: var groups })
        {
            throw new FormatException($"'{call}' is not a call");
        }

        string name = groups["method"].Value;
        string[] arguments = groups["arguments"].Value.Split(',', Tidy);
        // References in arguments start from the element that has the signal, even when the call
        // is aimed at another node.
        object? Argument(Type type, int i) => Values.Parse(type, arguments[i], to => TemplateReader.FindNode(node, to));

        if (name is "show" or "hide" && arguments.Length == 1)
        {
            return new Binding(Argument(typeof(Node), 0)!, SetActive, [name == "show"]);
        }

        var start = groups["node"].Success ? TemplateReader.FindNode(node, groups["node"].Value) : node;
        foreach (object target in TargetsOutwards(start))
        {
            var methods = Methods(target.GetType(), name);
            // With no arguments written, a method taking just the signal's value wins over a
            // parameterless one. A signal without a value type matches nothing here and goes on to
            // the count below.
            if (arguments.Length == 0 && methods.Find(method => TakesOnly(method, valueType)) is { } listener)
            {
                return new Binding(target, listener, null);
            }

            // Overloads differ by argument count alone, and the parameter types of the first match
            // decide how the texts are parsed.
            if (methods.Find(method => method.GetParameters().Length == arguments.Length) is { } match)
            {
                return new Binding(
                    target, match, [.. match.GetParameters().Select((p, i) => Argument(p.ParameterType, i))]);
            }
        }

        throw new FormatException(
            $"no script around this element has a method {name} of {arguments.Length} argument(s)");
    }

    private static bool TakesOnly(MethodInfo method, Type? type) =>
        method.GetParameters() is [var only] && only.ParameterType == type;

    private static IEnumerable<object> TargetsOutwards(Node start)
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                yield return component;
            }
        }

        // The node itself comes last, so a script's method takes precedence over one of Node's
        // own.
        yield return start;
    }

    private static List<MethodInfo> Methods(Type? type, string name) => type is null
        ? []
        : [.. type.GetMember(name, MemberTypes.Method, Declared).Cast<MethodInfo>(), .. Methods(type.BaseType, name)];

    /// <summary>
    /// "#list.Clear" gives node "list", method "Clear" and no arguments; "#.Clear" gives an empty
    /// node name, which FindNode takes as the element itself.
    /// </summary>
    [GeneratedRegex(@"^(#(?<node>[^.]*)\.)?(?<method>\w+)(\((?<arguments>.*)\))?$")]
    private static partial Regex Call();
}
