using Barrage.Engine.Platform;
using Barrage.Game.Common;
using Barrage.Game.Economy;
using Microsoft.Extensions.Logging;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>Button: asks for the review page (once); a second ask after the reward shows that it was claimed.</summary>
    public void Pingjia01()
    {
        if (pingjia == 4)
        {
            TanchuangXinxi.Tanchuang("已经领取过了！");
            return;
        }

        pingjia = 1;
        Store.SetInt("pingjia", pingjia);
    }

    /// <summary>The review reward: 50,000 diamonds.</summary>
    public void PingJia()
    {
        var shop = ShangDian._shangdian;
        shop.zuanshi += 50_000;
        Store.SetInt("zuanshi", shop.zuanshi);
        TanchuangXinxi.Tanchuang("钻石加5W！！！");
    }

    // An asked review opens the page and grants the reward in the same frame; a stored 3 (the app ended between
    // the two writes) grants it without opening the page again.
    private void ReviewStep()
    {
        if (pingjia == 1)
        {
            pingjia = 3;
            Store.SetInt("pingjia", pingjia);
            OpenReviewPage();
        }

        if (pingjia != 3) return;
        PingJia();
        pingjia = 4;
        Store.SetInt("pingjia", pingjia);
    }

    // The address is a setting: only an absolute http(s) address reaches the platform.
    private void OpenReviewPage()
    {
        if (WebAddress.TryParse(config.ReviewAddress, out var address))
            Scene.Services.Platform.OpenWebAddress(address);
        else
            Log.LogWarning("review address is not an absolute http or https address; page not opened");
    }
}
