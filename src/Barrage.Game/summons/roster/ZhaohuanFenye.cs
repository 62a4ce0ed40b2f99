using Barrage.Engine.Scene;
using Barrage.Engine.Ui;

namespace Barrage.Game.Summons;

/// <summary>The summon panel's pages: eleven rows do not fit the panel, so it shows a few at a time.</summary>
public sealed class ZhaohuanFenye : Behaviour
{
    /// <summary>The row groups, in panel order.</summary>
    public List<GameObject> hang = new();

    /// <summary>Rows on one page.</summary>
    public int meiye = 3;

    /// <summary>The page shown, from 0.</summary>
    public int ye;

    /// <summary>Page label ("1/4").</summary>
    public Label yemaTxt = null!;

    /// <summary>Number of pages.</summary>
    public int Yeshu => Math.Max(1, (hang.Count + meiye - 1) / meiye);

    /// <inheritdoc />
    public override void Start() => Show();

    /// <summary>Button: the previous page (the last one from the first).</summary>
    public void ShangyiYe()
    {
        ye = (ye + Yeshu - 1) % Yeshu;
        Show();
    }

    /// <summary>Button: the next page (the first one from the last).</summary>
    public void XiayiYe()
    {
        ye = (ye + 1) % Yeshu;
        Show();
    }

    // Shows the rows of the current page only.
    private void Show()
    {
        for (var i = 0; i < hang.Count; i++) hang[i].SetActive(i / meiye == ye);
        yemaTxt.Text = (ye + 1) + "/" + Yeshu;
    }
}
