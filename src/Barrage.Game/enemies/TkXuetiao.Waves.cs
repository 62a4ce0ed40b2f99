using Barrage.Engine.Scene;

namespace Barrage.Game.Enemies;

public sealed partial class TkXuetiao
{
    /// <summary>Explosion effect.</summary>
    public Template boom = null!;

    /// <summary>Coin dropped at a paid death.</summary>
    public Template jinbi = null!;

    /// <summary>Plain aircraft.</summary>
    public Template feijiwuti = null!;

    /// <summary>Container of plain aircraft: its child count is the number alive.</summary>
    public GameObject feijiFuqin = null!;

    /// <summary>Container of transport aircraft.</summary>
    public GameObject yunshujiFuqin = null!;

    /// <summary>Transport aircraft.</summary>
    public Template yunshujiwuti = null!;

    /// <summary>Experience aircraft.</summary>
    public Template jingyanjiwuti = null!;

    /// <summary>Container of experience aircraft.</summary>
    public GameObject jingyanjifuqin = null!;

    /// <summary>Triple-resource aircraft.</summary>
    public Template sanbeijiwuti = null!;

    /// <summary>Container of triple-resource aircraft.</summary>
    public GameObject sanbeijifuqin = null!;

    /// <summary>Quadruple-resource aircraft.</summary>
    public Template sibeijiwuti = null!;

    /// <summary>Container of quadruple-resource aircraft.</summary>
    public GameObject sibeijifuqin = null!;

    /// <summary>Quintuple-resource aircraft.</summary>
    public Template wubeijiwuti = null!;

    /// <summary>Container of quintuple-resource aircraft.</summary>
    public GameObject wubeijifuqin = null!;

    /// <summary>Spawn anchor of plain aircraft; only its x serves, for both axes.</summary>
    public GameObject feijishuaxindidian = null!;
}
