namespace Orvanta.Engine;

/// <summary>
/// What the renderer leaves out of every frame: nothing in the game. The bench leaves out one part at a time, in
/// rounds that take turns with whole frames, to tell what each part costs and what each cut that changes the look
/// would save.
/// </summary>
public static class FrameCuts
{
    public static FrameCut Current { get; set; }

    public static bool Leaves(FrameCut cut) => (Current & cut) != 0;
}
