using Barrage.Engine.Scene;
using Barrage.Engine.Ui;

namespace Barrage.Game.Common;

/// <summary>A message label: rises along its up axis at 2 units a second and removes itself 4 s after loading.</summary>
public sealed class Xinxi : Behaviour
{
    /// <summary>The instance whose registration ran last (not used for messages).</summary>
    public static Xinxi _xinxi { get => SceneInstance<Xinxi>.Value!; set => SceneInstance<Xinxi>.Value = value; }

    /// <summary>The accessor of the message label.</summary>
    public static Xinxi Xinxix11() => _xinxi ??= SceneSearch.Find<Xinxi>();

    /// <summary>The label that shows the message.</summary>
    public Label tex = null!;

    /// <inheritdoc />
    public override void Awake() => _xinxi = this;

    /// <summary>Loading: schedule the removal 4 s later.</summary>
    public override void Start() => Scene.Remove(GameObject, 4f);

    /// <summary>Rises 2 units a second.</summary>
    public override void Update(float dt) => GameObject.Translate(GameObject.Up * (2f * dt));

    /// <summary>Sets the text.</summary>
    public void Neirong(string text) => tex.Text = text;

    /// <summary>Sets the text (same as <see cref="Neirong"/>).</summary>
    public void Neirong1(string text) => tex.Text = text;
}
