/*
 * Offers guide routines that end without yielding, so waiting callers go on.
 */
namespace Orvanta.Client;

public sealed partial class GuideUI : UICanvasBase
{
    public Routine SpecialInit()
    {
        yield break;
    }

    public Routine StartGuide(int guideId)
    {
        yield break;
    }
}
