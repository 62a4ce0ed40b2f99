using Barrage.Engine.Scene;

namespace Barrage.Game.Enemies;

public sealed partial class TkXuetiao
{
    /// <summary>Explosion effect.</summary>
    public Template? boom;

    /// <summary>Coin dropped at a paid death.</summary>
    public Template? jinbi;

    /// <summary>Plain aircraft.</summary>
    public Template? feijiwuti;

    /// <summary>Container of plain aircraft: its child count is the number alive.</summary>
    public GameObject? feijiFuqin;

    /// <summary>Container of transport aircraft.</summary>
    public GameObject? yunshujiFuqin;

    /// <summary>Transport aircraft.</summary>
    public Template? yunshujiwuti;

    /// <summary>Experience aircraft.</summary>
    public Template? jingyanjiwuti;

    /// <summary>Container of experience aircraft.</summary>
    public GameObject? jingyanjifuqin;

    /// <summary>Triple-resource aircraft.</summary>
    public Template? sanbeijiwuti;

    /// <summary>Container of triple-resource aircraft.</summary>
    public GameObject? sanbeijifuqin;

    /// <summary>Quadruple-resource aircraft.</summary>
    public Template? sibeijiwuti;

    /// <summary>Container of quadruple-resource aircraft.</summary>
    public GameObject? sibeijifuqin;

    /// <summary>Quintuple-resource aircraft.</summary>
    public Template? wubeijiwuti;

    /// <summary>Container of quintuple-resource aircraft.</summary>
    public GameObject? wubeijifuqin;

    /// <summary>Spawn anchor of plain aircraft; only its x serves, for both axes.</summary>
    public GameObject? feijishuaxindidian;
}
