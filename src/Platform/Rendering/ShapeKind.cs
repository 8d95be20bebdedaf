/*
 * Selects how ShapeOutliner.Outline reads a Shape; RoundedRect takes its first two points as
 * opposite corners.
 */
namespace Platform.Rendering;

public enum ShapeKind { Polygon, Ellipse, RoundedRect, Stroke }
