using System.Numerics;

namespace Tavrik.Engine.Rendering;

/// <summary>What a camera sees this frame, for skipping shapes outside it and sizing those inside.</summary>
public readonly struct ViewVolume
{
    private readonly Matrix4x4 _view;
    private readonly float _near;
    private readonly float _far;
    private readonly float _tanX;
    private readonly float _tanY;
    private readonly float _secX;
    private readonly float _secY;
    private readonly float _pixelsPerUnitAtOneMetre;

    public ViewVolume(Camera camera, float screenWidth, float screenHeight)
    {
        _view = camera.ViewMatrix;
        _near = camera.Near;
        _far = camera.Far;
        _tanY = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 360f);
        _tanX = _tanY * (screenHeight > 0f ? screenWidth / screenHeight : 1f);
        _secX = MathF.Sqrt(1f + (_tanX * _tanX));
        _secY = MathF.Sqrt(1f + (_tanY * _tanY));
        _pixelsPerUnitAtOneMetre = screenHeight / (2f * _tanY);
    }

    /// <summary>False only when the sphere is wholly outside the view (behind, beyond the far plane or off a side).</summary>
    public bool CanSee(Vector3 centre, float radius)
    {
        var p = Vector3.Transform(centre, _view);
        var depth = -p.Z;
        return depth + radius >= _near
            && depth - radius <= _far
            && MathF.Abs(p.X) - (depth * _tanX) <= radius * _secX
            && MathF.Abs(p.Y) - (depth * _tanY) <= radius * _secY;
    }

    /// <summary>Roughly how many pixels tall something of this size shows at that point.</summary>
    public float PixelsAcross(Vector3 centre, float size)
    {
        var depth = -Vector3.Transform(centre, _view).Z;
        return size * _pixelsPerUnitAtOneMetre / Math.Max(depth, _near);
    }
}
