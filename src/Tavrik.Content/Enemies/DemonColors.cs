namespace Tavrik.Content.Enemies;

/// <summary>The colours a demon's parts name (#RRGGBB); a boss gives only the ones it changes.</summary>
public sealed record DemonColors(string? Skin = null, string? Belly = null, string? Horn = null, string? Claw = null, string? Eye = null)
{
    /// <summary>These colours with the other's set ones on top.</summary>
    public DemonColors Over(DemonColors? other) => other is null ? this : new DemonColors(
        other.Skin ?? Skin, other.Belly ?? Belly, other.Horn ?? Horn, other.Claw ?? Claw, other.Eye ?? Eye);

    public IEnumerable<(string Name, string? Value)> All()
    {
        yield return ("skin", Skin);
        yield return ("belly", Belly);
        yield return ("horn", Horn);
        yield return ("claw", Claw);
        yield return ("eye", Eye);
    }
}
