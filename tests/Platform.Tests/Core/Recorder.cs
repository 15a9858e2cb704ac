/*
 * Gives the lifecycle tests a readable trace, with one list per instance that the test compares
 * after running frames.
 */
using Kestrovar.Platform;

namespace Kestrovar.Platform.Tests;

/// <summary>A behaviour that writes every callback it gets into a shared log.</summary>
internal sealed class Recorder : MonoBehaviour
{
    public List<string> log = new();
    /// <summary>
    /// Read anew for each entry, so a label set after Awake leaves the earlier entries under "r".
    /// </summary>
    public string label = "r";

    protected override void Awake() => log.Add($"{label}.Awake");

    protected override void OnEnable() => log.Add($"{label}.OnEnable");

    protected override void Start() => log.Add($"{label}.Start@{Time.frameCount}");

    protected internal override void Update() => log.Add($"{label}.Update@{Time.frameCount}");

    protected override void OnDisable() => log.Add($"{label}.OnDisable");

    protected override void OnDestroy() => log.Add($"{label}.OnDestroy");
}
