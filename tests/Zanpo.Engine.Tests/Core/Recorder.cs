/*
 * Provides components whose activity can be read back, and a host to run them in. Recorder turns
 * each callback into a "label.callback" entry, while Ticker counts seconds through a sequence it
 * starts on Begin. Hosts.New gives a fixed default seed and a log with no echo.
 */
using System.Collections;
using Zanpo.Engine;

namespace Zanpo.Engine.Tests.Core;

/// <summary>A component that writes every callback it gets into a shared journal.</summary>
public class Recorder : Component
{
    public List<string> Journal = new();
    public string Label = "";

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

/// <summary>Counts its frames and runs a sequence that ticks once a second.</summary>
public sealed class Ticker : Component
{
    public int Ticks;
    public Sequence? Running;

    /// <summary>
    /// A second call overwrites the handle but leaves the earlier sequence running, so a caller
    /// that wants to stop that one must save its handle first.
    /// </summary>
    public void Begin() => Running = StartSequence(TickEverySecond());

    private IEnumerator TickEverySecond()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            Ticks++;
        }
    }
}

public static class Hosts
{
    public static GameHost New(int seed = 1) => new(seed: seed, log: new Log { Echo = null });
}
