namespace Kestrovar.Platform.Tests.Storage;

/// <summary>
/// Tests that start child processes run one class at a time: a child forked while another test holds the folder
/// lock shares that lock until it starts its program, so the lock test would see it still taken.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ChildProcessCollection
{
    public const string Name = "Child processes";
}
