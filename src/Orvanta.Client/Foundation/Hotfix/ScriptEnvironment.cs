/*
 * Hosts the Lua state and answers what scripts ask of the game. The constructor runs the embedded
 * Sandbox.lua with one host function and keeps the function it returns, through which Run passes
 * each script's text. A request comes back through Answer as an operation name and a packed table,
 * and Perform hands it to ScriptMembers, ScriptMethods or Replace. Replace puts a HotfixHook into
 * the static field that a woven method names, so a replacement lasts after the script has ended,
 * until it is replaced, removed or this object is disposed.
 */
using System.Reflection;
using System.Text;
using NLua;

namespace Orvanta.Client.Foundation;

/// <summary>The Lua state in which hot-fix scripts run; docs/hotfix.md lists what they can use.</summary>
public sealed class ScriptEnvironment : IDisposable
{
    private readonly Lua lua = new();
    private readonly LuaFunction run;
    private readonly LuaFunction pack;
    private readonly ILookup<string, Type> classes;
    /// <summary>
    /// The static fields that Replace has written, each held once however often its method is
    /// replaced, so that Dispose can empty them.
    /// </summary>
    private readonly HashSet<FieldInfo> filledSlots = [];

    /// <param name="assembly">Where the classes that scripts name are looked for.</param>
    public ScriptEnvironment(Assembly assembly)
    {
        // Keyed by simple name without the namespace; where two classes share a name, FindClass
        // takes the first.
        classes = assembly.GetTypes().Where(ScriptMembers.CanName).ToLookup(type => type.Name);
        lua.State.Encoding = Encoding.UTF8;
        pack = lua.GetFunction("table.pack");

        Assembly client = typeof(ScriptEnvironment).Assembly;
        using var sandbox = new StreamReader(client.GetManifestResourceStream("Sandbox.lua")!);
        LuaFunction host = lua.RegisterFunction("host", this, ((Delegate)Answer).Method);
        run = (LuaFunction)lua.LoadString(sandbox.ReadToEnd(), "=sandbox").Call(host)[0];
    }

    public void Run(string text) => run.Call(text);

    public void Dispose()
    {
        // The slots are static and outlive this object. They are emptied before the state closes,
        // or woven methods would go on calling functions of a closed state.
        foreach (FieldInfo slot in filledSlots)
        {
            slot.SetValue(null, null);
        }

        lua.Dispose();
    }

    /// <summary>A failure goes back as text, because an exception object would give the script reflection.</summary>
    private object Answer(string operation, LuaTable arguments)
    {
        try
        {
            // A table means success and a string means failure. Packing keeps the count in n, so
            // the results null and 5 arrive as two values and the null is not lost.
            return pack.Call(Perform(operation, ScriptMethods.Unpack(arguments)))[0];
        }
        catch (Exception failure)
        {
            return failure.GetBaseException().Message;
        }
    }

    private object?[] Perform(string operation, object?[] arguments)
    {
        switch (operation, arguments)
        {
            case ("isMethod", [ScriptValue value, { } key]):
                return [ScriptMembers.IsMethod(value, key)];
            case ("get", [ScriptValue value, { } key]):
                return [ScriptMembers.Get(value, key)];
            case ("set", [ScriptValue value, { } key, var content]):
                ScriptMembers.Set(value, key, content);
                return [];
            case ("call", [ScriptValue value, string name, .. var given]):
                return ScriptMethods.Call(value, name, given);
            case ("base", [string type, string name, ScriptValue self, .. var given]):
                return ScriptMethods.CallBase(FindClass(type), self, name, given);
            case ("equals", [ScriptValue left, ScriptValue right]):
                // Two values for classes have no target, so their types alone decide.
                return [left.Type == right.Type && Equals(left.Target, right.Target)];
            case ("class", [string type]):
                return [ScriptValue.ForClass(FindClass(type))];
            // A nil function is accepted and takes the replacement away; any other third argument
            // falls through to the error.
            case ("replace", [string type, string name, LuaFunction or null]):
                Replace(FindClass(type), name, arguments[2] as LuaFunction);
                return [];
            case ("log", [string text]):
                Log.Info(text);
                return [];
            default:
                throw new ArgumentException($"Wrong arguments for '{operation}'.");
        }
    }

    private Type FindClass(string name) => classes[name].FirstOrDefault()
        ?? throw new TypeLoadException($"There is no class '{name}' that scripts may use.");

    /// <summary>A bare name means every overload, "Name(Int32,String)" just one.</summary>
    private void Replace(Type type, string name, LuaFunction? replacement)
    {
        var methods = type.GetMembers(ScriptMembers.Declared).OfType<MethodBase>()
            .Where(method => method.IsDefined(typeof(HotfixSlotAttribute), false))
            .Where(method => method.Name == name || SignatureOf(method) == name)
            .ToList();
        if (methods.Count == 0)
        {
            throw new MissingMethodException($"{type.Name} has no replaceable method '{name}'.");
        }

        // Each overload gets a hook of its own, because a hook reads the parameters of its method
        // to convert what the function returns.
        foreach (MethodBase method in methods)
        {
            string field = method.GetCustomAttribute<HotfixSlotAttribute>()!.Field;
            FieldInfo slot = type.GetField(field, ScriptMembers.Declared)!;
            slot.SetValue(null, replacement == null ? null : new HotfixHook(method, replacement));
            filledSlots.Add(slot);
        }
    }

    /// <summary>
    /// Uses runtime type names with no space after the comma; a ref int parameter is written
    /// Int32&amp;.
    /// </summary>
    private static string SignatureOf(MethodBase method) =>
        $"{method.Name}({string.Join(',', method.GetParameters().Select(each => each.ParameterType.Name))})";
}
