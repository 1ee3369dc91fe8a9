/*
 * Shrinks the screen into a small picture, smears that sideways and then upright by passing it
 * between two buffers, and stretches the result into the request's output texture and, if asked,
 * back over the screen.
 */
namespace Orvanta.Desktop.Rendering;

/// <summary>Blurs the screen at a quarter of its size, which is cheap and spreads the blur further.</summary>
internal sealed class BlurPainter(GlResources resources)
{
    private const int Width = 320;
    private const int Height = 180;
    private const int Rounds = 2;

    private readonly FrameBuffer half = FrameBuffer.ForColor(resources.Gl, Width * 2, Height * 2);
    private readonly FrameBuffer front = FrameBuffer.ForColor(resources.Gl, Width, Height);
    private readonly FrameBuffer back = FrameBuffer.ForColor(resources.Gl, Width, Height);

    public void Blur(DrawArea screen, BlurRequest request)
    {
        // Goes down in two steps because the linear filter blends at most four pixels: straight
        // from 1280 to 320 would skip some.
        screen.CopyTo(resources.Gl, half.Area);
        half.Area.CopyTo(resources.Gl, front.Area);
        resources.SetState();
        for (int round = 0; round < Rounds; round++)
        {
            // A strength of 2 steps 2 / 320 = 0.00625 sideways. The second smear ends in front,
            // which the next round and the copies read.
            Smear(front, back, new Vector2(request.Strength / Width, 0));
            Smear(back, front, new Vector2(0, request.Strength / Height));
        }

        front.Area.CopyTo(resources.Gl, resources.Targets[request.Output].Area);
        if (request.ShowsOnScreen)
        {
            front.Area.CopyTo(resources.Gl, screen);
        }
    }

    private void Smear(FrameBuffer from, FrameBuffer to, Vector2 step)
    {
        to.Area.Bind(resources.Gl);
        resources.Bind(from);
        resources.Shaders.Use("blur").Set("uStep", step);
        resources.FillView();
    }
}
