using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

// The ways out of the hall: to the square of the town that the player last stood in, to its lounge bar, and to the
// round table.
public sealed partial class S003
{
    private const string UnknownTownError = "CurrentTownName無法對應到SceneName";

    /// <summary>Each town's lounge bar; the bar's number is the town's plus ten.</summary>
    private static readonly Dictionary<string, SceneName> BarOfTown = new()
    {
        [nameof(SceneName.s012)] = SceneName.s022,
        [nameof(SceneName.s013)] = SceneName.s023,
        [nameof(SceneName.s014)] = SceneName.s024,
    };

    public void GoToSquareOnComplete() =>
        LeaveFor(KnownTown() is { } town ? Enum.Parse<SceneName>(town) : SceneName.s012);

    public void GoToBarOnComplete() => LeaveFor(KnownTown() is { } town ? BarOfTown[town] : SceneName.s012);

    public void GoToRoundTable()
    {
        _uiMain?.HideMainUITip();
        OrvantaUIRoot.instance.SetLoadingUI(true, true, () =>
        {
            OrvantaSceneManager.instance.LoadScene(SceneName.s005);
            _uiMain?.Close();
        });
    }

    /// <summary>The town named as the current one; an unknown name is mended to the first town.</summary>
    private static string? KnownTown()
    {
        string name = OrvantaSceneManager.instance.CurrentTownName;
        if (BarOfTown.ContainsKey(name))
        {
            return name;
        }

        Log.Error(UnknownTownError);
        Prefs.SetString(Entrance.ORVANTA_CURRENT_TOWN, nameof(SceneName.s012));
        return null;
    }

    private static void LeaveFor(SceneName scene) =>
        OrvantaSceneManager.instance.ShowLoadingUiAndLoadScene(scene, true);
}
