/*
 * Finds event handlers that neither a template nor the client's code refers to. Check first fills
 * one set with the methods named in code, from CalledIn, and those bound to signals in templates.
 * It then tests the handlers of each script class in use against that set. Both sides use
 * "Type.Method" strings, which lets reflection and Cecil results be compared.
 */
using System.Reflection;
using Mono.Cecil;

namespace Orvanta.Tool;

/// <summary>
/// A handler of a script in use must be bound by a template or called by code; else a control is missing.
/// </summary>
internal sealed class UnboundHandlerRule : IContentRule
{
    private static readonly string[] HandlerPrefixes =
        ["OnClick", "OnToggle", "OnValueChange", "OnSlider", "OnEndEdit"];

    public IEnumerable<string> Check(LoadedContent content)
    {
        var game = Assembly.Load("Orvanta.Client");
        var scripts = content.Components<Component>().Where(use => use.Component.GetType().Assembly == game).ToList();
        var reached = CalledIn(game);
        reached.UnionWith(
            from use in content.Components<Component>()
            from member in AuthoredMember.Of(use.Component.GetType())
            from binding in (member.Get(use.Component) as SignalBase)?.Bindings ?? []
            select NameOf(binding.Method));

        // Each class is reported once, at the first asset that uses it.
        return
            from use in scripts.DistinctBy(use => use.Component.GetType())
            from handler in Handlers(use.Component.GetType())
            where !reached.Contains(NameOf(handler))
            select $"{use.Asset.At}: nothing binds or calls {NameOf(handler)}";
    }

    private static string NameOf(MethodInfo method) => $"{method.DeclaringType!.Name}.{method.Name}";

    /// <summary>
    /// Virtual methods are left out because a call may name the base class's method. DeclaredOnly
    /// leaves inherited handlers to the class that declares them.
    /// </summary>
    private static IEnumerable<MethodInfo> Handlers(Type script) => script
        .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        .Where(method => !method.IsVirtual && HandlerPrefixes.Any(method.Name.StartsWith));

    /// <summary>
    /// Operands include methods turned into delegates, so a handler subscribed in code counts as
    /// reached. The set is filled before the module is disposed.
    /// </summary>
    private static HashSet<string> CalledIn(Assembly assembly)
    {
        using var module = ModuleDefinition.ReadModule(assembly.Location);
        return
        [
            .. from type in module.GetTypes()
               from method in type.Methods
               where method.HasBody
               from called in method.Body.Instructions.Select(step => step.Operand).OfType<MethodReference>()
               select $"{called.DeclaringType.Name}.{called.Name}",
        ];
    }
}
