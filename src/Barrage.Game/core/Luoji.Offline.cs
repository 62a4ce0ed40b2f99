using Barrage.Game.Economy;
using Barrage.Game.Services;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>Credits the offline reward to the balances (whole silver apart), hands the absence to the furnace and shows the hint.</summary>
    public void LixianJiangli()
    {
        var offline = LiXiantime._lixiantime;
        var reward = offline.lixianjiangli;
        if (reward < SilverInCopper)
        {
            Earn(reward);
        }
        else
        {
            ys += reward / SilverInCopper;
            Earn(reward % SilverInCopper);
        }

        RongLu._ronglu.LixianRonglu(offline.a);
        xinshoutishi?.SetActive(true);
    }
}
