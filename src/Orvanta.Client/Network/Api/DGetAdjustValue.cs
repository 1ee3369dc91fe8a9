namespace Orvanta.Client.Network;

/// <summary>The settings of the install attribution service.</summary>
public sealed class DGetAdjustValue : DMessageBase
{
    public int Adjust_Env => Required("adjust_env").Number();
    public int Adjust_Log_Level => Required("adjust_log_level").Number();
}
