namespace Orvanta.Client.UI;

/// <summary>Shown in place of the title while the server is under maintenance.</summary>
public sealed class UIMaintenance : UICanvasBase
{
    public void GotoFbClub() => App.OpenUrl(UrlDefine.LoginGuide);
}
