namespace Tavrik.Desktop.Benchmarks;

/// <summary>What the interface overlay cost per drawn frame: CPU time of its draw call and the GPU draws it issued.</summary>
public readonly record struct OverlayCost(int Frames, double MedianMilliseconds, double P99Milliseconds, double DrawsPerFrame);
