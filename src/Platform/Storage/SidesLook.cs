namespace Kestrovar.Platform.Storage;

/// <summary>How the two sides of a battle are told apart: by colour alone, or also by shapes and patterns.</summary>
public enum SidesLook
{
    Colour,
    Shape,
}
