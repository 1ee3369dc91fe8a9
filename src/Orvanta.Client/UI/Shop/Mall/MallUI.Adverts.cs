using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

public sealed partial class MallUI
{
    private const float AdvertSeconds = 5;

    [Authored] private List<MallUIAdsBtn> listAdsImage = [];
    [Authored] private List<Button> listAdsBtn = [];
    [Authored] private Node layoutRegulations = null!;
    [Authored] private RawImage imageRegulationsBg = null!;
    [Authored] private Node layoutRegulations_jp = null!;
    [Authored] private RawImage imageRegulationsBg_jp = null!;

    private TaskHandle? advertTask;

    /// <summary>0 while no panel of the regulations was asked for, else the panel that waits for its backdrop.</summary>
    private int _curRegulationPanelIdx;

    /// <summary>Starts the strip of adverts, fetching them first when they have not come yet.</summary>
    public void SetupLayoutAdvertise()
    {
        if (PlayerData.instance.ListAdvertiseData is null)
        {
            OrvantaMessageMgr.RequestApiGetAdvertise(reply =>
            {
                if (reply.Succeeded)
                {
                    advertTask = RunBound(StartShowAdvertise());
                }
            });
            return;
        }

        advertTask = RunBound(StartShowAdvertise());
    }

    /// <summary>
    /// Shows the adverts in turn, five seconds each. A slot without an advert of its own is left out, so that the
    /// strip never shows an empty frame; with no adverts at all it shows none.
    /// </summary>
    public Routine StartShowAdvertise()
    {
        var adverts = PlayerData.instance.ListAdvertiseData ?? [];
        int slots = Math.Min(listAdsImage.Count, adverts.Count);
        listAdsImage.ForEach(static slot => slot.Hide());
        for (int page = 0; page < listAdsBtn.Count; page++)
        {
            listAdsBtn[page].Node.Active = page < slots && slots > 1;
        }

        if (slots == 0)
        {
            yield break;
        }

        for (int i = 0; ; i++)
        {
            if (i >= slots)
            {
                i = 0;
            }

            listAdsImage[i].Setup(adverts[i]);
            for (int page = 0; page < slots; page++)
            {
                listAdsBtn[page].Interactable = page != i;
            }

            yield return Wait.Seconds(AdvertSeconds);
            listAdsImage[i].Hide();
        }
    }

    public void OnClickBtnRegulations() => AskForRegulations(1);

    public void OnClickBtnRegulations_JP() => AskForRegulations(2);

    public void OnClickBtnRegulationsOk()
    {
        layoutRegulations.Active = false;
        _curRegulationPanelIdx = 0;
    }

    public void OnClickBtnRegulationsOk_JP()
    {
        layoutRegulations_jp.Active = false;
        _curRegulationPanelIdx = 0;
    }

    public void OnUpdateBlurUITexture(object[] args)
    {
        if ((int)args[0] != InstanceID)
        {
            return;
        }

        var texture = (Texture)args[1];
        switch (_curRegulationPanelIdx)
        {
            case 1:
                imageRegulationsBg.Texture = texture;
                layoutRegulations.Active = true;
                break;
            case 2:
                imageRegulationsBg_jp.Texture = texture;
                layoutRegulations_jp.Active = true;
                break;
        }
    }

    private void AskForRegulations(int panel)
    {
        _curRegulationPanelIdx = panel;
        EventManager.Send(EventID.SetBlurUICamera, InstanceID);
    }
}
