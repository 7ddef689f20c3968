using Tavrik.Engine.Core;

namespace Tavrik.Desktop.Rendering;

/// <summary>Draws over the 3D scene each frame in screen space (the UI). Disposed before the window closes.</summary>
public interface IOverlayRenderer : IDisposable
{
    void Draw(World world);
}
