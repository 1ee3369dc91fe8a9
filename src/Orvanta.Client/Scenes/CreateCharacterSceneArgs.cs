namespace Orvanta.Client.Scenes;

/// <summary>Tells the creation scene whether the player has a knight already.</summary>
public sealed class CreateCharacterSceneArgs(bool isRecreate) : UISceneArgs
{
    public bool IsRecreate => isRecreate;
}
