using Mono.Cecil;
using Mono.Cecil.Cil;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.Tests;

public sealed class ScreenRouteTests : ScreenTest
{
    private const string Router = "Orvanta.Client.Scenes.ScreenRoutes";

    /// <summary>A scene's switch over screen names bypasses the table.</summary>
    [Fact]
    public void Only_the_router_reads_a_screen_name()
    {
        using var assembly = AssemblyDefinition.ReadAssembly(typeof(PlayerData).Assembly.Location);
        var bypasses =
            from type in assembly.MainModule.GetTypes()
            where Outermost(type).FullName != Router
            from method in type.Methods
            where method.HasBody
            from step in method.Body.Instructions
            where step.OpCode.FlowControl == FlowControl.Call && step.Operand is MethodReference called
                && (called.DeclaringType.Name, called.Name) is ("UISceneArgs", "get_UiName")
            select $"{Outermost(type).Name}.{method.Name}";

        Assert.Empty(bypasses.Distinct());
    }

    /// <summary>
    /// A door loads its screen only when none is loaded that it could open again: a closed screen stays loaded, and a
    /// second copy beside it leaves the first to whatever looks a screen up by its type. The doors' own code and what
    /// it calls on the way (a screen's <c>Show</c>, with its lambdas and steps) go through the one load that reuses.
    /// </summary>
    [Fact]
    public void No_door_loads_a_screen_beside_one_still_loaded()
    {
        using var assembly = AssemblyDefinition.ReadAssembly(typeof(PlayerData).Assembly.Location);
        var router = assembly.MainModule.GetType(Router);
        var doors = Inside(router).ToList();
        var onTheWay = (
            from method in doors
            from called in Calls(method)
            let resolved = called.Resolve()
            where resolved is { HasBody: true, Name: not "LoadOrReuse" }
                && Outermost(resolved.DeclaringType).FullName != Router
            from step in Inside(resolved.DeclaringType)
            where step == resolved
                || $"{step.DeclaringType.Name}{step.Name}".Contains($"<{resolved.Name}>", StringComparison.Ordinal)
            select step).ToList();
        var fresh =
            from method in doors.Concat(onTheWay).Distinct()
            from called in Calls(method)
            where (called.DeclaringType.Name, called.Name) is ("UICanvasBase", "Load")
            select $"{method.DeclaringType.Name}.{method.Name}";

        Assert.Empty(fresh.Distinct());
        Assert.Contains(
            onTheWay, method => method.DeclaringType.Name.Contains("FetchAndShow", StringComparison.Ordinal));
    }

    [Fact]
    public void A_door_to_a_screen_that_no_row_names_is_an_error_and_opens_nothing()
    {
        Node.Create("Town").Add<PlainScene>();

        ScreenRoutes.Go("UINoSuchScreen");
        Pass(1);

        Assert.Null(UICanvasBase.GetUI<MsgBox>());
        Assert.Contains("UINoSuchScreen", Assert.Single(Errors), StringComparison.Ordinal);
        Errors.Clear();
    }

    [Theory]
    [InlineData(ScreenRoutes.QuestBoard)]
    [InlineData(ScreenRoutes.Slot)]
    [InlineData("UINoSuchScreen")]
    [InlineData(null)]
    public void A_scene_entered_for_a_screen_opens_none_that_is_at_home_elsewhere(string? screen)
    {
        var scene = Node.Create("Town").Add<PlainScene>();
        var args = new UISceneArgs { UiName = screen };

        Run(ScreenRoutes.OpenShared(scene, args));
        Run(ScreenRoutes.OpenHosted(scene, args));
        Pass(1);

        Assert.Empty(UICanvasBase.LoadedUIs());
    }

    /// <summary>The methods of a type and of the types nested in it: its lambdas, closures and steps.</summary>
    private static IEnumerable<MethodDefinition> Inside(TypeDefinition type) =>
        type.Methods.Where(method => method.HasBody).Concat(type.NestedTypes.SelectMany(Inside));

    private static IEnumerable<MethodReference> Calls(MethodDefinition method) =>
        from step in method.Body.Instructions
        where step.OpCode.FlowControl == FlowControl.Call || step.OpCode.Code is Code.Ldftn or Code.Newobj
        let called = step.Operand as MethodReference
        where called is not null
        select called;

    private static TypeReference Outermost(TypeReference type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }

        return type;
    }
}
