namespace Tavrik.Engine.Rendering.Meshes;

/// <summary>A point of a profile turned around the Y axis: distance from the axis, height, and its normal in that plane.</summary>
public readonly record struct ProfilePoint(float Radius, float Height, float NormalRadial, float NormalUp);
