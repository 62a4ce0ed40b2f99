namespace Barrage.Engine.Scene;

/// <summary>A template to spawn copies from: a named builder that makes a fresh object tree each time.</summary>
public sealed class Template
{
    private readonly Func<GameObject> _build;

    /// <summary>Creates a template with the given name and builder.</summary>
    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    /// <summary>The template's name; copies take it.</summary>
    public string Name { get; }

    /// <summary>Builds a new, free copy.</summary>
    public GameObject Build() => _build();
}
