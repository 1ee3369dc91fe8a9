/*
 * Edits method bodies in IL. AddHook gives a method a static field of the hook's type, names that
 * field in an attribute on the method, and inserts the instructions that CallHook builds: before
 * the body of an ordinary method, after that of a constructor. Arguments travel in an object
 * array, which Pack fills before the call and WriteBack reads afterwards for parameters passed by
 * reference. Everything taken from the marker's module is imported first, since a module can only
 * refer to outside members through its own references.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Cecil.Rocks;
using static Mono.Cecil.Cil.Instruction;

namespace Orvanta.Weaver;

/// <summary>
/// Gives a method a static slot and the test <c>if (slot != null) return slot.Invoke([this, arguments]);</c>.
/// The test is part of the body, so it still holds where the JIT has inlined the method.
/// </summary>
internal sealed class MethodWeaver
{
    public const string SlotAttribute = "HotfixSlotAttribute";

    private readonly ModuleDefinition module;
    private readonly TypeReference hookType;
    private readonly MethodReference invoke;
    private readonly MethodReference slotAttribute;

    /// <summary>The hook's types are looked up next to the <paramref name="marker"/> attribute.</summary>
    public MethodWeaver(ModuleDefinition module, TypeDefinition marker)
    {
        // The marker's namespace must hold both types, with exactly one method called Invoke on
        // the hook and one constructor on the attribute; Single throws otherwise.
        TypeDefinition hook = marker.Module.GetType(marker.Namespace, "HotfixHook");
        TypeDefinition slot = marker.Module.GetType(marker.Namespace, SlotAttribute);
        this.module = module;
        hookType = module.ImportReference(hook);
        invoke = module.ImportReference(hook.Methods.Single(method => method.Name == "Invoke"));
        slotAttribute = module.ImportReference(slot.GetConstructors().Single());
    }

    public void AddHook(MethodDefinition method)
    {
        MethodBody body = method.Body;
        // Expands short instruction forms, so that branches still reach their targets after code
        // is inserted; OptimizeMacros shortens them again at the end.
        body.SimplifyMacros();
        FieldDefinition slot = AddSlot(method);
        if (method.IsConstructor)
        {
            HookAfterBody(method, slot);
        }
        else
        {
            // The first instruction is taken before anything is inserted, so an empty slot jumps
            // to the start of the old body.
            List<Instruction> hook = CallHook(method, slot, body.Instructions[0]);
            for (int index = 0; index < hook.Count; index++)
            {
                // The rising index keeps the hook in order and pushes the old body down.
                body.Instructions.Insert(index, hook[index]);
            }
        }

        body.OptimizeMacros();
    }

    private FieldDefinition AddSlot(MethodDefinition method)
    {
        TypeDefinition type = method.DeclaringType;
        // The method's index keeps overloads apart: two methods Hit at 3 and 4 get <hook>Hit_3 and
        // <hook>Hit_4. The attribute below records the name, which links the method to its field.
        string name = $"<hook>{method.Name}_{type.Methods.IndexOf(method)}";
        var slot = new FieldDefinition(name, FieldAttributes.Private | FieldAttributes.Static, hookType);
        type.Fields.Add(slot);

        var attribute = new CustomAttribute(slotAttribute);
        attribute.ConstructorArguments.Add(new CustomAttributeArgument(module.TypeSystem.String, name));
        method.CustomAttributes.Add(attribute);
        return slot;
    }

    /// <summary>A constructor always runs; its replacement then gets the finished object.</summary>
    private void HookAfterBody(MethodDefinition method, FieldDefinition slot)
    {
        Instruction end = Create(OpCodes.Ret);
        List<Instruction> hook = CallHook(method, slot, end);
        // Each return is turned into a jump in place, so that branches which led to it stay valid.
        // The hook is appended only after this loop, or its own return would become a jump back to
        // its start.
        foreach (Instruction exit in method.Body.Instructions.Where(instruction => instruction.OpCode == OpCodes.Ret))
        {
            exit.OpCode = OpCodes.Br;
            exit.Operand = hook[0];
        }

        hook.Add(end);
        hook.ForEach(method.Body.Instructions.Add);
    }

    /// <summary>
    /// Builds the hook without inserting it; whenEmpty is where control goes while the slot is
    /// null.
    /// </summary>
    private List<Instruction> CallHook(MethodDefinition method, FieldDefinition slot, Instruction whenEmpty)
    {
        var arguments = new VariableDefinition(module.TypeSystem.Object.MakeArrayType());
        method.Body.Variables.Add(arguments);
        // Verifiable code needs this flag once a method has locals, and the method may have had
        // none before.
        method.Body.InitLocals = true;

        List<ParameterDefinition> parameters = [.. method.Parameters];
        if (method.HasThis)
        {
            // The object itself takes index 0, so the first declared parameter of an instance
            // method is at 1, and at 0 in a static one.
            parameters.Insert(0, method.Body.ThisParameter);
        }

        // The element type is compared because an init accessor returns void wrapped in a
        // modifier.
        bool isVoid = method.ReturnType.GetElementType().MetadataType == MetadataType.Void;
        var call = new GenericInstanceMethod(invoke);
        // Void is not allowed as a type argument, so such methods call Invoke with object and pop
        // the result.
        call.GenericArguments.Add(isVoid ? module.TypeSystem.Object : method.ReturnType);
        // For int Hit(ref int x) the array is [this, x] and the call is Invoke<int>. Its result
        // stays on the stack while x is written back, which leaves the stack as it was, and is
        // then returned.
        return
        [
            Create(OpCodes.Ldsfld, slot),
            Create(OpCodes.Brfalse, whenEmpty),
            Create(OpCodes.Ldc_I4, parameters.Count),
            Create(OpCodes.Newarr, module.TypeSystem.Object),
            Create(OpCodes.Stloc, arguments),
            .. parameters.SelectMany((parameter, index) => Pack(parameter, arguments, index)),
            Create(OpCodes.Ldsfld, slot),
            Create(OpCodes.Ldloc, arguments),
            Create(OpCodes.Callvirt, call),
            Create(isVoid ? OpCodes.Pop : OpCodes.Nop),
            .. parameters.SelectMany((parameter, index) => WriteBack(parameter, arguments, index)),
            Create(OpCodes.Ret),
        ];
    }

    private static IEnumerable<Instruction> Pack(ParameterDefinition parameter, VariableDefinition array, int index)
    {
        TypeReference type = ValueTypeOf(parameter);
        yield return Create(OpCodes.Ldloc, array);
        yield return Create(OpCodes.Ldc_I4, index);
        yield return Create(OpCodes.Ldarg, parameter);
        // For a parameter passed by reference the argument is an address, so the value behind it
        // is loaded before boxing. Boxing leaves a reference type unchanged, so one path serves
        // both.
        if (type != parameter.ParameterType)
        {
            yield return Create(OpCodes.Ldobj, type);
        }

        yield return Create(OpCodes.Box, type);
        yield return Create(OpCodes.Stelem_Ref);
    }

    private static Instruction[] WriteBack(ParameterDefinition parameter, VariableDefinition array, int index)
    {
        // Only ref and out parameters are copied back; an in parameter is read-only for the
        // method.
        if (!parameter.ParameterType.IsByReference || parameter.IsIn)
        {
            return [];
        }

        // The replacement must leave a value of this type in the array: unboxing null to a value
        // type or another type throws.
        TypeReference type = ValueTypeOf(parameter);
        return
        [
            Create(OpCodes.Ldarg, parameter),
            Create(OpCodes.Ldloc, array),
            Create(OpCodes.Ldc_I4, index),
            Create(OpCodes.Ldelem_Ref),
            Create(OpCodes.Unbox_Any, type),
            Create(OpCodes.Stobj, type),
        ];
    }

    /// <summary>
    /// The second case is an in parameter of a virtual method, where a required modifier is wrapped
    /// around the reference.
    /// </summary>
    private static TypeReference ValueTypeOf(ParameterDefinition parameter) => parameter.ParameterType switch
    {
        ByReferenceType reference => reference.ElementType,
        RequiredModifierType { ElementType: ByReferenceType reference } => reference.ElementType,
        var type => type,
    };
}
