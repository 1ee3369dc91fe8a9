/*
 * Finds by reflection which of three per-frame hooks a component's type overrides and registers
 * the component for just those. Add and Remove consult the same cached Hooks, so Remove undoes
 * exactly the frame registrations that Add made. RunFirstFrames drains the start queue and sets
 * HadFirstFrame, which RunFrame and RunLateFrame test, so no component gets a frame hook ahead of
 * its first-frame hook.
 */
using System.Reflection;

namespace Orvanta.Engine;

/// <summary>The running components that have per-frame hooks, in the order of their activation.</summary>
internal static class Scripts
{
    private static readonly Dictionary<Type, Hooks> HooksByType = [];
    private static readonly Queue<Component> Starting = new();
    private static readonly RunList<Component> Frame = new();
    private static readonly RunList<Component> LateFrame = new();

    public static void Add(Component component)
    {
        var hooks = HooksOf(component.GetType());
        // A type without a first-frame hook counts as having had it, or the frame loops would skip
        // it for good. The flag is only ever raised here, so a component that is added again does
        // not run the hook twice.
        component.HadFirstFrame |= !hooks.FirstFrame;
        if (!component.HadFirstFrame)
        {
            Starting.Enqueue(component);
        }

        if (hooks.Frame)
        {
            Frame.Add(component);
        }

        if (hooks.LateFrame)
        {
            LateFrame.Add(component);
        }
    }

    public static void Remove(Component component)
    {
        var hooks = HooksOf(component.GetType());
        if (hooks.Frame)
        {
            Frame.Remove(component);
        }

        if (hooks.LateFrame)
        {
            LateFrame.Remove(component);
        }
    }

    public static void RunFirstFrames()
    {
        while (Starting.TryDequeue(out var component))
        {
            // Remove leaves this queue alone, so an entry may have stopped since, or be there
            // twice after a removal and a second Add.
            if (component is { IsRunning: true, HadFirstFrame: false })
            {
                component.HadFirstFrame = true;
                component.RunFirstFrame();
            }
        }
    }

    public static void RunFrame() => Frame.ForEach(static component =>
    {
        if (component.HadFirstFrame)
        {
            component.RunFrame();
        }
    });

    public static void RunLateFrame() => LateFrame.ForEach(static component =>
    {
        if (component.HadFirstFrame)
        {
            component.RunLateFrame();
        }
    });

    private static Hooks HooksOf(Type type)
    {
        bool Overrides(string name) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
                != typeof(Component);

        if (!HooksByType.TryGetValue(type, out var hooks))
        {
            HooksByType[type] = hooks = new(Overrides("OnFirstFrame"), Overrides("OnFrame"), Overrides("OnLateFrame"));
        }

        return hooks;
    }

    private readonly record struct Hooks(bool FirstFrame, bool Frame, bool LateFrame);
}
