namespace Kestrovar.Platform;

/// <summary>Which per-frame callbacks a behaviour still has: a base callback clears its flag when first called.</summary>
[Flags]
internal enum LifecycleFlags
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
}
