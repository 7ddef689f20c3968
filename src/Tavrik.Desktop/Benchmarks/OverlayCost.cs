namespace Tavrik.Desktop.Benchmarks;

/// <summary>
/// What the interface overlay cost per drawn frame (time of its draw call, GPU draws it issued) and the bytes a whole
/// drawn frame (step, scene, interface) allocated.
/// </summary>
public readonly record struct OverlayCost(int Frames, double MedianMilliseconds, double P99Milliseconds, double DrawsPerFrame, double AllocatedBytesPerFrame);
