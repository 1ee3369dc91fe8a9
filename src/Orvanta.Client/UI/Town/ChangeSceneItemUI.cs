/*
 * Draws one place on the map as either an open town or a lock, and keeps the scene that the map
 * travels to when it is chosen.
 */
namespace Orvanta.Client.UI;

/// <summary>One town on the ship's map.</summary>
public sealed class ChangeSceneItemUI : Component
{
    [Authored] private Image imageItem = null!;
    [Authored] private Button item = null!;
    [Authored] private Node imageLock = null!;
    [Authored] private Label textSceneName = null!;

    public SceneName SceneName { get; private set; }

    /// <summary>Shows a town, or with none a lock.</summary>
    public void Setup(Entity_Scene.Param? town)
    {
        SetupLock(town is null);
        if (town is not null)
        {
            textSceneName.Text = town.name;
            // Throws if the table's scene_name matches no member of SceneName, so the two must be
            // kept in step.
            SceneName = Enum.Parse<SceneName>(town.scene_name);
        }
    }

    public void SetupLock(bool locked)
    {
        imageItem.TakesTaps = !locked;
        textSceneName.Node.Active = !locked;
        imageLock.Active = locked;
    }

    /// <summary>
    /// The chosen town is marked by disabling its button, which also keeps it from being tapped
    /// again.
    /// </summary>
    public void SetupHighlight(bool chosen) => item.Interactable = !chosen;
}
