namespace Orvanta.Client;

public abstract partial class CreateCharacterScene : OrvantaSceneBase;
