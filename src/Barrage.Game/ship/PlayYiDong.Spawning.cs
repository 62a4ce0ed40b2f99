using Barrage.Engine.Scene;

namespace Barrage.Game.Ship;

public sealed partial class PlayYiDong
{
    /// <summary>Summon templates, one per kind (scene data; a kind without a template spawns nothing).</summary>
    public Template? guaiwuwuti, langwuti, wuti001, wuti002, wuti003, wuti004, wuti005, wuti006, wuti007, wuti008, wuti009;

    /// <summary>The seven summon spawn points, indices 0 to 6 in this order (scene data).</summary>
    public GameObject zhaohuandidian = null!, zhaohuandidian1 = null!, zhaohuandidian2 = null!, zhaohuandidian3 = null!,
        zhaohuandidian4 = null!, zhaohuandidian5 = null!, zhaohuandidian6 = null!;

    /// <summary>Index of the spawn point used by the previous spawn of any kind.</summary>
    public int n;

    /// <summary>The index drawn last.</summary>
    public int m;

    private GameObject[] _spawnPoints = Array.Empty<GameObject>();

    /// <summary>Spawns one unit of summon 1.</summary>
    public void ShengchengGuaiwu() => Shengcheng(guaiwuwuti);

    /// <summary>Spawns one unit of summon 2.</summary>
    public void ShengchengLang() => Shengcheng(langwuti);

    /// <summary>Spawns one unit of summon 3.</summary>
    public void Shengcheng001() => Shengcheng(wuti001);

    /// <summary>Spawns one unit of summon 4.</summary>
    public void Shengcheng002() => Shengcheng(wuti002);

    /// <summary>Spawns one unit of summon 5.</summary>
    public void Shengcheng003() => Shengcheng(wuti003);

    /// <summary>Spawns one unit of summon 6.</summary>
    public void Shengcheng004() => Shengcheng(wuti004);

    /// <summary>Spawns one unit of summon 7.</summary>
    public void Shengcheng005() => Shengcheng(wuti005);

    /// <summary>Spawns one unit of summon 8.</summary>
    public void Shengcheng006() => Shengcheng(wuti006);

    /// <summary>Spawns one unit of summon 9.</summary>
    public void Shengcheng007() => Shengcheng(wuti007);

    /// <summary>Spawns one unit of summon 10.</summary>
    public void Shengcheng008() => Shengcheng(wuti008);

    /// <summary>Spawns one unit of summon 11.</summary>
    public void Shengcheng009() => Shengcheng(wuti009);

    private void CollectSpawnPoints() => _spawnPoints = new[]
    {
        zhaohuandidian, zhaohuandidian1, zhaohuandidian2, zhaohuandidian3, zhaohuandidian4, zhaohuandidian5, zhaohuandidian6,
    };

    /// <summary>Draws a spawn point other than the previous one and spawns <paramref name="template"/> there, unturned and unparented.</summary>
    private void Shengcheng(Template? template)
    {
        if (template is null) return;
        do m = Random.Range(0, _spawnPoints.Length);
        while (m == n);
        n = m;
        Scene.Spawn(template, _spawnPoints[n].Position2);
    }
}
