/*
 * Turns lifecycle callbacks into entries such as "r.Awake", so tests can compare order and counts
 * as plain strings.
 */
using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Tests.Core;

/// <summary>Writes every lifecycle callback into a shared journal.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Starts as a private list, so a recorder whose entries don't matter needs no setup; tests
    /// assign a common list to share it.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "r";
    public Action<Recorder>? OnUpdate;

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    /// <summary>
    /// Noted before the hook runs, so the entry survives a hook that throws or destroys the object.
    /// </summary>
    protected internal override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
