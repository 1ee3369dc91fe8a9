namespace Orvanta.Engine;

/// <summary>Hears the end of each step of a frame, so that a benchmark can tell where a frame's time goes.</summary>
public interface IFrameProbe
{
    void Reached(FrameStep step);
}
