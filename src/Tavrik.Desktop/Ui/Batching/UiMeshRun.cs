namespace Tavrik.Desktop.Ui.Batching;

/// <summary>A stretch of a mesh's vertices drawn from one texture; texture 0 stands for the batch's white texel.</summary>
internal readonly record struct UiMeshRun(uint Texture, int Start, int Count);
