/*
 * Offers a choice between two frames of reference, world and self.
 */
namespace Kestrovar.Platform;

public enum Space
{
    World,
    Self,
}
