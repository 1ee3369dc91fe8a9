/*
 * Settles an unfinished fight against a scripted reply to U_PVP_RESULT and counts message 679
 * among the tips: one when the server accepts the result, none when it answers with an error code.
 */
using static Orvanta.Shared.MessageMode;

namespace Orvanta.Client.Tests;

public class TitleCheckTests : ScriptedTest
{
    [Theory]
    [InlineData(EReturnCode.RETURN_SUCCESS, 1)]
    [InlineData(EReturnCode.PARMETER_ERROR, 0)]
    public void AnUnfinishedFightIsSaidToBeLostOnlyWhenTheServerTookItsResult(EReturnCode code, int tips)
    {
        List<string> shown = [];
        Server.Reply(U_PVP_RESULT, code: (int)code);
        UIEntrance.SettleUnfinishedFight(shown.Add);
        Settle();
        Assert.Equal(0, Server.Parameters(U_PVP_RESULT).Value<int>("0"));
        Assert.Equal(tips, shown.Count(tip => tip == OrvantaTable.Message[679].message));
    }
}
