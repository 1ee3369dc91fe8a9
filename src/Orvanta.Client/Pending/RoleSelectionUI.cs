/*
 * Holds the selected entries and panels of the role selection.
 */
namespace Orvanta.Client;

public sealed partial class RoleSelectionUI : UICanvasBase
{
    /// <summary>
    /// Starts null despite its type, so it has to be assigned before use.
    /// </summary>
    public QuestBattle battleMainRef = null!;

    public List<string> selectList = [];

    public bool BigLoadingFinish;

    public Node TitlePanel = null!, SelectionPanel = null!;

    public void SetLoading(bool active)
    {
    }

    public Routine SetupSavedAvatar()
    {
        yield break;
    }
}
