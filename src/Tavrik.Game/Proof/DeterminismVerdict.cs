namespace Tavrik.Game.Proof;

/// <summary>How two runs of one level compared: the frames compared, and where they first parted, if they did.</summary>
public sealed record DeterminismVerdict(int Frames, int? DivergentFrame = null, string Object = "", string Field = "", string First = "", string Second = "")
{
    public bool Deterministic => DivergentFrame is null;

    public override string ToString() => DivergentFrame is { } frame
        ? $"not deterministic: frame {frame} differs first at {Object} {Field} ({First} in the first run, {Second} in the second)"
        : $"deterministic over {Frames} frames";
}
