using Orvanta.Client.Flow;
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

// The ways out of the hall: to the square of the town that the player last stood in, to its lounge bar, and to the
// round table.
public sealed partial class S003
{
    public const string UnknownTownError = "CurrentTownName無法對應到SceneName";

    /// <summary>Each town's lounge bar; the bar's number is the town's plus ten.</summary>
    public static readonly IReadOnlyDictionary<string, SceneName> BarOfTown = new Dictionary<string, SceneName>
    {
        [nameof(SceneName.s012)] = SceneName.s022,
        [nameof(SceneName.s013)] = SceneName.s023,
        [nameof(SceneName.s014)] = SceneName.s024,
    };

    public void GoToSquareOnComplete() => LeaveFor(WaysOut(OrvantaSceneManager.instance.CurrentTownName).Square);

    public void GoToBarOnComplete() => LeaveFor(WaysOut(OrvantaSceneManager.instance.CurrentTownName).Bar);

    /// <summary>
    /// The square and the lounge bar of the named town. An unknown town is mended to the first one, and both ways lead
    /// to its square.
    /// </summary>
    public static (SceneName Square, SceneName Bar) WaysOut(string town)
    {
        if (BarOfTown.TryGetValue(town, out var bar))
        {
            return (Enum.Parse<SceneName>(town), bar);
        }

        Log.Error(UnknownTownError);
        Prefs.SetString(Entrance.ORVANTA_CURRENT_TOWN, nameof(SceneName.s012));
        return (SceneName.s012, SceneName.s012);
    }

    public void GoToRoundTable()
    {
        _uiMain?.HideMainUITip();
        OrvantaUIRoot.instance.SetLoadingUI(true, true, () =>
        {
            OrvantaSceneManager.instance.LoadScene(SceneName.s005);
            _uiMain?.Close();
        });
    }

    private static void LeaveFor(SceneName scene) =>
        OrvantaSceneManager.instance.ShowLoadingUiAndLoadScene(scene, true);
}
