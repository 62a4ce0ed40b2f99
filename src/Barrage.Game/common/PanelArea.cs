using Barrage.Engine.Scene;

namespace Barrage.Game.Common;

/// <summary>
/// The open-panel area on the right of the HUD: of the panels added to it at most one is shown, and opening one
/// hides the others, so a new panel takes one <see cref="Add"/> in its scene file and one <see cref="Open"/> in its show operation.
/// </summary>
public sealed class PanelArea : Behaviour
{
    private readonly List<GameObject> _panels = new();

    /// <summary>The area of the scene being stepped.</summary>
    public static PanelArea Current => SceneInstance<PanelArea>.Value ?? throw new InvalidOperationException("no panel area in the scene");

    /// <summary>The panels of the area, in the order they were added.</summary>
    public IReadOnlyList<GameObject> Panels => _panels;

    /// <inheritdoc />
    public override void Awake() => SceneInstance<PanelArea>.Value = this;

    /// <summary>Makes <paramref name="panel"/> one of the area's panels; returns it.</summary>
    public GameObject Add(GameObject panel)
    {
        if (!_panels.Contains(panel)) _panels.Add(panel);
        return panel;
    }

    /// <summary>Shows <paramref name="panel"/> and hides every other panel of the area.</summary>
    public void Open(GameObject panel)
    {
        foreach (var other in _panels)
            if (!ReferenceEquals(other, panel)) other.SetActive(false);
        panel.SetActive(true);
    }
}
