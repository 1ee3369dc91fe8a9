/*
 * Takes a friend's uid and a skill id, and returns at once.
 */
namespace Orvanta.Client;

public sealed partial class DanmakuInput : UICanvasBase
{
    public void Set(string friendUid, int skillId)
    {
    }
}
