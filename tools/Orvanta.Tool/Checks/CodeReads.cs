using System.Runtime.CompilerServices;
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Orvanta.Tool;

/// <summary>A constant that code hands to a reader of a table, and the method that does.</summary>
internal sealed record CodeRead(string By, object Value);

/// <summary>
/// The constants that the built game passes to the readers of one table: a row's key written in a call, or in a
/// named constant, which the compiler writes into the call alike. A method that hands its own parameter on to a reader
/// is a reader too, so the key is found where a caller names it.
/// </summary>
internal static class CodeReads
{
    private static readonly string[] Assemblies = ["Orvanta.Client", "Orvanta.Server", "Orvanta.Shared"];

    /// <summary>
    /// A fault for each key that code passes to the table's look-ups, or that <paramref name="named"/> adds, and that the
    /// table lacks: "By: there is no Row key".
    /// </summary>
    public static List<string> Missing<TKey, TRow>(
        KeyedTable<TKey, TRow> table, string row, IEnumerable<CodeRead>? named = null)
        where TKey : notnull
        where TRow : class, IRow<TKey>, new() =>
    [
        .. from read in Of(LookUpOf<TRow>).Concat(named ?? []).DistinctBy(read => (read.By, read.Value))
           where read.Value is TKey key && !table.dicParam.ContainsKey(key)
           orderby read.By
           select $"{read.By}: there is no {row} {read.Value}",
    ];

    /// <summary>
    /// Every constant passed as the key of <paramref name="isReader"/>'s calls, which gives the position of the key
    /// among a method's arguments (the instance first), or null for a method that is no reader.
    /// </summary>
    private static List<CodeRead> Of(Func<MethodReference, int?> isReader)
    {
        var modules = Assemblies
            .Select(name => ModuleDefinition.ReadModule(System.Reflection.Assembly.Load(name).Location)).ToList();
        try
        {
            var methods = modules.SelectMany(module => module.GetTypes()).SelectMany(type => type.Methods)
                .Where(method => method.HasBody).ToList();
            var wrappers = Wrappers(methods, isReader);
            int? KeyOf(MethodReference called) =>
                isReader(called) ?? (wrappers.TryGetValue(Name(called), out int key) ? key : null);
            return
            [
                .. from method in methods
                   from (int At, Instruction Step) call in method.Body.Instructions.Index()
                   where call.Step.Operand is MethodReference
                   let key = KeyOf((MethodReference)call.Step.Operand)
                   where key is not null
                   let producer = Producer(method.Body, call.At, key.Value)
                   where producer is not null && ValueOf(producer) is not null
                   select new CodeRead(Where(method), ValueOf(producer)!),
            ];
        }
        finally
        {
            modules.ForEach(module => module.Dispose());
        }
    }

    /// <summary>A look-up of a keyed table of these rows by its key, which comes after the instance.</summary>
    private static int? LookUpOf<TRow>(MethodReference method) =>
        method.DeclaringType is GenericInstanceType { ElementType.Name: "KeyedTable`2" } table
        && table.GenericArguments[1].FullName == typeof(TRow).FullName!.Replace('+', '/')
        && method.Name is "Get" or "get_Item"
            ? 1
            : null;

    /// <summary>The methods that hand a parameter of theirs straight on as a reader's key, and its position.</summary>
    private static Dictionary<string, int> Wrappers(
        List<MethodDefinition> methods, Func<MethodReference, int?> isReader)
    {
        var found = new Dictionary<string, int>();
        bool grew = true;
        while (grew)
        {
            grew = false;
            foreach (var method in methods.Where(method => !found.ContainsKey(Name(method))))
            {
                foreach (var (at, step) in method.Body.Instructions.Index())
                {
                    if (step.Operand is MethodReference called
                        && (isReader(called) ?? found.GetValueOrDefault(Name(called), -1)) is >= 0 and var key
                        && Producer(method.Body, at, key) is { } producer && ArgumentOf(method, producer) is { } own)
                    {
                        found[Name(method)] = own;
                        grew = true;
                        break;
                    }
                }
            }
        }

        return found;
    }

