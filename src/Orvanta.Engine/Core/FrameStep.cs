namespace Orvanta.Engine;

/// <summary>The steps of a frame, in their order, as <see cref="IFrameProbe"/> hears of their ends.</summary>
public enum FrameStep
{
    /// <summary>Results of I/O, posted from other threads.</summary>
    Results,
    Input,
    Scripts,
    Tasks,
    Tweens,
    Animators,
    LateScripts,
    Layout,

    /// <summary>Walking the canvases for what they draw, in painting order.</summary>
    InterfaceOrder,

    /// <summary>Painting the interface's triangles.</summary>
    Interface,

    /// <summary>Collecting what each camera sees.</summary>
    DrawItems,

    /// <summary>Handing the draw list to the device, and blurred copies to those that asked.</summary>
    Drawing,

    /// <summary>Tasks at the end of the frame, destruction and the preferences.</summary>
    Ending,
}
