using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>One drawing primitive of a <see cref="Picture"/>; coordinates in picture pixels, y down.</summary>
public abstract record Shape;

/// <summary>A filled circle with an optional outline.</summary>
public sealed record CircleShape(Vector2 Centre, float Radius, Rgba Fill, Rgba Outline = default, float OutlineWidth = 0) : Shape;

/// <summary>A filled ellipse with an optional outline.</summary>
public sealed record EllipseShape(Vector2 Centre, float RadiusX, float RadiusY, Rgba Fill, Rgba Outline = default, float OutlineWidth = 0) : Shape;

/// <summary>A rectangle with rounded corners (Roundness 0..1) and an optional outline.</summary>
public sealed record RectShape(float X, float Y, float W, float H, Rgba Fill, float Roundness = 0, Rgba Outline = default, float OutlineWidth = 0) : Shape;

/// <summary>A vertical gradient rectangle from Top colour to Bottom colour.</summary>
public sealed record GradientShape(float X, float Y, float W, float H, Rgba Top, Rgba Bottom) : Shape;

/// <summary>A filled polygon (points in order; it may be concave) with an optional outline.</summary>
public sealed record PolygonShape(Vector2[] Points, Rgba Fill, Rgba Outline = default, float OutlineWidth = 0) : Shape;

/// <summary>A thick line segment with round ends.</summary>
public sealed record LineShape(Vector2 From, Vector2 To, float Width, Rgba Colour) : Shape;

/// <summary>A ring sector between two radii and two angles (degrees, clockwise from +x on screen).</summary>
public sealed record RingShape(Vector2 Centre, float InnerRadius, float OuterRadius, float StartAngle, float EndAngle, Rgba Colour) : Shape;

/// <summary>Text drawn into the picture with the game font (titles, seals).</summary>
public sealed record TextShape(string Text, Vector2 Centre, float Size, Rgba Colour, Rgba Outline = default, float OutlineWidth = 0) : Shape;
