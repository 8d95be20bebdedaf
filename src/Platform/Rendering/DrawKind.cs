/*
 * Tags what a DrawCommand draws; Sprite is zero, so cleared commands read as Sprite.
 */
namespace Platform.Rendering;

public enum DrawKind { Sprite, Rect, Text }
