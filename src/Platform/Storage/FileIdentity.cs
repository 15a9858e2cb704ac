namespace Kestrovar.Platform.Storage;

/// <summary>A file as the system tells files apart: the same path may name another one after a delete and a create.</summary>
/// <param name="Device">The device's major and minor numbers, side by side.</param>
internal readonly record struct FileIdentity(ulong Device, ulong Inode);
