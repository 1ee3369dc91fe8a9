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

    private static TypeReference Outermost(TypeReference type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }

        return type;
    }
}
