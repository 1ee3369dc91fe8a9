namespace Orvanta.Client.Data;

public sealed partial class PlayerData
{
    /// <summary>
    /// The Buff rows of the running contracts, the lasting blessings and the VIP level, in the order the server adds
    /// them up, so that single-precision sums agree.
    /// </summary>
    public IEnumerable<Entity_Buff.Param> ActiveBuffs()
    {
        static bool Lasts(int deadline) => deadline == 0 || deadline > OrvantaTime.Now;

        return ListContract.Where(contract => Lasts(contract.deadline))
            .SelectMany(contract => contract.buff_list)
            .Concat(ListNpcBuff.Where(blessing => Lasts(blessing.deadline)).Select(blessing => blessing.buff_id))
            .Concat(VipBuffs)
            .Select(OrvantaTable.Buff.dicParam.GetValueOrDefault)
            .OfType<Entity_Buff.Param>();
    }
}
