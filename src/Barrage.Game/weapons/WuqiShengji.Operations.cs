namespace Barrage.Game.Weapons;

// The panel's operations, one set per weapon, over the shared track rules.
public sealed partial class WuqiShengji
{
    /// <summary>Normal bullet: upgrade once.</summary>
    public void ShengjiptZidan() => ShengjiYici(Tracks[0]);

    /// <summary>Normal bullet: one unsaved upgrade step.</summary>
    public void LianxuShengjiptZidan() => Step(Tracks[0]);

    /// <summary>Normal bullet: toggles the auto-upgrade.</summary>
    public void Zidongshengjiputongzidan() => isptzidongjiqiang = !isptzidongjiqiang;

    /// <summary>Normal bullet: upgrade many.</summary>
    public void Haoduojiptzidan() => Haoduoji(Tracks[0]);

    /// <summary>Machine gun: upgrade once.</summary>
    public void ShengjiZidan() => ShengjiYici(Tracks[1]);

    /// <summary>Machine gun: one unsaved upgrade step.</summary>
    public void LianxuShengjiZidan() => Step(Tracks[1]);

    /// <summary>Machine gun: toggles the auto-upgrade.</summary>
    public void ZidongshengjiJiqiang() => iszidongjiqiang = !iszidongjiqiang;

    /// <summary>Machine gun: upgrade many.</summary>
    public void HaoduojiJiqiang() => Haoduoji(Tracks[1]);

    /// <summary>Lightning chain: upgrade once.</summary>
    public void ShengjiLeidian() => ShengjiYici(Tracks[2]);

    /// <summary>Lightning chain: one unsaved upgrade step.</summary>
    public void LianxuShengjiLeidian() => Step(Tracks[2]);

    /// <summary>Lightning chain: toggles the auto-upgrade.</summary>
    public void ZidongshengjiLeidian() => iszidongleidian = !iszidongleidian;

    /// <summary>Lightning chain: upgrade many.</summary>
    public void HaoduojiLeidian() => Haoduoji(Tracks[2]);

    /// <summary>Thunder ball: toggles the auto-upgrade.</summary>
    public void ZidongshengjiLeiqiu() => iszidongleiqiu = !iszidongleiqiu;

    /// <summary>Metal storm: upgrade once.</summary>
    public void ShengjiJinshu() => ShengjiYici(Tracks[4]);

    /// <summary>Metal storm: one unsaved upgrade step.</summary>
    public void LianxuShengjiJinshu() => Step(Tracks[4]);

    /// <summary>Metal storm: toggles the auto-upgrade.</summary>
    public void ZidongJinshu() => iszidongjinshu = !iszidongjinshu;

    /// <summary>Metal storm: upgrade many.</summary>
    public void HaoduojiJinshu() => Haoduoji(Tracks[4]);

    /// <summary>Penetrating shot: upgrade once.</summary>
    public void ShengjiChuantou() => ShengjiYici(Tracks[5]);

    /// <summary>Penetrating shot: one unsaved upgrade step.</summary>
    public void LianxuShengjiChuantou() => Step(Tracks[5]);

    /// <summary>Penetrating shot: toggles the auto-upgrade.</summary>
    public void ZidongChuantou() => iszidongchuantou = !iszidongchuantou;

    /// <summary>Penetrating shot: upgrade many.</summary>
    public void HaoduojiChuantou() => Haoduoji(Tracks[5]);

    /// <summary>Moon blade: upgrade once.</summary>
    public void ShengjiYueren() => ShengjiYici(Tracks[6]);

    /// <summary>Moon blade: one unsaved upgrade step.</summary>
    public void LianxuShengjiYueren() => Step(Tracks[6]);

    /// <summary>Moon blade: toggles the auto-upgrade.</summary>
    public void ZidongYueren() => iszidongyueren = !iszidongyueren;

    /// <summary>Moon blade: upgrade many.</summary>
    public void HaoduojiYueren() => Haoduoji(Tracks[6]);

    /// <summary>Surround weapon: upgrade once.</summary>
    public void ShengjiTuowei() => ShengjiYici(Tracks[7]);

    /// <summary>Surround weapon: one unsaved upgrade step.</summary>
    public void LianxuShengjiTuowei() => Step(Tracks[7]);

    /// <summary>Surround weapon: toggles the auto-upgrade.</summary>
    public void ZidongTuowei() => iszidongtuowei = !iszidongtuowei;

    /// <summary>Surround weapon: upgrade many.</summary>
    public void HaoduojiTuowei() => Haoduoji(Tracks[7]);
}
