using Orvanta.Client.Avatar;

namespace Orvanta.Client.UI;

/// <summary>
/// Draws the player's knight, as it is dressed, into a texture for the pages of the character screen that show it
/// reading or standing. A drag over the picture turns it.
/// </summary>
public sealed class UICharacterKnightCam : OrvantaModelCamera
{
    public const string READING_STATE = "Quest06";
    public const string STANDING_STATE = "Stand01";

    private static readonly Stance Reading = new(READING_STATE, "questState", 6, "goQuest");
    private static readonly Stance Standing = new(STANDING_STATE, "standState", 1, "goStand");

    private readonly HashSet<object> _viewers = [];

    /// <summary>The knight, once its model has been made; its parts may still be loading.</summary>
    public OrvantaAvatar? Avatar { get; private set; }

    public bool IsReady => Avatar is { IsAvatarLoading: false };

    /// <summary>
    /// The camera draws while some page shows the knight. A page that is switched off after the next one came on must
    /// not stop the picture that the next one shows.
    /// </summary>
    public void Watch(object viewer, bool watching)
    {
        if (watching)
        {
            _viewers.Add(viewer);
        }
        else
        {
            _viewers.Remove(viewer);
        }

        SetActive(_viewers.Count > 0);
    }

    public Routine InitModel()
    {
        OrvantaAvatar? made = null;
        yield return OrvantaAvatar.Create(ModelTrans, created => made = created);
        if (made is null || IsDestroyed)
        {
            made?.Node.Destroy();
            yield break;
        }

        Avatar = made;
        made.Layer = OrvantaLayer.ModelToRenderTexture;
        var player = PlayerData.instance;
        made.SetupAvatar(player.KnightWithEquipment, player.Uid, defaultEnable: true, dissolveEffect: false);
        yield return Wait.While(() => made.IsAvatarLoading);
    }

    /// <summary>Puts a knight in the reading pose at a place, unless it already reads.</summary>
    public static void Read(OrvantaAvatar? avatar, Vector3 place) => Pose(avatar, place, Reading);

    /// <summary>Puts a knight back in its place in its idle stance, unless it already stands so.</summary>
    public static void Stand(OrvantaAvatar? avatar) => Pose(avatar, Vector3.Zero, Standing);

    private static void Pose(OrvantaAvatar? avatar, Vector3 place, Stance stance)
    {
        if (avatar is null)
        {
            return;
        }

        avatar.Node.LocalPosition = place;
        avatar.Node.Active = true;
        if (avatar.AnimatorBody is { } body && body.Current.Name != stance.State)
        {
            body.SetInteger(stance.Parameter, stance.Value);
            body.SetTrigger(stance.Trigger);
        }
    }

    /// <summary>A state of the knight's body, and the parameter and trigger that lead to it.</summary>
    private readonly record struct Stance(string State, string Parameter, int Value, string Trigger);
}
