namespace Krvl.Engine;

/// <summary>A family of sounds that shares one volume in the <see cref="Mixer"/>.</summary>
public enum SoundGroup
{
    Effects,
    Engines,
    Music,
    Voice,
    Interface,
}
