/*
 * Lets a sprite name map to a method that draws it.
 */
namespace Tavrik.Desktop.Ui;

internal delegate void SpritePainter(in SpriteArea area);
