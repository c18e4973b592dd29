using System.Numerics;

namespace HeroHarbour.Game.Content;

/// <summary>
/// Signed distance to a 2D shape in canvas units (the canvas spans 0..1, y down): negative
/// inside, positive outside. Drawing with distances gives anti-aliased edges at any size.
/// </summary>
internal delegate float SdfShape(Vector2 p);
