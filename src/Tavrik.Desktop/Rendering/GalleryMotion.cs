/*
 * Fires each listed burst once at Start, again every BurstInterval seconds through EmitAll, and
 * yaws the spinners each Update. The interval is read just at Start, so a later change does not
 * alter the beat.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;

namespace Tavrik.Desktop.Rendering;

/// <summary>Keeps the render gallery moving: turns its showpieces and fires its particle bursts on a beat.</summary>
internal sealed class GalleryMotion : Component
{
    public List<Transform> Spinners { get; } = [];

    public List<ParticleBurst> Bursts { get; } = [];

    public float DegreesPerSecond { get; set; } = 30f;

    public float BurstInterval { get; set; } = 0.6f;

    protected override void Start()
    {
        foreach (var burst in Bursts)
        {
            burst.Emit();
        }

        InvokeRepeating(EmitAll, BurstInterval, BurstInterval);
    }

    protected override void Update()
    {
        var turn = QuaternionMath.Euler(0f, DegreesPerSecond * Time.DeltaTime, 0f);
        foreach (var spinner in Spinners)
        {
            // The turn multiplies from the left, so it acts about the parent's Y axis whatever the
            // spinner's tilt.
            spinner.LocalRotation = turn * spinner.LocalRotation;
        }
    }

    private void EmitAll()
    {
        foreach (var burst in Bursts)
        {
            burst.Emit();
        }
    }
}
