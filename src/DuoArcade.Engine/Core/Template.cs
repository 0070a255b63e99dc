using System.Numerics;

namespace DuoArcade.Engine.Core;

/// <summary>
/// A factory that builds a fresh object tree each time it is instantiated. Awake runs once the whole
/// tree exists, so the factory can wire references freely.
/// </summary>
public sealed class Template
{
    private readonly Func<Runtime, Transform?, GameObject> _build;

    public Template(string name, Func<Runtime, Transform?, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds a new copy under <paramref name="parent"/> (root when null) at its local origin.</summary>
    public GameObject Instantiate(Runtime runtime, Transform? parent = null)
    {
        runtime.Lifecycle.BeginBuild();
        try { return _build(runtime, parent); }
        finally { runtime.Lifecycle.EndBuild(); }
    }

    /// <summary>Builds a new copy at a world position and rotation.</summary>
    public GameObject Instantiate(Runtime runtime, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        runtime.Lifecycle.BeginBuild();
        try
        {
            var go = _build(runtime, parent);
            go.Transform.Position = position;
            go.Transform.Rotation = rotation;
            return go;
        }
        finally { runtime.Lifecycle.EndBuild(); }
    }
}
