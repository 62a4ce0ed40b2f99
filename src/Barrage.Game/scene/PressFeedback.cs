using Barrage.Engine.Audio;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Scene;

/// <summary>
/// What presses look and sound like to the player, beside what they do: a press that spends flashes its button and
/// rings, a press that is refused sounds so, a button whose price is above the copper balance is dimmed (it still runs
/// its operation, which refuses as before), the tab of the open panel and the start position in force are marked,
/// and until the first purchase a pulse shows a new player where to begin. No rule of the game reads any of it.
/// </summary>
public sealed class PressFeedback : Behaviour, IPressObserver
{
    /// <summary>How long a purchase's flash lasts, in seconds.</summary>
    public const float FlashSeconds = 0.45f;

    private readonly List<(Button Button, Func<long> Price)> _priced = new();
    private readonly List<(Button Button, Func<bool> Chosen)> _choices = new();
    private readonly HashSet<Button> _tabs = new();
    private readonly Dictionary<Button, GameObject> _tabPanels = new();
    private readonly List<GameObject> _shownBefore = new();
    private readonly List<Button> _flashing = new();
    private readonly List<(Button Button, Func<bool> When)> _hints = new();
    private Func<bool> _isNewPlayer = static () => false;
    private Wallet _before;
    private GameObject? _messageBefore;
    private bool _bought;

    /// <summary>Dims <paramref name="button"/> while <paramref name="price"/> (copper) is above the balance; a press of it that buys nothing is a refusal.</summary>
    public void Priced(Button button, Func<long> price) => _priced.Add((button, price));

    /// <summary>Marks <paramref name="button"/> as selected while <paramref name="chosen"/> holds.</summary>
    public void Choice(Button button, Func<bool> chosen) => _choices.Add((button, chosen));

    /// <summary>A tab: marked as selected while the panel its press opened stays open.</summary>
    public void Tab(Button button) => _tabs.Add(button);

    /// <summary>Pulses <paramref name="button"/> while the player has bought nothing yet and <paramref name="when"/> holds.</summary>
    public void Hint(Button button, Func<bool> when) => _hints.Add((button, when));

    /// <summary>Whether the save is a new player's (nothing bought in an earlier session); only asked while nothing was bought in this one.</summary>
    public void NewPlayerWhen(Func<bool> isNewPlayer) => _isNewPlayer = isNewPlayer;

    /// <inheritdoc />
    public override void Awake() => Scene.Ui.PressObserver = this;

    /// <inheritdoc />
    public void BeforePress(Button button)
    {
        _before = Wallet.Read();
        _messageBefore = TanchuangXinxi._tanchuangxinxi?.shuaxin;
        _shownBefore.Clear();
        if (!_tabs.Contains(button)) return;
        foreach (var panel in TopPanels())
            if (panel.ActiveSelf) _shownBefore.Add(panel);
    }

    /// <inheritdoc />
    public void AfterPress(Button button)
    {
        var after = Wallet.Read();
        var message = TanchuangXinxi._tanchuangxinxi?.shuaxin;
        var spoke = message is not null && !ReferenceEquals(message, _messageBefore);
        if (after.SpentSince(_before))
        {
            _bought = true;
            button.Flash = 1f;
            if (!_flashing.Contains(button)) _flashing.Add(button);
            Sound.Play(SoundCue.Purchase);
        }
        else if ((spoke && !after.GainedSince(_before)) || IsPriced(button))
        {
            Sound.Play(SoundCue.Refusal);
        }

        if (_tabs.Contains(button)) LearnTab(button);
    }

    /// <summary>Per frame: flashes fade, prices and choices are shown, the hint follows the player.</summary>
    public override void Update(float dt)
    {
        for (var i = _flashing.Count - 1; i >= 0; i--)
        {
            var b = _flashing[i];
            b.Flash = MathF.Max(0f, b.Flash - dt / FlashSeconds);
            if (b.Flash <= 0f) _flashing.RemoveAt(i);
        }

        var copper = Luoji._luoji.ts;
        foreach (var (button, price) in _priced) button.Dimmed = price() > copper;
        foreach (var (button, chosen) in _choices) button.Selected = chosen();
        foreach (var (button, panel) in _tabPanels) button.Selected = panel.ActiveInHierarchy;

        var hinting = !_bought && _isNewPlayer();
        // Only the first hint whose moment it is pulses: the tab first, then the button inside its panel.
        var shown = false;
        foreach (var (button, when) in _hints)
        {
            button.Hinted = hinting && !shown && when();
            shown |= button.Hinted;
        }
    }

    private bool IsPriced(Button button)
    {
        foreach (var (b, _) in _priced)
            if (ReferenceEquals(b, button)) return true;
        return false;
    }

    // The area's panel a tab's press opened is the one it stands for from then on.
    private void LearnTab(Button tab)
    {
        foreach (var panel in TopPanels())
        {
            if (!panel.ActiveSelf || _shownBefore.Contains(panel)) continue;
            _tabPanels[tab] = panel;
            return;
        }
    }

    private static IReadOnlyList<GameObject> TopPanels() => PanelArea.Current.Panels;

    /// <summary>What a press can spend or gain.</summary>
    private readonly record struct Wallet(long Copper, long Keys, long Diamonds, long PureCopper, long Fragments, long RebirthPoints)
    {
        public static Wallet Read()
        {
            var l = Luoji._luoji;
            var skills = Progression.ZhuanshengGongneng._zhuanshenggongneng;
            return new Wallet(
                l.ts + l.ys * Luoji.SilverInCopper,
                Progression.Jinhua._jinhua?.yaoshi ?? 0,
                Economy.ShangDian._shangdian?.zuanshi ?? 0,
                Economy.RongLu._ronglu?.chuntong ?? 0,
                Economy.FenJie._fenjie?.zhuanshengsuipian ?? 0,
                skills is null ? 0 : (long)skills.erbai + skills.sanbai + skills.sibai + skills.wubai + skills.liubai);
        }

        public bool SpentSince(Wallet b) =>
            Copper < b.Copper || Keys < b.Keys || Diamonds < b.Diamonds || PureCopper < b.PureCopper || Fragments < b.Fragments || RebirthPoints < b.RebirthPoints;

        public bool GainedSince(Wallet b) =>
            Copper > b.Copper || Keys > b.Keys || Diamonds > b.Diamonds || PureCopper > b.PureCopper || Fragments > b.Fragments || RebirthPoints > b.RebirthPoints;
    }
}
