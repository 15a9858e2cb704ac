namespace Kestrovar.Platform.Audio;

/// <summary>Which volume a sound answers to besides the master: the effects', or (the interface click) none.</summary>
public enum AudioBus
{
    Effects,
    Interface,
}
