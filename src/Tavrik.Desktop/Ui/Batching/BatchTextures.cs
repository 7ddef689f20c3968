using System.Numerics;

namespace Tavrik.Desktop.Ui.Batching;

/// <summary>The textures every UI draw binds: the first face's atlas with its white texel for shapes, and the second face's.</summary>
internal readonly record struct BatchTextures(uint White, Vector2 WhiteUv, uint Second);
