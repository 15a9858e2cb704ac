/*
 * Tells what LinuxFiles.KindOf found behind a handle; a failed statx call gives Other.
 */
namespace Kestrovar.Platform.Storage;

internal enum FileKind
{
    Regular,
    Folder,
    Other,
}
