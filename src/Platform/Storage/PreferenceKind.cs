/*
 * Decides whether a stored value is saved as JSON number or string.
 */
namespace Kestrovar.Platform.Storage;

public enum PreferenceKind
{
    /// <summary>
    /// Being zero, it makes a default PreferenceValue the integer 0.
    /// </summary>
    Int,
    Text,
}
