using Orvanta.Client.Avatar;

namespace Orvanta.Client.UI;

/// <summary>Draws the result screen's chests into a texture.</summary>
public sealed class TreasureCaseModelCam : OrvantaModelCamera;
