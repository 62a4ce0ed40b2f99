using System.Numerics;
using Barrage.Engine.Scene;

namespace Barrage.Game.Common;

/// <summary>Popup messages: each text rises from one of four stacked heights above this object and disappears after 4 s.</summary>
public sealed class TanchuangXinxi : Behaviour
{
    /// <summary>Slot heights above the anchor, in world units.</summary>
    private static readonly float[] SlotHeights = { 0f, 40f, 80f, 120f };

    /// <summary>The single instance, set in the registration step.</summary>
    public static TanchuangXinxi _tanchuangxinxi { get => SceneInstance<TanchuangXinxi>.Value!; set => SceneInstance<TanchuangXinxi>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static TanchuangXinxi TanchuangXinxi11() => _tanchuangxinxi ??= SceneSearch.Find<TanchuangXinxi>();

    /// <summary>The most recently spawned message.</summary>
    public GameObject? shuaxin;

    /// <summary>The message template copied for each message.</summary>
    public Template xinxx = null!;

    /// <summary>The message label of the holder named "Xinxi" (a scene reference).</summary>
    public Xinxi? xi;

    /// <summary>Position of the next message.</summary>
    public Vector2 v;

    /// <summary>Slot of the next message, 0 to 3.</summary>
    public int wei;

    /// <inheritdoc />
    public override void Awake() => _tanchuangxinxi = this;

    /// <summary>Loading: report the message label and start at slot 1.</summary>
    public override void Start()
    {
        if (xi is not null) Log.LogLine("找到xi了");

        v = GameObject.Position2;
        wei = 1;
    }

    /// <summary>Shows one message in the next slot.</summary>
    public static void Tanchuang(string text) => _tanchuangxinxi.Show(text);

    private void Show(string text)
    {
        if (wei is >= 0 and <= 3)
        {
            var anchor = GameObject.Position2;
            v = new Vector2(anchor.X, anchor.Y + SlotHeights[wei]);
        }

        xi?.Neirong(text);
        shuaxin = Scene.Spawn(xinxx, new Vector3(v, 0f), Rotation.Identity);
        shuaxin.SetParent(GameObject, keepWorldPosition: true);
        wei = wei + 1 > 3 ? 0 : wei + 1;
    }
}
