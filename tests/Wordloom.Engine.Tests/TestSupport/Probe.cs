/*
 * Writes entries of the form Label:Method, so probes that are given one list leave a single
 * interleaved order of calls across components. Until Journal is assigned, each probe writes to a
 * list of its own.
 */
using System.Collections;
using Wordloom.Engine.Core;

namespace Wordloom.Engine.Tests.TestSupport;

/// <summary>A component that writes its lifecycle calls into a shared journal.</summary>
public sealed class Probe : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    public Node? Target { get; set; }

    public Probe? Other { get; set; }

    public Action? OnUpdate { get; set; }

    protected internal override void Awake() => Journal.Add($"{Label}:Awake");

    protected internal override void Start() => Journal.Add($"{Label}:Start");

    protected internal override void OnEnable() => Journal.Add($"{Label}:OnEnable");

    protected internal override void OnDisable() => Journal.Add($"{Label}:OnDisable");

    protected internal override void OnDestroy() => Journal.Add($"{Label}:OnDestroy");

    protected internal override void Update()
    {
        // The entry goes in before the callback runs, so anything OnUpdate causes appears later in
        // the journal.
        Journal.Add($"{Label}:Update");
        OnUpdate?.Invoke();
    }

    protected internal override void FixedUpdate() => Journal.Add($"{Label}:FixedUpdate");

    /// <summary>
    /// Nothing is logged by the call itself: the body runs only as the routine is stepped, and each
    /// frame number is read after the wait before it has ended.
    /// </summary>
    public IEnumerator Counting(List<string> log, float seconds)
    {
        log.Add($"start@{Time.FrameCount}");
        yield return Wait.Seconds(seconds);
        log.Add($"after@{Time.FrameCount}");
        yield return Wait.EndOfFrame;
        log.Add($"end@{Time.FrameCount}");
    }
}