    /// <summary>
    /// The step that pushed a call's argument, traced back through straight code; null where a branch comes between.
    /// </summary>
    private static Instruction? Producer(MethodBody body, int callAt, int argument)
    {
        var steps = body.Instructions;
        int above = Pops(steps[callAt]) - 1 - argument;
        for (int at = callAt - 1; at >= 0 && above >= 0; at--)
        {
            var step = steps[at];
            if (step.OpCode.FlowControl is FlowControl.Branch or FlowControl.Cond_Branch or FlowControl.Return
                or FlowControl.Throw || IsTarget(body, step))
            {
                return null;
            }

            int pushes = Pushes(step);
            if (above < pushes)
            {
                return pushes == 1 ? step : null;
            }

            above += Pops(step) - pushes;
        }

        return null;
    }

    private static readonly ConditionalWeakTable<MethodBody, HashSet<Instruction>> Targets = [];

    private static bool IsTarget(MethodBody body, Instruction step) => Targets.GetValue(body, static body =>
    [
        .. body.Instructions.Select(other => other.Operand).OfType<Instruction>(),
        .. body.Instructions.Select(other => other.Operand).OfType<Instruction[]>().SelectMany(targets => targets),
        .. body.ExceptionHandlers
            .SelectMany(handler => new[] { handler.HandlerStart, handler.TryStart, handler.FilterStart })
            .OfType<Instruction>(),
    ]).Contains(step);

    private static object? ValueOf(Instruction step) => step.OpCode.Code switch
    {
        Code.Ldstr => step.Operand,
        Code.Ldc_I4 => step.Operand,
        Code.Ldc_I4_S => (int)(sbyte)step.Operand,
        >= Code.Ldc_I4_M1 and <= Code.Ldc_I4_8 => step.OpCode.Code - Code.Ldc_I4_0,
        _ => null,
    };

    /// <summary>The position, the instance first, of the parameter that a step loads, if it loads one.</summary>
    private static int? ArgumentOf(MethodDefinition method, Instruction step)
    {
        int? index = step.OpCode.Code switch
        {
            >= Code.Ldarg_0 and <= Code.Ldarg_3 => step.OpCode.Code - Code.Ldarg_0,
            Code.Ldarg or Code.Ldarg_S => ((ParameterDefinition)step.Operand).Index + (method.HasThis ? 1 : 0),
            _ => null,
        };
        return index;
    }

    private static int Pops(Instruction step)
    {
        if (step.Operand is MethodReference called && step.OpCode.StackBehaviourPop == StackBehaviour.Varpop)
        {
            bool instance = called.HasThis && step.OpCode.Code != Code.Newobj;
            return called.Parameters.Count + (instance ? 1 : 0);
        }

        return step.OpCode.StackBehaviourPop switch
        {
            StackBehaviour.Pop0 => 0,
            StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
            StackBehaviour.Popi_popi_popi or StackBehaviour.Popref_popi_popi or StackBehaviour.Popref_popi_popi8
                or StackBehaviour.Popref_popi_popr4 or StackBehaviour.Popref_popi_popr8
                or StackBehaviour.Popref_popi_popref => 3,
            StackBehaviour.Varpop or StackBehaviour.PopAll => int.MaxValue / 2,
            _ => 2,
        };
    }

    private static int Pushes(Instruction step)
    {
        if (step.Operand is MethodReference called && step.OpCode.StackBehaviourPush == StackBehaviour.Varpush)
        {
            return step.OpCode.Code == Code.Newobj || called.ReturnType.MetadataType != MetadataType.Void ? 1 : 0;
        }

        return step.OpCode.StackBehaviourPush switch
        {
            StackBehaviour.Push0 => 0,
            StackBehaviour.Push1_push1 => 2,
            _ => 1,
        };
    }

    /// <summary>A method as its source names it: a lambda by the type and method that hold it.</summary>
    private static string Where(MethodDefinition method)
    {
        var type = method.DeclaringType;
        while (type.DeclaringType is { } outer && type.Name.StartsWith('<'))
        {
            type = outer;
        }

        string name = method.Name.StartsWith('<') ? method.Name[1..method.Name.IndexOf('>')] : method.Name;
        return $"{type.Name}.{name}";
    }

    private static string Name(MemberReference member) =>
        member is MethodReference method ? $"{Name(method.DeclaringType)}::{method.Name}({method.Parameters.Count})"
        : member.DeclaringType is { } outer ? $"{Name(outer)}.{member.Name}" : member.Name;
}
