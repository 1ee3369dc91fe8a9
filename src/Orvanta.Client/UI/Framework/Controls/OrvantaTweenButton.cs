namespace Orvanta.Client.UI;

/// <summary>The kind of button that scripts ask for where the template gives it a press tween.</summary>
public class OrvantaTweenButton : OrvantaButton;
