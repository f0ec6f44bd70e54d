namespace Krvl.Engine;

/// <summary>Blurs what is out of focus, as a lens does.</summary>
/// <param name="FocusDistance">Metres to what is sharp.</param>
/// <param name="Aperture">The f-number: lower blurs more.</param>
/// <param name="FocalLength">In millimetres: longer blurs more. It does not change the field of view.</param>
public readonly record struct DepthOfField(float FocusDistance, float Aperture = 2.8f, float FocalLength = 85);
